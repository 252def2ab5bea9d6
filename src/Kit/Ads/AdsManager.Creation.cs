using System.Globalization;
using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;

namespace Conveyville.Kit.Ads;

public static partial class AdsManager
{
    private static AdTypeBase? _banner;
    private static AdTypeBase? _playOn;
    private static IDisposable? _adverty;

    /// <summary>Makes the banner format object; tests put a stand-in here.</summary>
    internal static Func<AdTypeBase>? BannerMaker { get; set; } = MakeBanner;

    /// <summary>Makes and starts the audio logo format object; tests put a stand-in here.</summary>
    internal static Func<AdTypeBase>? PlayOnMaker { get; set; } = MakePlayOn;

    /// <summary>Makes the in-game ads on a camera; tests put a stand-in here.</summary>
    internal static Func<Camera?, IDisposable>? AdvertyMaker { get; set; } = MakeAdverty;

    /// <summary>
    /// The creation sequence: the three formats in the configured order, then the audio logo ads, with a pause
    /// of real time after each one created, then the in-game ads and <see cref="OnInitialized"/>. Runs on the
    /// main thread and returns at its first pause.
    /// </summary>
    public static async Task InitializeAdTypes()
    {
        try
        {
            await RunCreationSequence();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "AdsManager creation sequence");
        }
    }

    /// <summary>Creates the banner when wanted and configured; true when this call created it.</summary>
    public static bool CreateBanner()
    {
        if (_banner is not null)
        {
            PellwickLogger.Warn("Banner is already initialized!");
            return false;
        }
        if (IsAdTypeActive(AdType.Banner) && !string.IsNullOrEmpty(Settings?.AOS_BN_AdUnitID) && BannerMaker is { } make)
        {
            _banner = make();
            return true;
        }
        PellwickLogger.Info("Skipping banner initialization");
        return false;
    }

    /// <summary>Creates the interstitial when wanted and configured; true when this call created it.</summary>
    public static bool CreateInterstitial()
    {
        if (_interstitial is not null)
        {
            PellwickLogger.Warn("Interstitial is already initialized!!");
            return false;
        }
        if (IsAdTypeActive(AdType.Interstitial) && !string.IsNullOrEmpty(Settings?.AOS_IS_AdUnitID))
        {
            _interstitial = new Interstitial();
            return true;
        }
        PellwickLogger.Info("Skipping intersitial initialization");
        return false;
    }

    /// <summary>Creates the rewarded format when wanted and configured; true when this call created it.</summary>
    public static bool CreateRewarded()
    {
        if (_rewarded is not null)
        {
            PellwickLogger.Warn("Rewarded is already initialized!");
            return false;
        }
        if (IsAdTypeActive(AdType.Rewarded) && !string.IsNullOrEmpty(Settings?.AOS_RV_AdUnitID))
        {
            _rewarded = new Rewarded();
            KitServices.Mediation.Rewarded.Loaded += InternalLoadedCallback;
            return true;
        }
        PellwickLogger.Info("Skipping rewarded initialization");
        return false;
    }

    /// <summary>Creates and starts the audio logo ads when their key is set; true when this call created them.</summary>
    public static bool CreatePlayOn()
    {
        if (_playOn is not null)
        {
            PellwickLogger.Warn("PlayOn is already initialized!");
            return false;
        }
        if (string.IsNullOrEmpty(Settings?.AOS_PlayOnApiKey) || PlayOnMaker is not { } make)
        {
            PellwickLogger.Info("PlayOn Api Key is empty! Skipping PlayOn initialization");
            return false;
        }
        _playOn = make();
        return true;
    }

    /// <summary>Creates the in-game ads on <paramref name="camera"/> when their key is set, replacing earlier ones.</summary>
    public static void CreateAdverty(Camera? camera)
    {
        if (string.IsNullOrEmpty(Settings?.AOS_AdvertyApiKey) || AdvertyMaker is not { } make)
        {
            PellwickLogger.Info("Adverty Api Key is empty! Skipping Adverty initialization");
            return;
        }
        _adverty = make(camera);
    }

    private static async Task RunCreationSequence()
    {
        if (Settings is not { } settings)
        {
            PellwickLogger.Info("Ads Manager is not prepared. It will continue initialization after settings are loaded.");
            return;
        }
        var engine = Engine.Current;
        if (!string.IsNullOrEmpty(settings.AOS_APS_AppID))
        {
            PellwickLogger.Info("Initializing APS");
            var headerBidding = KitServices.HeaderBidding;
            headerBidding.Initialize(settings.AOS_APS_AppID);
            headerBidding.SetMediationNetwork(HeaderBiddingNetwork.AdMediation);
            headerBidding.SetUseGeoLocation(true);
        }
        double pause = settings.adInitializationDelay;

        // Any word is decoded, also one outside the named orders; a field that names no format ends the sequence.
        var word = (int)settings.adInitializationOrder;
        int[] indexes = [(word >> 7) & 3, (word >> 4) & 3, (word >> 1) & 3];
        string[] labels = ["First Ad type: ", "Second Ad Type: ", "Third Ad Type: "];
        for (var i = 0; i < indexes.Length; i++)
        {
            if (Creator(indexes[i]) is not var (create, name))
            {
                PellwickLogger.Error("Ad initialization order " + word.ToString(CultureInfo.InvariantCulture) + " names no ad type at place "
                    + (i + 1).ToString(CultureInfo.InvariantCulture) + "! The creation sequence ends here.");
                return;
            }
            if (!create()) continue;
            PellwickLogger.Info(labels[i] + name);
            await Pause(engine, pause);
        }

        if (CreatePlayOn())
        {
            PellwickLogger.Info("Creating PlayOn");
            await Pause(engine, pause);
        }

        if (Settings is { initializeAdvertyOnAwake: true })
        {
            CreateAdverty(Camera.Main);
            PellwickLogger.Info("Creating Adverty");
        }

        OneTimeEvent.Raise(ref OnInitialized, "AdsManager.OnInitialized handler");
    }

    private static (Func<bool> Create, string Name)? Creator(int index) => index switch
    {
        0 => (CreateBanner, nameof(CreateBanner)),
        1 => (CreateInterstitial, nameof(CreateInterstitial)),
        2 => (CreateRewarded, nameof(CreateRewarded)),
        _ => null,
    };

    private static FrameAwaitable Pause(Engine engine, double seconds) =>
        engine.Tasks.Delay(double.IsFinite(seconds) && seconds > 0 ? seconds : 0, realTime: true);

    private static AdTypeBase MakeBanner() => new Banner();

    private static IDisposable MakeAdverty(Camera? camera) => new Adverty(camera);

    private static AdTypeBase MakePlayOn()
    {
        var playOn = new PlayOn();
        playOn.Initialize();
        return playOn;
    }

    private static void ResetLaterFormats()
    {
        _banner = null;
        _playOn = null;
        _adverty = null;
        BannerMaker = MakeBanner;
        PlayOnMaker = MakePlayOn;
        AdvertyMaker = MakeAdverty;
    }
}
