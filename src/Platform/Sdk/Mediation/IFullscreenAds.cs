namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>
/// One full-screen format of the mediation service (interstitial or rewarded). The notifications are per
/// format: each names the ad unit. They are delivered on the main thread, never inside the call that
/// caused them.
/// </summary>
public interface IFullscreenAds
{
    /// <summary>Asks for an ad for <paramref name="adUnitId"/>; answered by <see cref="Loaded"/> or <see cref="LoadFailed"/>.</summary>
    void Load(string adUnitId);

    /// <summary>Whether an ad is loaded for <paramref name="adUnitId"/>. It turns false when the ad is shown.</summary>
    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad of <paramref name="adUnitId"/>.</summary>
    void Show(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Hands the networks an extra value for <paramref name="adUnitId"/>'s next load.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);

    /// <summary>An ad was loaded.</summary>
    event Action<string, AdInfo>? Loaded;

    /// <summary>A load failed.</summary>
    event Action<string, AdError>? LoadFailed;

    /// <summary>An ad could not be displayed.</summary>
    event Action<string, AdError, AdInfo>? DisplayFailed;

    /// <summary>An ad is on screen.</summary>
    event Action<string, AdInfo>? Displayed;

    /// <summary>An ad was closed.</summary>
    event Action<string, AdInfo>? Hidden;

    /// <summary>An ad's impression was paid; <see cref="AdInfo.Revenue"/> holds the amount.</summary>
    event Action<string, AdInfo>? RevenuePaid;
}
