namespace Conveyville.Platform.Sdk.InGameAds;

/// <summary>The kind of app the in-game ad service measures.</summary>
public enum InGamePlatformMode
{
    /// <summary>A game on a phone or tablet screen.</summary>
    Mobile,

    /// <summary>Augmented reality.</summary>
    AugmentedReality,

    /// <summary>Virtual reality.</summary>
    VirtualReality,
}
