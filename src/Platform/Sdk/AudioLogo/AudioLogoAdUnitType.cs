namespace Conveyville.Platform.Sdk.AudioLogo;

/// <summary>The ad unit types of the audio logo service; the member names are the type names it writes.</summary>
public enum AudioLogoAdUnitType
{
    /// <summary>A small logo that plays an audio advertisement.</summary>
    AudioLogoAd,

    /// <summary>An audio ad with a banner.</summary>
    AudioBannerAd,

    /// <summary>An audio ad that grants a reward.</summary>
    RewardedAudioBannerAd,
}
