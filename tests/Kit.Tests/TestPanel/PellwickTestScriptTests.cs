using Conveyville.Kit.TestPanel;
using Conveyville.Kit.Tests.Ads;
using Conveyville.Platform.Ui;
using Conveyville.StandIns.Review;

namespace Conveyville.Kit.Tests.TestPanel;

[Collection(KitCollection.Name)]
public sealed class PellwickTestScriptTests : IDisposable
{
    private readonly KitFixture _kit = new();
    private readonly AdSettings _ads;

    /// <summary>
    /// The ad settings and the scene must be ready before the engine starts. The single step lets
    /// the panel run its first frame, so the buttons already show their state when a test begins.
    /// </summary>
    public PellwickTestScriptTests()
    {
        _ads = AdsRig.Prepare(_kit, LogLevel.Debug);
        _ads.AOS_PlayOnApiKey = "audio-logo-key";
        _kit.Engine.Scenes.Catalog.Add(KitTestPanelSceneBuilder.SceneName, KitTestPanelSceneBuilder.Build);
        _kit.Engine.Start();
        _kit.Step();
    }

    public void Dispose() => _kit.Dispose();

    private PellwickTestScript Panel => _kit.Engine.FindObjectOfType<PellwickTestScript>()!;

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so a renamed button or canvas fails here
    /// with a null reference, not with a failed assertion.
    /// </summary>
    private Button ButtonNamed(string name) => _kit.Engine.Find("TestPanelCanvas")!.FindDescendant(name)!.GetComponent<Button>()!;

    private string Caption(string button) => ButtonNamed(button).SceneObject.GetComponentInChildren<Text>()!.Content;

    private (string Text, bool Interactable) State(string button) => (Caption(button), ButtonNamed(button).Interactable);

    [Fact]
    public void Before_the_advertising_has_started_every_ad_button_waits_and_the_log_stays_quiet()
    {
        // Start-up messages are dropped so that the quiet check covers only the three frames
        // stepped next.
        _kit.LogSink.Clear();
        _kit.Step(3);

        Assert.Equal(("Loading Interstitial..", false), State("ShowInterstitialButton"));
        Assert.Equal(("Loading Rewarded..", false), State("ShowRewardedButton"));
        Assert.False(ButtonNamed("ShowBannerButton").Interactable);
        Assert.False(ButtonNamed("HideBannerButton").Interactable);
        Assert.DoesNotContain(_kit.Messages(), m => m.Contains(" is called but ", StringComparison.Ordinal));
        // Refreshing the buttons every frame must leave the configured log level as it was.
        Assert.Equal(LogLevel.Debug, PellwickSettings.GetLogLevel());
    }

    /// <summary>
    /// Times are absolute engine seconds. The first interstitial becomes available at 30 s, so 24.7
    /// reads 5.30 and 29.98 reads 0.02; at 0.5 the ad itself is still loading, which takes
    /// precedence over the countdown.
    /// </summary>
    public static TheoryData<double, string, bool> InterstitialMoments => new()
    {
        { 0.5, "Loading Interstitial..", false },
        { 24.7, "Waiting for 5.30 seconds..", false },
        { 29.98, "Waiting for 0.02 seconds..", false },
        { 30, "Show Interstitial", true },
    };

    [Theory]
    [MemberData(nameof(InterstitialMoments))]
    public void The_interstitial_button_reads_the_interstitial_state_each_frame(double at, string text, bool interactable)
    {
        AdsManager.CreateInterstitial();

        _kit.StepUntil(at);

        Assert.Equal((text, interactable), State("ShowInterstitialButton"));
        Assert.Equal(LogLevel.Debug, PellwickSettings.GetLogLevel());
    }

