using System.Globalization;
using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Ads;

/// <summary>
/// The audio logo ad: starts the audio logo service, makes its one audio-logo ad unit and places the logo,
/// passes the consent values on, shows the ad after every Nth closed interstitial, reports each impression's
/// revenue and forwards the app's pause and resume.
/// </summary>
public sealed partial class PlayOn : AdTypeBase, IAudioLogoFormat
{
    /// <summary>Ad platform named in the revenue report.</summary>
    public const string AD_PLATFORM = "odeeo";

    /// <summary>Currency of the revenue report.</summary>
    public const string AD_CURRENCY = "USD";

    // One handler object serves every audio logo object, so it is attached once.
    private static readonly Action<int, string> InitializationFailedHandler = static (code, message) =>
        PellwickLogger.Error(string.Format(CultureInfo.InvariantCulture, "PlayOn initialization failed with error code {0} and message {1}", code, message));

    /// <summary>The audio-logo ad unit, once the service's start has finished.</summary>
    internal IAudioLogoAdUnit? _adUnit;

    /// <summary>Closed interstitials counted by the auto-show.</summary>
    internal int _shownCount;

    static PlayOn() => StaticState.Register(ResetStatics);

    /// <summary>
    /// Raised once an audio logo object has made its ad unit. Anchors wait for this rather than for the
    /// service's own start notification, whose handlers may run before the ad unit exists.
    /// </summary>
    public static event Action? AdUnitReady;

    private static IAudioLogoSdk Sdk => KitServices.Services.AudioLogo;

    private static bool AutoShowConfigured => Settings is { showPlayOnAfterInterstitial: true, playOnInterstitialCount: > 0 };

    /// <summary>Hooks the service's start notifications and the auto-show, then starts the service.</summary>
    public void Initialize()
    {
        var sdk = Sdk;
        sdk.InitializationFinished += OnInitialized;
        sdk.InitializationFailed -= InitializationFailedHandler;
        sdk.InitializationFailed += InitializationFailedHandler;
        if (AutoShowConfigured) KitServices.Mediation.Interstitials.Hidden += AutoShowPlayOn;
        sdk.Initialize(Settings.AOS_PlayOnApiKey, Settings.iOS_storeID);
    }

    /// <summary>The service's start has finished: makes and places the ad unit and passes the consent values on.</summary>
    public void OnInitialized()
    {
        var sdk = Sdk;
        sdk.InitializationFinished -= OnInitialized;
        _adUnit = sdk.CreateAdUnit(AudioLogoAdUnitType.AudioLogoAd);
        var position = Settings.playOnPosition;
        _adUnit.SetLogo(position.playOnLogoAnchor, position.playOnLogoOffset.x, position.playOnLogoOffset.y, position.playOnLogoSize);
        sdk.DispatcherObject.AddComponent<ApplicationLifecycleTracker>();
        if (Privacy.IS_GDPR_APPLICABLE == 1) sdk.SetGdprConsent(Privacy.HAS_ATT_CONSENT, Privacy.TCString);
        sdk.SetDoNotSell(!Privacy.HAS_ATT_CONSENT, Privacy.CCPA_STRING);
        sdk.SetIsChildDirected(false);
        _adUnit.Impression += OnAdImpression;
        AdUnitReady?.Invoke();
    }

    /// <inheritdoc />
    public override bool IsReady()
    {
        if (Sdk.IsInitialized) return true;
        PellwickLogger.Info("PlayOn is not initialized");
        return false;
    }

    /// <inheritdoc />
    public override bool Show()
    {
        if (AutoShowConfigured)
        {
            PellwickLogger.Warn(string.Format(CultureInfo.InvariantCulture,
                "PlayOn is set to show after {0}. Do you really want to manually show PlayOn?", Settings.playOnInterstitialCount));
            return false;
        }
        if (_adUnit is { } unit && unit.IsAdAvailable())
        {
            PellwickLogger.Info("Show PlayOn");
            unit.ShowAd();
            return true;
        }
        PellwickLogger.Info("PlayOn Ad Unit is not available yet");
        return false;
    }

    /// <inheritdoc />
    public void Hide()
    {
        PellwickLogger.Info("Hide PlayON");
        _adUnit?.CloseAd();
    }

    /// <inheritdoc />
    public bool LinkLogoToRectTransform(AudioLogoPosition position, RectTransform rectTransform, Canvas? canvas)
    {
        if (_adUnit is not { } unit)
        {
            PellwickLogger.Error("PlayOn is not initialized!");
            return false;
        }
        if (Settings.playOnPosition.useScreenPositioning)
        {
            PellwickLogger.Info("Using legacy PlayOn positioning! Do not use PlayOnAnchor");
            return false;
        }
        unit.LinkLogoToRect(position, rectTransform, canvas, flexibleSize: true);
        return true;
    }

    /// <summary>Every closed interstitial: shows the ad on closes 1, 1 + N, 1 + 2N …; a turn without an ad moves to the next close.</summary>
    public void AutoShowPlayOn(string adUnitId, AdInfo info)
    {
        // A count set to 0 or less during the run turns the auto-show off instead of dividing by it.
        var every = Settings.playOnInterstitialCount;
        if (every <= 0) return;
        var n = _shownCount;
        _shownCount = n + 1;
        if (n % every != 0) return;
        if (_adUnit is { } unit && unit.IsAdAvailable())
        {
            unit.ShowAd();
            return;
        }
        PellwickLogger.Info("PlayOn Ad Unit is not available yet");
        _shownCount--;
    }

    /// <summary>An impression was paid: its revenue, given per thousand, goes to the attribution service.</summary>
    public void OnAdImpression(AudioLogoImpression data)
    {
        KitServices.Attribution.ReportAdRevenue(new AttributionAdRevenue(AD_PLATFORM, AD_CURRENCY, data.Revenue / 1000)
        {
            PlacementName = data.PlacementId,
            AdType = data.AdUnitType.ToString(),
        });
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        KitServices.Mediation.Interstitials.Hidden -= AutoShowPlayOn;
        if (_adUnit is { } unit)
        {
            unit.Impression -= OnAdImpression;
            unit.Dispose();
        }
        _adUnit = null;
        base.Dispose();
    }

    private static void ResetStatics() => AdUnitReady = null;
}
