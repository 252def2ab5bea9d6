using System.Globalization;
using Conveyville.Kit.Ads;
using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Tasks;

namespace Conveyville.Kit.Core;

/// <summary>
/// The kit's start-up. After the first scene it waits on game time, starts the mediation service and, once
/// that reports ready, sets the fixed privacy flags and, on the main thread, starts the social and
/// attribution services, hooks revenue reporting, fires <see cref="OnPellwickInitialized"/> and prepares the ads.
/// </summary>
public static class Pellwick
{
    /// <summary>The kit's version, printed in the start banner.</summary>
    public const string Version = "3.1.3";

    /// <summary>Name of the object that stands for the attribution service in the scene.</summary>
    public const string AttributionObjectName = "SingularSDKObject";

    /// <summary>Preference key of the user id.</summary>
    public const string UserIdKey = "PellwickUserId";

    private static readonly Action Completion = CompleteInitialization;
    private static volatile InitializationStatus _status = InitializationStatus.NotInitialized;

    static Pellwick() => StaticState.Register(ResetStatics);

    /// <summary>Handlers run once, in order, at the end of the start-up; then the list is cleared.</summary>
    public static event Action? OnPellwickInitialized;

    /// <summary>How far the start-up has come.</summary>
    public static InitializationStatus initializationStatus => _status;

    /// <summary>Whether the start-up has completed.</summary>
    public static bool isInitialized => _status == InitializationStatus.Initialized;

    /// <summary>The start hook, run once after the first scene has loaded.</summary>
    public static void AfterSceneLoad()
    {
        _status = InitializationStatus.NotInitialized;
        if (PellwickSettings.Instance is not { } settings) return;
        if (settings.initializeOnLaunch) MainThreadDispatcher.Instance.EnqueueCoroutine(InitializeAfterDelay());
    }

    /// <summary>The manual start, for settings that turn the start on launch off.</summary>
    public static void Initialize()
    {
        if (PellwickSettings.Instance is not { } settings) return;
        if (settings.initializeOnLaunch)
        {
            PellwickLogger.Warn("initializeOnLaunch is true. Please do not call Initialize() manually.");
            return;
        }
        // Made here, on the main thread, before the mediation service can answer from a thread of its own.
        _ = MainThreadDispatcher.Instance;
        InitializeImpl();
    }

