using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Sdk.AudioLogo;

/// <summary>The audio logo ad service. Its notifications arrive on the main thread.</summary>
public interface IAudioLogoSdk
{
    /// <summary>Starts the service with the app's key and store id; one of the two start notifications follows.</summary>
    void Initialize(string apiKey, string storeId);

    /// <summary>Whether the service has finished starting.</summary>
    bool IsInitialized { get; }

    /// <summary>The start finished.</summary>
    event Action? InitializationFinished;

    /// <summary>The start failed, with a code and a message.</summary>
    event Action<int, string>? InitializationFailed;

    /// <summary>Makes an ad unit of <paramref name="type"/>.</summary>
    IAudioLogoAdUnit CreateAdUnit(AudioLogoAdUnitType type);

    /// <summary>The GDPR consent and its consent string.</summary>
    void SetGdprConsent(bool consent, string consentString);

    /// <summary>The do-not-sell flag and the US privacy string.</summary>
    void SetDoNotSell(bool doNotSell, string usPrivacyString);

    /// <summary>Whether the app is directed at children.</summary>
    void SetIsChildDirected(bool isChildDirected);

    /// <summary>Tells the service that the app was paused or resumed.</summary>
    void OnApplicationPause(bool paused);

    /// <summary>The service's own main-thread dispatcher object, made on first use and kept across scene loads (main thread only).</summary>
    SceneObject DispatcherObject { get; }
}