    [Fact]
    public void An_interstitial_shows_the_loading_overlay_and_restarts_the_countdown()
    {
        AdsManager.CreateInterstitial();
        _kit.Sdks.Mediation.DefaultInterstitialShow = AdShowOutcome.ClosesWithoutReward(2);
        // At 31 s the 30 second wait is over and the button can be clicked.
        _kit.StepUntil(31);
        // The overlay is looked up by name first and taken from the panel's own field when that
        // finds nothing.
        var overlay = _kit.Engine.Find("LoadingCanvas") ?? Panel._bigBadCanvas!;

        Assert.True(ButtonNamed("ShowInterstitialButton").Click());
        _kit.Step();
        Assert.True(overlay.ActiveSelf);
        _kit.StepUntil(35);

        Assert.False(overlay.ActiveSelf);
        // The ad closes at about 33 s. At 35 s roughly 28 of the 30 seconds remain if the
        // countdown restarts on closing, or 26 if it restarts on showing; the prefix accepts both.
        Assert.StartsWith("Waiting for 2", Caption("ShowInterstitialButton"), StringComparison.Ordinal);
        Assert.Contains("[PELLWICK][INFO] SHOW LOADING CANVAS", _kit.Messages());
        Assert.Contains("[PELLWICK][INFO] HIDE LOADING CANVAS AFTER AD", _kit.Messages());
    }

    [Fact]
    public void The_rewarded_button_hands_the_facade_one_shared_callback()
    {
        AdsManager.CreateRewarded();
        _kit.Sdks.Mediation.DefaultRewardedShow = AdShowOutcome.RewardsThenCloses(5);
        _kit.StepSeconds(2);
        Assert.Equal(("Show Rewarded", true), State("ShowRewardedButton"));

        Panel.Ads_ShowRV();
        // The callback is captured between two show requests so that the instances can be
        // compared; a new delegate for each call would fail the Same check.
        var first = AdsManager.RewardedFormat!._onRewarded;
        Panel.Ads_ShowRV();

        Assert.NotNull(first);
        Assert.Same(first, AdsManager.RewardedFormat!._onRewarded);
        // Six seconds outlast the five-second ad. The reward line must then appear once, although
        // the ad was requested twice.
        _kit.StepSeconds(6);
        Assert.Single(_kit.Messages(), "[PELLWICK][INFO] -- Your Reward --");
        Assert.Contains("[PELLWICK][INFO] REWARED IS READY", _kit.Messages());
    }

    [Fact]
    public void The_banner_buttons_follow_whether_the_banner_is_shown()
    {
        AdsManager.CreateBanner();
        _kit.Step();
        // The pairs are ordered show, hide. Creating the banner also displays it, so only hiding
        // is possible at first.
        Assert.Equal((false, true), (ButtonNamed("ShowBannerButton").Interactable, ButtonNamed("HideBannerButton").Interactable));

        ButtonNamed("HideBannerButton").Click();
        _kit.Step();

        Assert.Equal((true, false), (ButtonNamed("ShowBannerButton").Interactable, ButtonNamed("HideBannerButton").Interactable));
        // The banner still exists in the mediation service after hiding; only its visibility has
        // changed.
        Assert.False(_kit.Sdks.Mediation.GetBanner(AdsRig.Banner)!.IsVisible);
    }

    [Fact]
    public void The_start_button_starts_every_format_and_then_says_so()
    {
        Assert.True(ButtonNamed("InitializeAdsManagerButton").Click());
        _kit.StepSeconds(10);

        Assert.Equal(("Ads Manager Initialized", false), State("InitializeAdsManagerButton"));
        Assert.True(AdsManager.IsBannerDisplayed(), "the panel asked for the banner on its first frame");
        // Slightly more than ten seconds have passed since the engine started, so just under 20 of
        // the 30 seconds remain and the caption begins with 1.
        Assert.StartsWith("Waiting for 1", Caption("ShowInterstitialButton"), StringComparison.Ordinal);
        Assert.Equal(("Show Rewarded", true), State("ShowRewardedButton"));
    }

    /// <summary>
    /// Each name needs a matching case in the switch of the test below; without one, only the click
    /// itself would be checked.
    /// </summary>
    public static TheoryData<string> OtherButtons => new()
    {
        "DisableInterstitialButton", "DisableRewardedButton", "DisableBannerButton", "SetPlayOnPositionButton", "ShowPlayOnButton",
        "HidePlayOnButton", "TryStageButton", "ClearStageButton", "MediationDebuggerButton", "ReviewButton", "AppSettingsButton",
    };

