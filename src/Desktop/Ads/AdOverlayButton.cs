namespace Conveyville.Desktop.Ads;

/// <summary>What the full-screen ad's one button does right now.</summary>
internal enum AdOverlayButton
{
    /// <summary>No button yet: the interstitial's close delay is running.</summary>
    None,

    /// <summary>Closes a rewarded ad before its end, without the reward.</summary>
    Skip,

    /// <summary>Closes the ad.</summary>
    Close,
}