    /// <summary>Hands a user id to the mediation and attribution services and keeps it in the preferences.</summary>
    public static void SetUserId(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            PellwickLogger.Warn("User ID is null or empty!");
            return;
        }
        Engine.Current.Preferences.SetString(UserIdKey, userId);
        KitServices.Mediation.SetUserId(userId);
        KitServices.Attribution.SetCustomUserId(userId);
        PellwickLogger.Info("User ID is set to " + userId);
    }

    internal static IEnumerator<Wait?> InitializeAfterDelay()
    {
        yield return Wait.Seconds(PellwickSettings.Instance?.initializationDelay ?? 2f);
        InitializeImpl();
    }

    internal static void InitializeImpl()
    {
        if (_status != InitializationStatus.NotInitialized)
        {
            PellwickLogger.Warn("Pellwick is already initialized or initializing!");
            return;
        }
        _status = InitializationStatus.Initializing;
        InitializeMaxSdk();
    }

    private static void InitializeMaxSdk()
    {
        PellwickLogger.Info("Initializing MaxSDK");
        var mediation = KitServices.Mediation;
        mediation.Initialized -= OnMaxSdkInitialized;
        mediation.Initialized += OnMaxSdkInitialized;
        mediation.SetSdkKey(Keys.Require(Keys.PELLWICK_MAX_KEY, Keys.MaxKeyVariable, "mediation SDK"));
        mediation.Initialize();
    }

    /// <summary>The mediation service is ready; this may run on a thread of the service.</summary>
    internal static void OnMaxSdkInitialized(MediationConfiguration configuration)
    {
        var consentStatus = 0;
        PrepareSettings(ref consentStatus);
        if (MainThreadDispatcher.Current is { } dispatcher) dispatcher.Enqueue(Completion);
        else if (Engine.Current.IsMainThread) MainThreadDispatcher.Instance.Enqueue(Completion);
        else Engine.Current.MainThread.Post(() => MainThreadDispatcher.Instance.Enqueue(Completion));
    }

    internal static void PrepareSettings(ref int consentStatus)
    {
        var consented = consentStatus == 4;
        Privacy.HAS_ATT_CONSENT = consented;
        var mediation = KitServices.Mediation;
        mediation.SetHasUserConsent(consented);
        mediation.SetDoNotSell(!Privacy.HAS_ATT_CONSENT);
        mediation.SetIsAgeRestrictedUser(false);
        if (consented) AudienceNetwork.AdSettings.SetDataProcessingOptions([]);
        else AudienceNetwork.AdSettings.SetDataProcessingOptions(["LDU"], 0, 0);
        Privacy.CCPA_STRING = UsPrivacyString(Privacy.HAS_ATT_CONSENT);
        PellwickLogger.Debug(string.Format(CultureInfo.InvariantCulture, "Is GDPR applicable?: {0}", Privacy.IS_GDPR_APPLICABLE));
        PellwickLogger.Debug("GDPR string: " + Privacy.TCString);
        PellwickLogger.Debug("Privacy string: " + Privacy.CCPA_STRING);
    }

    /// <summary>The IAB US privacy string, version 1: notice given, opted out without consent, no LSPA.</summary>
    internal static string UsPrivacyString(bool hasConsent) => string.Concat("1", "Y", hasConsent ? "N" : "Y", "N");

    private static void CompleteInitialization()
    {
        InitializeFacebook();
        InitializeSingularSDK();
        KitServices.OnEveryRevenuePaid(SingularAdDataSender.SendAdData);
        MainThreadDispatcher.Instance.Enqueue(InitializeAdsManager);
        _status = InitializationStatus.Initialized;
        if (PellwickSettings.Instance is { } settings) PellwickLogger.Info(StartBanner(settings));
        OneTimeEvent.Raise(ref OnPellwickInitialized, "OnPellwickInitialized handler");
    }

    private static void InitializeFacebook()
    {
        PellwickLogger.Info("Initializing Facebook SDK");
        FacebookInitializer.Initialize();
    }

    private static void InitializeSingularSDK()
    {
        PellwickLogger.Info("Initializing Singular SDK");
        // The service lives in its component; one that a scene placed earlier gives way to the kit's own.
        if (AttributionComponent.CurrentIn(Engine.Current) is { } previous) previous.Destroy();
        var host = new SceneObject(AttributionObjectName);
        host.AddComponent<AttributionComponent>();
        host.KeepAcrossLoads();
        var attribution = KitServices.Attribution;
        attribution.Initialize(
            Keys.Require(Keys.PELLWICK_SINGULAR_API_KEY, Keys.SingularApiKeyVariable, "attribution SDK API"),
            Keys.Require(Keys.PELLWICK_SINGULAR_SECRET_KEY, Keys.SingularSecretKeyVariable, "attribution SDK secret"));
        attribution.RegisterAppForAdNetworkAttribution();
    }

    private static void InitializeAdsManager()
    {
        AdsManager.PrepareManager();
        if (PellwickSettings.Instance?.adSettings is { initializeOnLoad: true }) AdsManager.Initialize(AdType.All);
    }

    internal static string StartBanner(PellwickSettings settings)
    {
        var side = new string('=', 18);
        return string.Format(CultureInfo.InvariantCulture,
            "\n" + side + " Pellwick {0} " + side + "\n    Log Level: {1}\n    Test Mode: {2}\n" + new string('=', 56) + "\n",
            Version, settings.logLevel.ToString(), settings.isTestMode ? "True" : "False");
    }

    private static void ResetStatics()
    {
        _status = InitializationStatus.NotInitialized;
        OnPellwickInitialized = null;
    }
}