    [Theory]
    [MemberData(nameof(OtherButtons))]
    public void Every_other_button_reaches_its_service(string button)
    {
        // Ads and event tracking are started and given ten seconds, so the disable and hide
        // buttons have something to act on. The log is then cleared and the calls counted, which
        // leaves only what happens after the click to be examined.
        ButtonNamed("InitializeAdsManagerButton").Click();
        Conveyville.Kit.Analytics.EventTracker.Initialize();
        _kit.StepSeconds(10);
        _kit.LogSink.Clear();
        var calls = _kit.Sdks.Calls.Count;

        Assert.True(ButtonNamed(button).Click(), button);
        _kit.StepSeconds(2);

        // Skipping the earlier calls keeps those made after the click, written as service.name for
        // the checks below.
        var after = _kit.Sdks.Calls.Snapshot().Skip(calls).Select(c => $"{c.Service}.{c.Name}").ToArray();
        switch (button)
        {
            case "DisableInterstitialButton":
                Assert.Contains("[PELLWICK][INFO] Disposing Interstitial Ad", _kit.Messages());
                Assert.Equal(("Loading Interstitial..", false), State("ShowInterstitialButton"));
                break;
            case "DisableRewardedButton":
                Assert.Contains("[PELLWICK][INFO] Disposing Rewarded Ad", _kit.Messages());
                Assert.Equal(("Loading Rewarded..", false), State("ShowRewardedButton"));
                break;
            case "DisableBannerButton":
                Assert.Contains("mediation.DestroyBanner", after);
                // A disposed banner turns both buttons off, unlike a hidden one, which leaves the
                // show button enabled.
                Assert.False(ButtonNamed("ShowBannerButton").Interactable || ButtonNamed("HideBannerButton").Interactable);
                break;
            case "SetPlayOnPositionButton":
                Assert.Contains("audio-logo.LinkLogoToRect", after);
                break;
            case "ShowPlayOnButton":
                Assert.Contains("[PELLWICK][WARN] PlayOn is set to show after 2. Do you really want to manually show PlayOn?", _kit.Messages());
                break;
            case "HidePlayOnButton":
                Assert.Contains("audio-logo.CloseAd", after);
                break;
            case "TryStageButton":
            case "ClearStageButton":
                // The trackers wait for the kit's start-up, which this panel runs without: the attribution tracker says so.
                Assert.Contains("[PELLWICK][INFO] Event Tracker is NOT initialized!", _kit.Messages());
                break;
            case "MediationDebuggerButton":
                Assert.Equal(1, _kit.Sdks.Mediation.MediationDebuggerShownCount);
                break;
            case "ReviewButton":
                Assert.Contains(StandInReviewService.ServiceName + ".RequestReviewFlow", after);
                break;
            case "AppSettingsButton":
                // Any call recorded after the click must belong to mediation; a call to another
                // service fails the test.
                Assert.DoesNotContain(after, a => !a.StartsWith("mediation.", StringComparison.Ordinal));
                break;
        }
    }

    [Fact]
    public void The_cross_promotion_button_plays_a_placeholder_trailer_and_links_to_its_store_page()
    {
        var player = _kit.Engine.Find("TestPanelCanvas")!.FindDescendant("CPButton")!.GetComponent<Conveyville.Platform.Rendering.VideoPlayer>()!;

        // The trailer is already playing after the constructor's single frame, without any click.
        Assert.True(player.IsPlaying);
        Assert.DoesNotContain("Conveyville", player.Clip!.Name, StringComparison.Ordinal);
        _kit.StepSeconds(2);
        var progress = player.SceneObject.FindDescendant("Progress")!.GetComponent<Image>()!;
        // The bar shows the played share of the clip: two seconds into an eight-second clip would
        // fill 0.25.
        Assert.Equal(player.Time / player.Clip.LengthSeconds, progress.FillAmount, 3);
        Assert.True(progress.FillAmount > 0);
        Assert.True(ButtonNamed("StoreButton").Click());
        // The launcher records addresses, so the test can require exactly one opened link and
        // check its scheme.
        var opened = Assert.Single(((RecordingUrlLauncher)_kit.Engine.Urls.Launcher).Launched);
        Assert.Equal(Uri.UriSchemeHttps, opened.Scheme);
    }
}
