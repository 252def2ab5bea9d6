namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>Where a remote configuration value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>Neither fetched nor a default: the empty value.</summary>
    Static,

    /// <summary>The defaults the app set.</summary>
    Default,

    /// <summary>Fetched and activated.</summary>
    Remote,
}
