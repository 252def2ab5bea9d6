namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>The ad formats the mediation service serves.</summary>
public enum AdFormatKind
{
    /// <summary>A full-screen ad that can be closed.</summary>
    Interstitial,

    /// <summary>A full-screen video that grants a reward when watched.</summary>
    Rewarded,

    /// <summary>A small ad that stays on screen.</summary>
    Banner,
}
