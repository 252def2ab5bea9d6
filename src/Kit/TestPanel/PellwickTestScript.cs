using System.Globalization;
using Conveyville.Kit.Ads;
using Conveyville.Kit.Analytics;
using Conveyville.Kit.Core;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;
using StoreReview = Conveyville.Kit.Review.Review;

namespace Conveyville.Kit.TestPanel;

/// <summary>
/// The kit's test panel: buttons that drive every ad format, the stage events, the mediation debugger and
/// the review prompt by hand, and that show on themselves, every frame, whether each ad is ready.
/// </summary>
public sealed class PellwickTestScript : Component
{
    /// <summary>The loading overlay shown while a full-screen ad runs.</summary>
    public SceneObject? _bigBadCanvas;

    /// <summary>The rectangle the audio logo is tied to.</summary>
    public RectTransform? _playonAdUnitAnchor;

    /// <summary>Starts the advertising.</summary>
    public Button? _initializeAdsManagerButton;

    /// <summary>Shows an interstitial; its text shows the interstitial's state.</summary>
    public Button? _showInterstitialButton;

    /// <summary>Shows a rewarded ad; its text shows the rewarded ad's state.</summary>
    public Button? _showRewardedButton;

    /// <summary>Shows the banner.</summary>
    public Button? _showBannerButton;

    /// <summary>Hides the banner.</summary>
    public Button? _hideBannerButton;

    private Action? _rewardCallback;

    /// <summary>The one reward callback handed to the facade, made on first use.</summary>
    internal Action RewardCallback => _rewardCallback ??= static () => PellwickLogger.Info("-- Your Reward --");

    /// <summary>Starts the advertising with every format.</summary>
    public void Ads_InitializeAdsManager() => AdsManager.Initialize(AdType.All);

    /// <summary>Shows an interstitial.</summary>
    public void Ads_ShowIS() => AdsManager.ShowInterstitial();

    /// <summary>Shows a rewarded ad with the shared reward callback.</summary>
    public void Ads_ShowRV() => AdsManager.ShowRewarded(RewardCallback);

    /// <summary>Shows the banner.</summary>
    public void Ads_ShowBN() => AdsManager.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public void Ads_HideBN() => AdsManager.HideBanner();

    /// <summary>Ties the audio logo, centred, to the panel's anchor rectangle.</summary>
    public void Ads_SetPlayOnPos()
    {
        if (_playonAdUnitAnchor is not { } anchor) return;
        AdsManager.LinkLogoToRectTransform(AudioLogoPosition.Centered, anchor, anchor.SceneObject.Parent?.GetComponentInParent<Canvas>());
    }

    /// <summary>Shows the audio logo ad.</summary>
    public void Ads_ShowPlayOn() => AdsManager.ShowPlayOn();

    /// <summary>Closes the audio logo ad.</summary>
    public void Ads_HidePlayOn() => AdsManager.HidePlayOn();

    /// <summary>Disposes the interstitial format.</summary>
    public void Ads_DisableIS() => AdsManager.DisableAdType(AdType.Interstitial);

    /// <summary>Disposes the rewarded format.</summary>
    public void Ads_DisableRV() => AdsManager.DisableAdType(AdType.Rewarded);

    /// <summary>Disposes the banner.</summary>
    public void Ads_DisableBN() => AdsManager.DisableAdType(AdType.Banner);

    /// <summary>Sends the stage-try events.</summary>
    public void Events_TryStage(int stageNum) => EventTracker.TryStage(stageNum, "Stage");

    /// <summary>Sends the stage-clear events.</summary>
    public void Events_ClearStage(int stageNum) => EventTracker.ClearStage(stageNum, "Stage");

    /// <summary>Opens the mediation service's debugger.</summary>
    public void Show_MediationDebugger() => KitServices.Mediation.ShowMediationDebugger();

    /// <summary>Asks for the store review dialog.</summary>
    public void Show_Review() => StoreReview.RequestReview();

    /// <summary>Opens the app's settings (which does nothing).</summary>
    public void OpenAppSettings() => Privacy.OpenAppSettings();

    /// <summary>The advertising has started: the start button is done.</summary>
    public void HideInitializeAdsManagerButton()
    {
        if (_initializeAdsManagerButton is not { } button) return;
        button.Interactable = false;
        SetText(button, "Ads Manager Initialized");
    }

    /// <summary>A rewarded ad has loaded.</summary>
    public void OnRewarededReady() => PellwickLogger.Info("REWARED IS READY");

    /// <summary>A full-screen ad is about to show: the loading overlay goes on.</summary>
    public void ShowBadCanvas()
    {
        PellwickLogger.Info("SHOW LOADING CANVAS");
        _bigBadCanvas?.SetActive(true);
    }

    /// <summary>A full-screen ad has ended: the loading overlay goes off.</summary>
    public void HideBadCanvasAfterAd()
    {
        PellwickLogger.Info("HIDE LOADING CANVAS AFTER AD");
        _bigBadCanvas?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        AdsManager.ShowBanner();
        AdsManager.OnInitialized -= HideInitializeAdsManagerButton;
        AdsManager.OnInitialized += HideInitializeAdsManagerButton;
        AdsManager.OnRewardedAdLoaded -= OnRewarededReady;
        AdsManager.OnRewardedAdLoaded += OnRewarededReady;
        AdsManager.OnBeforeInterstitial -= ShowBadCanvas;
        AdsManager.OnBeforeInterstitial += ShowBadCanvas;
        AdsManager.OnAfterInterstitial -= HideBadCanvasAfterAd;
        AdsManager.OnAfterInterstitial += HideBadCanvasAfterAd;
        AdsManager.OnBeforeRewarded -= ShowBadCanvas;
        AdsManager.OnBeforeRewarded += ShowBadCanvas;
        AdsManager.OnAfterRewarded -= HideBadCanvasAfterAd;
        AdsManager.OnAfterRewarded += HideBadCanvasAfterAd;
        KitServices.Services.InGameAds.SetMainCamera(Camera.Main);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The facade's not-created lines would flood the log every frame; the level is always given back.
        var level = PellwickSettings.GetLogLevel();
        PellwickSettings.SetLogLevel(LogLevel.Warning);
        try
        {
            ShowInterstitialState();
            ShowRewardedState();
            ShowBannerState();
        }
        finally
        {
            PellwickSettings.SetLogLevel(level);
        }
    }

    private void ShowInterstitialState()
    {
        var seconds = AdsManager.GetTimeUntilNextInterstitial();
        if (_showInterstitialButton is not { } button) return;
        if (!AdsManager.IsInterstitialReady())
            Set(button, "Loading Interstitial..", false);
        else if (seconds > 0)
            Set(button, string.Format(CultureInfo.InvariantCulture, "Waiting for {0:0.00} seconds..", seconds), false);
        else
            Set(button, "Show Interstitial", true);
    }

    private void ShowRewardedState()
    {
        if (_showRewardedButton is not { } button) return;
        if (AdsManager.IsRewardedReady()) Set(button, "Show Rewarded", true);
        else Set(button, "Loading Rewarded..", false);
    }

    private void ShowBannerState()
    {
        var ready = AdsManager.IsBannerReady();
        var displayed = ready && AdsManager.IsBannerDisplayed();
        if (_showBannerButton is { } show) show.Interactable = ready && !displayed;
        if (_hideBannerButton is { } hide) hide.Interactable = ready && displayed;
    }

    private static void Set(Button button, string text, bool interactable)
    {
        SetText(button, text);
        button.Interactable = interactable;
    }

    private static void SetText(Button button, string text)
    {
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Content = text;
    }
}
