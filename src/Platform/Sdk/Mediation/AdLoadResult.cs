namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>How one scripted load ends.</summary>
public enum AdLoadResult
{
    /// <summary>An ad is loaded.</summary>
    Succeeds,

    /// <summary>The load fails with a code.</summary>
    Fails,

    /// <summary>The service never answers.</summary>
    NeverAnswers,
}
