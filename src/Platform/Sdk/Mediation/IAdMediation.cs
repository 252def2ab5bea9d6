namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>
/// The ad mediation service: it starts once, takes the privacy flags and serves interstitial, rewarded and
/// banner ads. Its notifications arrive on the main thread, except where its documentation says otherwise.
/// </summary>
public interface IAdMediation
{
    /// <summary>Sets the app's key with the service; call before <see cref="Initialize"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service; <see cref="Initialized"/> follows when it is ready.</summary>
    void Initialize();

    /// <summary>Whether the service has finished initializing.</summary>
    bool IsInitialized { get; }

    /// <summary>The service is ready. It may be raised on a worker thread of the service.</summary>
    event Action<MediationConfiguration>? Initialized;

    /// <summary>Whether the user consented to personalised ads.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>Whether the user opted out of the sale of personal data.</summary>
    void SetDoNotSell(bool doNotSell);

    /// <summary>Whether the user is age-restricted.</summary>
    void SetIsAgeRestrictedUser(bool isAgeRestricted);

    /// <summary>The app's id for the user.</summary>
    void SetUserId(string userId);

    /// <summary>Opens the service's mediation debugger.</summary>
    void ShowMediationDebugger();

    /// <summary>Interstitial ads.</summary>
    IFullscreenAds Interstitials { get; }

    /// <summary>Rewarded ads.</summary>
    IRewardedAds Rewarded { get; }

    /// <summary>Banner ads.</summary>
    IBannerAds Banners { get; }
}
