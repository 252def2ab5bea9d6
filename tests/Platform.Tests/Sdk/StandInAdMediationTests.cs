using static Conveyville.Platform.Tests.Sdk.MediationRig;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInAdMediationTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)] // never inside the start call: at least the next frame
    public void Initialization_is_ready_after_the_scripted_number_of_frames(int frames, int expectedFrame)
    {
        var rig = new MediationRig(initialize: false);
        rig.Ads.InitScript = MediationInitScript.ReadyAfterFrames(frames);
        rig.Ads.Initialize();
        Assert.False(rig.Ads.IsInitialized);

        var readyAt = 0;
        // Zero-length frames show that the script counts pumps and not seconds. The loop stops at
        // the first ready frame, or after five with readyAt still 0.
        for (var frame = 1; frame <= 5 && readyAt == 0; frame++)
        {
            rig.Frame(0);
            if (rig.Ads.IsInitialized) readyAt = frame;
        }

        Assert.Equal(expectedFrame, readyAt);
        Assert.Single(rig.Seen, s => s.EndsWith("Initialized"));
    }

    [Fact]
    public void Initialization_from_a_worker_thread_notifies_off_the_main_thread_within_the_frame()
    {
        var rig = new MediationRig(initialize: false);
        rig.Ads.InitScript = MediationInitScript.ReadyFromWorkerThread(2);
        rig.Ads.Initialize();
        rig.Frame(0);
        // With a script of 2, the first frame must stay silent.
        Assert.Empty(rig.Seen);
        rig.Frame(0);

        Assert.True(rig.Ads.IsInitialized);
        Assert.Single(rig.Seen);
        // The rig was made without initialization, so this notification's thread is the single
        // entry. The checks run right after the frame, which means the pump has to wait for the
        // worker to finish.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(rig.NotificationThreads));
    }

    [Fact]
    public void Initialization_that_never_comes_and_a_second_start_are_silent()
    {
        var rig = new MediationRig(initialize: false);
        rig.Ads.InitScript = MediationInitScript.Never;
        rig.Ads.Initialize();
        // The second start changes nothing, yet it is still logged as a call, hence the count of 2
        // below.
        rig.Ads.Initialize();
        rig.Frames(100, 1);

        Assert.False(rig.Ads.IsInitialized);
        Assert.Empty(rig.Seen);
        Assert.Equal(2, rig.Calls.Of(StandInAdMediation.ServiceName, "Initialize").Count);
    }

    [Fact]
    public void Load_outcomes_follow_the_unit_queue_then_the_default()
    {
        var rig = new MediationRig();
        // With 64 frames to the second, the loads are requested at 0, 1 and 2 s. The first fails
        // at 1, the second stays silent, and the third is due at 2 + 2 = 4.
        rig.Ads.EnqueueLoad(Inter, AdLoadOutcome.Fails(AdErrorCode.NoFill, 1), AdLoadOutcome.NeverAnswers(), AdLoadOutcome.Succeeds(2));
        rig.Ads.DefaultLoad = AdLoadOutcome.Succeeds(0.5);

        rig.Ads.Interstitials.Load(Inter); // fails at 1
        rig.Frames(64);
        rig.Ads.Interstitials.Load(Inter); // never answers
        rig.Frames(64);
        rig.Ads.Interstitials.Load(Inter); // loads at 4
        rig.Frames(128);
        Assert.True(rig.Ads.Interstitials.IsReady(Inter));
        rig.Ads.Interstitials.Show(Inter);
        Assert.False(rig.Ads.Interstitials.IsReady(Inter)); // readiness turns false at the show
        // An unscripted show displays, pays and hides within one frame, at 4 + 1/64 = 4.016. The
        // next load starts there and is due 0.5 s later, at 4.516.
        rig.Frame();
        rig.Ads.Interstitials.Load(Inter); // default: loads 0.5 s later
        rig.Frames(32);

        Assert.Equal(new[]
        {
            "1 IS LoadFailed NoFill is-unit",
            "4 IS Loaded is-unit",
            "4.016 IS Displayed is-unit",
            "4.016 IS Revenue is-unit",
            "4.016 IS Hidden is-unit",
            "4.516 IS Loaded is-unit",
        }, rig.Seen);
        // Three loads used the three scripted outcomes and the fourth used the default.
        Assert.Equal(0, rig.Ads.PendingLoadOutcomes(Inter));
    }

    [Fact]
    public void A_load_while_an_ad_is_held_is_ignored_and_uses_no_outcome()
    {
        var rig = new MediationRig();
        rig.Ads.Interstitials.Load(Inter);
        rig.Frame();
        // Queued after the first load was answered, so the failure could only be used up by the
        // second load. That load is logged but gives no answer, and the outcome stays in the
        // queue.
        rig.Ads.EnqueueLoad(Inter, AdLoadOutcome.Fails());
        rig.Ads.Interstitials.Load(Inter);
        rig.Frames(3);

        Assert.Equal(new[] { "0.016 IS Loaded is-unit" }, rig.Seen);
        Assert.Equal(1, rig.Ads.PendingLoadOutcomes(Inter));
        Assert.Equal(2, rig.Calls.Of(StandInAdMediation.ServiceName, "LoadInterstitial").Count);
    }

    /// <summary>
    /// Each row pairs a scripted show with its notifications in order, without time, tag or unit. A
    /// failed display brings no revenue, reward or hidden notice, and a reward may come on either
    /// side of the close.
    /// </summary>
    public static TheoryData<AdShowOutcome, string[]> RewardedShows => new()
    {
        { AdShowOutcome.FailsToDisplay(), new[] { "DisplayFailed AdDisplayFailed" } },
        { AdShowOutcome.ClosesWithoutReward(1), new[] { "Displayed", "Revenue", "Hidden" } },
        { AdShowOutcome.RewardsThenCloses(1), new[] { "Displayed", "Revenue", "Reward", "Hidden" } },
        { AdShowOutcome.ClosesThenRewards(1), new[] { "Displayed", "Revenue", "Hidden", "Reward" } },
    };

    [Theory]
    [MemberData(nameof(RewardedShows))]
    public void Rewarded_shows_run_their_scripted_course(AdShowOutcome outcome, string[] expected)
    {
        var rig = new MediationRig();
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame();
        rig.Ads.EnqueueShow(Reward, outcome);
        rig.Seen.Clear();
        rig.Ads.Rewarded.Show(Reward, "placement-a");
        // The screen counts as taken from the moment of the call, although the first notification
        // waits for a frame.
        Assert.True(rig.Ads.IsShowingFullscreenAd);
        Assert.Empty(rig.Seen);

        // 70 frames are about 1.09 s, enough for the shows scripted to last 1 s.
        rig.Frames(70);

        // The slice cuts the time in front of the first space, so only the course is compared.
        Assert.Equal(expected.Select(e => "RV " + e + " rv-unit"), rig.Seen.Select(s => s[(s.IndexOf(' ') + 1)..]));
        Assert.False(rig.Ads.IsShowingFullscreenAd);
    }

    [Fact]
    public void Shows_pay_the_loaded_revenue_with_the_format_text_and_placement()
    {
        var rig = new MediationRig();
        var infos = new List<AdInfo>();
        rig.Ads.Interstitials.RevenuePaid += (_, info) => infos.Add(info);
        rig.Ads.Rewarded.RevenuePaid += (_, info) => infos.Add(info);
        // Revenue and network name are set when the ad is loaded and must come back when it is
        // shown, while the placement comes from the show call. The rewarded ad is loaded and shown
        // without any of these and so gets the defaults and an empty placement.
        rig.Ads.EnqueueLoad(Inter, AdLoadOutcome.Succeeds(0, revenue: 0.25, networkName: "Net A"));
        rig.Ads.Interstitials.Load(Inter);
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame();
        rig.Ads.Interstitials.Show(Inter, "home");
        // The interstitial must be hidden before the next show, which would otherwise be refused
        // because an ad is already showing.
        rig.Frame();
        rig.Ads.Rewarded.Show(Reward);
        rig.Frame();

        Assert.Collection(infos,
            i => Assert.Equal((Inter, "INTER", "Net A", "home", 0.25), (i.AdUnitId, i.AdFormat, i.NetworkName, i.Placement, i.Revenue)),
            i => Assert.Equal((Reward, "REWARDED", AdLoadOutcome.DefaultNetworkName, "", AdLoadOutcome.DefaultRevenue),
                (i.AdUnitId, i.AdFormat, i.NetworkName, i.Placement, i.Revenue)));
    }

    [Fact]
    public void An_interstitial_never_rewards_whatever_its_script_says()
    {
        var rig = new MediationRig();
        var rewards = 0;
        // The interstitials have no reward event in this rig, so a wrongly paid reward would
        // surface here on the rewarded side.
        rig.Ads.Rewarded.ReceivedReward += (_, _, _) => rewards++;
        rig.Ads.Interstitials.Load(Inter);
        rig.Frame();
        rig.Ads.EnqueueShow(Inter, AdShowOutcome.RewardsThenCloses());
        rig.Ads.Interstitials.Show(Inter);
        rig.Frames(2);
        Assert.Equal(0, rewards);
        Assert.Contains("0.031 IS Hidden is-unit", rig.Seen);
    }

    [Fact]
    public void Showing_without_an_ad_or_over_another_ad_fails_to_display_at_the_next_frame()
    {
        var rig = new MediationRig();
        // Nothing is loaded yet, so this show fails as not ready. It was posted before the two
        // loads, which puts its line first in the 0.016 frame.
        rig.Ads.Rewarded.Show(Reward);
        rig.Ads.Interstitials.Load(Inter);
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame();
        // Ten seconds keep the interstitial on screen while the rewarded show is tried, so that
        // one is refused although its ad is ready.
        rig.Ads.EnqueueShow(Inter, AdShowOutcome.ClosesWithoutReward(10));
        rig.Ads.Interstitials.Show(Inter);
        rig.Ads.Rewarded.Show(Reward);
        rig.Frame();

        Assert.Equal(new[]
        {
            "0.016 RV DisplayFailed FullscreenAdNotReady rv-unit",
            "0.016 IS Loaded is-unit",
            "0.016 RV Loaded rv-unit",
            "0.031 IS Displayed is-unit",
            "0.031 IS Revenue is-unit",
            "0.031 RV DisplayFailed FullscreenAdAlreadyShowing rv-unit",
        }, rig.Seen);
        Assert.True(rig.Ads.Rewarded.IsReady(Reward)); // a refused show keeps the loaded ad
    }

    [Fact]
    public void Calls_before_initialization_fail_with_not_initialized()
    {
        var rig = new MediationRig(initialize: false);
        rig.Ads.EnqueueLoad(Inter, AdLoadOutcome.Succeeds());
        rig.Ads.Interstitials.Load(Inter);
        rig.Ads.Banners.Create(Banner, BannerPosition.BottomCenter);
        rig.Frame();

        Assert.Equal(new[] { "0.016 IS LoadFailed NotInitialized is-unit", "0.016 BN LoadFailed NotInitialized bn-unit" }, rig.Seen);
        // A load refused before initialization does not use up its scripted outcome.
        Assert.Equal(1, rig.Ads.PendingLoadOutcomes(Inter));
    }

    [Fact]
    public void Forced_load_failures_fail_every_load_after_the_default_delay_and_keep_the_script()
    {
        var rig = new MediationRig();
        // A forced failure borrows just the delay of this outcome, so the load fails at 1 s with
        // NoFill although the default would succeed.
        rig.Ads.DefaultLoad = AdLoadOutcome.Succeeds(1);
        rig.Ads.EnqueueLoad(Reward, AdLoadOutcome.Succeeds());
        rig.Ads.ForceLoadFailures = true;
        rig.Ads.Rewarded.Load(Reward);
        rig.Frames(64);
        rig.Ads.ForceLoadFailures = false;
        // The success scripted before the forced failure is still waiting and answers this load
        // one frame later, at 1.016.
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame();

        Assert.Equal(new[] { "1 RV LoadFailed NoFill rv-unit", "1.016 RV Loaded rv-unit" }, rig.Seen);
    }

    [Fact]
    public void Privacy_flags_user_id_debugger_extras_and_the_masked_key_are_kept()
    {
        // Left uninitialized so that no "Initialize" call appears in the exact list of names at
        // the end.
        var rig = new MediationRig(initialize: false);
        rig.Ads.SetSdkKey("abcdef-secret");
        rig.Ads.SetHasUserConsent(false);
        rig.Ads.SetDoNotSell(true);
        rig.Ads.SetIsAgeRestrictedUser(false);
        rig.Ads.SetUserId("user-7");
        rig.Ads.ShowMediationDebugger();
        var response = new object();
        rig.Ads.Interstitials.SetLocalExtraParameter(Inter, "amazon_ad_response", response);
        rig.Ads.Banners.SetLocalExtraParameter(Banner, "amazon_ad_error", "err");

        Assert.Equal((false, true, false, "user-7", 1), (rig.Ads.HasUserConsent, rig.Ads.DoNotSell, rig.Ads.IsAgeRestrictedUser, rig.Ads.UserId, rig.Ads.MediationDebuggerShownCount));
        Assert.Same(response, rig.Ads.GetLocalExtraParameter(AdFormatKind.Interstitial, Inter, "amazon_ad_response"));
        // Extras are kept by format as well as by unit and key, so the same unit id under another
        // format finds nothing.
        Assert.Null(rig.Ads.GetLocalExtraParameter(AdFormatKind.Rewarded, Inter, "amazon_ad_response"));
        Assert.Equal("err", rig.Ads.GetLocalExtraParameter(AdFormatKind.Banner, Banner, "amazon_ad_error"));
        Assert.True(rig.Ads.SdkKeyEquals("abcdef-secret"));
        Assert.Equal(13, rig.Ads.SdkKeyLength);
        // The call log holds just the length of the key, so its text does not show up in recorded
        // calls.
        Assert.Equal("<secret of 13 characters>", rig.Calls.Of(StandInAdMediation.ServiceName, "SetSdkKey")[0].Argument(0));
        Assert.Equal(new[]
        {
            "SetSdkKey", "SetHasUserConsent", "SetDoNotSell", "SetIsAgeRestrictedUser", "SetUserId", "ShowMediationDebugger",
            "SetInterstitialLocalExtraParameter", "SetBannerLocalExtraParameter",
        }, rig.Calls.Names(StandInAdMediation.ServiceName));
    }
}
