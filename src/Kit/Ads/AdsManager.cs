using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>
/// The kit's one front for advertising: it records which formats the app wants, creates them one after the
/// other once the mediation service has started, owns them for the run and answers every query and command;
/// a call whose format does not exist gets one information line and a neutral answer.
/// </summary>
public static partial class AdsManager
{
    /// <summary>Defaults answered to the formats when the kit has no settings at all.</summary>
    internal static readonly AdSettings MissingSettings = new();

    private static bool _isInitializeRequested;
    private static AdType _activeAdTypes = AdType.All;
    private static Interstitial? _interstitial;
    private static Rewarded? _rewarded;

    static AdsManager() => StaticState.Register(ResetStatics);

    /// <summary>Raised once at the end of the creation sequence, then emptied.</summary>
    public static event Action? OnInitialized;

    /// <summary>Raised on every rewarded-ad loaded notification of the mediation service.</summary>
    public static event Action? OnRewardedAdLoaded;

    /// <summary>Adds to or removes from <see cref="Interstitial.OnBeforeShow"/>.</summary>
    public static event Action? OnBeforeInterstitial
    {
        add => Interstitial.OnBeforeShow += value;
        remove => Interstitial.OnBeforeShow -= value;
    }

    /// <summary>Adds to or removes from <see cref="Interstitial.OnAfterShow"/>.</summary>
    public static event Action? OnAfterInterstitial
    {
        add => Interstitial.OnAfterShow += value;
        remove => Interstitial.OnAfterShow -= value;
    }

    /// <summary>Adds to or removes from <see cref="Rewarded.OnBeforeShow"/>.</summary>
    public static event Action? OnBeforeRewarded
    {
        add => Rewarded.OnBeforeShow += value;
        remove => Rewarded.OnBeforeShow -= value;
    }

    /// <summary>Adds to or removes from <see cref="Rewarded.OnAfterShow"/>.</summary>
    public static event Action? OnAfterRewarded
    {
        add => Rewarded.OnAfterShow += value;
        remove => Rewarded.OnAfterShow -= value;
    }

    /// <summary>Read by nothing.</summary>
    public static string US_PRIVACY_STRING = "";

    /// <summary>Read by nothing.</summary>
    public static bool HAS_USER_CONSENT;

    /// <summary>
    /// Records which formats to create (once per run; a second call only warns) and creates them now when the
    /// mediation service has started, otherwise at the kit's <see cref="PrepareManager"/>.
    /// </summary>
    public static void Initialize(AdType activeAdTypes = AdType.All)
    {
        if (_isInitializeRequested)
        {
            PellwickLogger.Warn("AdsManager is already initializing or initialized!");
            return;
        }
        _isInitializeRequested = true;
        _activeAdTypes = activeAdTypes;
        if (!KitServices.Mediation.IsInitialized)
        {
            PellwickLogger.Info("AdsManager will be initialized after MaxSdk is initialized..");
            return;
        }
        PellwickLogger.Info("Initializing AdsManager..");
        _ = InitializeAdTypes();
    }

    /// <summary>Called by the kit's start-up once the mediation service has started: carries out an earlier request.</summary>
    public static void PrepareManager()
    {
        PellwickLogger.Info("Preparing Ads Manager");
        if (_isInitializeRequested) _ = InitializeAdTypes();
    }

    /// <summary>The interstitial format object, once created.</summary>
    internal static Interstitial? InterstitialFormat => _interstitial;

    /// <summary>The rewarded format object, once created.</summary>
    internal static Rewarded? RewardedFormat => _rewarded;

    /// <summary>Whether every format of <paramref name="adType"/> is wanted (an empty set answers true).</summary>
    public static bool IsAdTypeActive(AdType adType) => (_activeAdTypes & adType) == adType;

    /// <summary>Handler of the mediation service's rewarded-ad loaded notification.</summary>
    internal static void InternalLoadedCallback(string adUnitId, AdInfo info) => OnRewardedAdLoaded?.Invoke();

    /// <summary>The advertising settings of this moment, or null without kit settings.</summary>
    private static AdSettings? Settings => PellwickSettings.Instance?.adSettings;

    private static void ResetStatics()
    {
        OnInitialized = null;
        OnRewardedAdLoaded = null;
        US_PRIVACY_STRING = "";
        HAS_USER_CONSENT = false;
        _isInitializeRequested = false;
        _activeAdTypes = AdType.All;
        _interstitial = null;
        _rewarded = null;
        ResetLaterFormats();
    }
}
