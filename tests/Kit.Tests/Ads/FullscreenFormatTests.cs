namespace Conveyville.Kit.Tests.Ads;

[Collection(KitCollection.Name)]
public sealed class FullscreenFormatTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The delay runs from the failure, not from the request. Four failures, each half a second
    /// after its request, and waits of 25, 50, 75 and 75 put the fifth load at about 227 seconds,
    /// so it has succeeded by 240. Showing that ad leads to a sixth load, whose failure waits 25
    /// again because the success reset the delay.
    /// </summary>
    [Theory]
    [InlineData(AdFormatKind.Interstitial)]
    [InlineData(AdFormatKind.Rewarded)]
    public void Failed_loads_back_off_25_50_75_75_then_25_after_a_load(AdFormatKind format)
    {
        AdsRig.Prepare(_kit);
        var unit = format == AdFormatKind.Rewarded ? AdsRig.Rewarded : AdsRig.Interstitial;
        var fail = AdLoadOutcome.Fails(AdErrorCode.NoFill, delaySeconds: 0.5);
        _kit.Sdks.Mediation.EnqueueLoad(unit, fail, fail, fail, fail, AdLoadOutcome.Succeeds(1), fail, AdLoadOutcome.Succeeds(1));
        _kit.Sdks.Mediation.DefaultRewardedShow = AdShowOutcome.ClosesWithoutReward(5);
        var failures = new List<double>();
        Channel(format).LoadFailed += (_, _) => failures.Add(_kit.Now);

        Assert.True(format == AdFormatKind.Rewarded ? AdsManager.CreateRewarded() : AdsManager.CreateInterstitial());
        _kit.StepUntil(240);
        Assert.True(format == AdFormatKind.Rewarded ? AdsManager.ShowRewarded(() => { }) : AdsManager.ShowInterstitial());
        _kit.StepUntil(300);

        var loads = AdsRig.LoadTimes(_kit, format);
        Assert.Equal(7, loads.Length);
        Assert.Equal(5, failures.Count);
        // Pairs each failure with the load after it. Load 4 succeeded and has no failure, so the
        // fifth failure belongs to load 5 and is measured against load 6.
        var retries = new[] { 0, 1, 2, 3, 5 }.Select((load, i) => loads[load + 1] - failures[i]);
        Assert.Equal([25.0, 50, 75, 75, 25], retries);
    }

    /// <summary>
    /// Both first loads fail before the formats are disabled. Thirty seconds cover the 25-second
    /// retry: the interstitial drops it and stays at one load, while the rewarded retry still runs
    /// and makes two.
    /// </summary>
    [Fact]
    public void Every_failure_schedules_its_own_retry_and_a_disabled_interstitial_asks_for_nothing()
    {
        AdsRig.Prepare(_kit);
        _kit.Sdks.Mediation.EnqueueLoad(AdsRig.Interstitial, AdLoadOutcome.Fails());
        _kit.Sdks.Mediation.EnqueueLoad(AdsRig.Rewarded, AdLoadOutcome.Fails());
        AdsManager.CreateInterstitial();
        AdsManager.CreateRewarded();
        _kit.Step();

        AdsManager.DisableAdType(AdType.All);
        _kit.StepSeconds(30);

        Assert.Single(AdsRig.LoadTimes(_kit, AdFormatKind.Interstitial));
        Assert.Equal(2, AdsRig.LoadTimes(_kit, AdFormatKind.Rewarded).Length);
        Assert.Contains("[PELLWICK][INFO] Disposing Interstitial Ad", _kit.Messages());
        Assert.Contains("[PELLWICK][INFO] Disposing Rewarded Ad", _kit.Messages());
        Assert.False(AdsManager.IsInterstitialReady());
    }

    /// <summary>
    /// A refusedAt of -1 means that no refusal is expected. A close at 100 moves the next show to
    /// 130, so 129 is refused. A display failure does not restart the interval: the one counted
    /// from the start ended at 30, so 101 is allowed, which also shows that the attempt at 90 did
    /// not count.
    /// </summary>
    public static TheoryData<string, double, double> Intervals => new()
    {
        // What restarts the interval (shown or closed at 90 s, closed at 100 s), when a show is refused, when it is allowed.
        { "nothing: counted from the start", 20, 30 },
        { "interstitial closed at 100", 129, 130 },
        { "interstitial display failure at 100", -1, 101 },
        { "rewarded closed at 100", 129, 130 },
        { "rewarded rewards then closes at 100", 129, 130 },
        { "rewarded closes then rewards at 100", 129, 130 },
        { "rewarded closed at 100, interval kept apart", -1, 101 },
        { "rewarded display failure at 100", -1, 101 },
        { "interval of 45 s", 44, 45 },
    };

    /// <summary>
    /// The scenario text selects the settings, the show outcome and the format shown at 90, so its
    /// wording has to keep matching the conditions below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Intervals))]
    public void Minimum_interval_on_real_time(string scenario, double refusedAt, double allowedAt)
    {
        var ads = AdsRig.Prepare(_kit);
        ads.resetTimerOnRewarded = !scenario.EndsWith("kept apart", StringComparison.Ordinal);
        if (scenario == "interval of 45 s") ads.interstitialInterval = 45;
        var mediation = _kit.Sdks.Mediation;
        mediation.DefaultInterstitialShow = scenario.Contains("interstitial display failure", StringComparison.Ordinal)
            ? AdShowOutcome.FailsToDisplay(delaySeconds: 10) : AdShowOutcome.ClosesWithoutReward(10);
        mediation.DefaultRewardedShow = scenario switch
        {
            _ when scenario.Contains("rewards then closes", StringComparison.Ordinal) => AdShowOutcome.RewardsThenCloses(10),
            _ when scenario.Contains("closes then rewards", StringComparison.Ordinal) => AdShowOutcome.ClosesThenRewards(10),
            _ when scenario.Contains("rewarded display failure", StringComparison.Ordinal) => AdShowOutcome.FailsToDisplay(delaySeconds: 10),
            _ => AdShowOutcome.ClosesWithoutReward(10),
        };
        // Stopped game time proves that the interval is counted in real time.
        _kit.Engine.Time.TimeScale = 0;
        AdsManager.CreateInterstitial();
        AdsManager.CreateRewarded();
        // "interval of 45 s" does not start with "interstitial", so that row, like the first,
        // skips this show and counts from the start.
        if (scenario.StartsWith("interstitial", StringComparison.Ordinal) || scenario.StartsWith("rewarded", StringComparison.Ordinal))
        {
            _kit.StepUntil(90);
            Assert.True(scenario.StartsWith("interstitial", StringComparison.Ordinal) ? AdsManager.ShowInterstitial() : AdsManager.ShowRewarded(() => { }));
            // Stops one second before the ad ends, since the outcomes take ten seconds from 90.
            _kit.StepUntil(99);
        }

        if (refusedAt >= 0)
        {
            _kit.StepUntil(refusedAt);
            _kit.LogSink.Clear();
            // Readiness means only that an ad is loaded; the interval is checked by the show.
            Assert.True(AdsManager.IsInterstitialReady());
            Assert.False(AdsManager.ShowInterstitial());
            // The wait in the line is the gap between the two times: 10 for the first row (20 to
            // 30), 1 for the others that expect a refusal.
            Assert.Equal(["[PELLWICK][INFO] You are trying to show interstitial ad too frequently.\nPlease wait 1 seconds before showing another Interstitial"
                .Replace("wait 1 ", $"wait {allowedAt - refusedAt} ", StringComparison.Ordinal)], _kit.Messages());
        }
        _kit.StepUntil(allowedAt);
        Assert.True(AdsManager.ShowInterstitial());
        // Takes the last show, because the interstitial rows have already made one at 90.
        Assert.Equal(allowedAt, mediation.Calls.Of(StandInAdMediation.ServiceName, "ShowInterstitial").Last().RealSeconds);
    }

    [Fact]
    public void Twenty_seconds_after_start_the_line_names_the_ten_seconds_left()
    {
        AdsRig.Prepare(_kit);
        AdsManager.CreateInterstitial();
        _kit.StepUntil(20);

        Assert.Equal(10f, AdsManager.GetTimeUntilNextInterstitial());
        Assert.False(AdsManager.ShowInterstitial());
        Assert.EndsWith("Please wait 10 seconds before showing another Interstitial", _kit.Messages()[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The clock goes to 40, past the 30-second interval, so the interstitial is refused for lack
    /// of an ad and not for frequency. Each refused show asks for a load even though the first is
    /// still unanswered, which gives two per format.
    /// </summary>
    [Fact]
    public void A_show_without_a_loaded_ad_asks_for_one_and_answers_false()
    {
        AdsRig.Prepare(_kit);
        _kit.Sdks.Mediation.EnqueueLoad(AdsRig.Interstitial, AdLoadOutcome.NeverAnswers());
        _kit.Sdks.Mediation.EnqueueLoad(AdsRig.Rewarded, AdLoadOutcome.NeverAnswers());
        AdsManager.CreateInterstitial();
        AdsManager.CreateRewarded();
        _kit.StepUntil(40);
        _kit.LogSink.Clear();

        Assert.False(AdsManager.ShowInterstitial());
        Assert.False(AdsManager.ShowRewarded(() => { }));

        Assert.Equal(["[PELLWICK][INFO] Interstitial ad is not loaded yet", "[PELLWICK][INFO] Rewarded ad is not loaded yet"], _kit.Messages());
        Assert.Equal(2, AdsRig.LoadTimes(_kit, AdFormatKind.Interstitial).Length);
        Assert.Equal(2, AdsRig.LoadTimes(_kit, AdFormatKind.Rewarded).Length);
    }

    public static TheoryData<string, int> RewardOrders => new()
    {
        { "rewards then closes", 1 },
        { "closes then rewards", 1 },
        { "closes without reward", 0 },
        { "fails to display", 0 },
    };

    /// <summary>
    /// A reward that arrives after the close is still paid. OnAfterRewarded is raised once in all
    /// four courses, including the display failure, so it does not mean that a reward was given.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardOrders))]
    public void The_reward_runs_once_and_only_on_the_reward(string course, int expectedRewards)
    {
        AdsRig.Prepare(_kit);
        _kit.Sdks.Mediation.DefaultRewardedShow = course switch
        {
            "rewards then closes" => AdShowOutcome.RewardsThenCloses(3),
            "closes then rewards" => AdShowOutcome.ClosesThenRewards(3),
            "closes without reward" => AdShowOutcome.ClosesWithoutReward(3),
            _ => AdShowOutcome.FailsToDisplay(),
        };
        var after = 0;
        AdsManager.OnAfterRewarded += () => after++;
        AdsManager.CreateRewarded();
        _kit.StepSeconds(2);
        var rewards = 0;

        Assert.True(AdsManager.ShowRewarded(() => rewards++));
        _kit.StepSeconds(10);

        Assert.Equal(expectedRewards, rewards);
        Assert.Equal(1, after);
        // Paying clears the stored action; without a reward it stays pending until another
        // ShowRewarded replaces it.
        Assert.Equal(expectedRewards == 0, AdsManager.RewardedFormat!._onRewarded is not null);
    }

    /// <summary>
    /// The exception ends up in the log and does not block the format: another ad can be shown
    /// afterwards.
    /// </summary>
    [Fact]
    public void A_reward_action_that_throws_is_cleared_and_never_pays_twice()
    {
        AdsRig.Prepare(_kit);
        AdsManager.CreateRewarded();
        _kit.StepSeconds(2);
        var rewards = 0;

        AdsManager.ShowRewarded(() =>
        {
            rewards++;
            throw new InvalidOperationException("reward failed");
        });
        _kit.StepSeconds(3);
        // Calls the format directly because this Show takes no new action; if the first one were
        // still stored, it would be paid again here.
        Assert.True(AdsManager.RewardedFormat!.Show());
        _kit.StepSeconds(3);

        Assert.Equal(1, rewards);
        Assert.Contains(_kit.LogSink.Entries, e => e.Message.Contains("reward failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first ad closes without a reward and leaves its action pending. The second show
    /// overwrites it, so the reward pays only "second".
    /// </summary>
    [Fact]
    public void A_later_show_replaces_the_pending_reward()
    {
        AdsRig.Prepare(_kit);
        _kit.Sdks.Mediation.EnqueueShow(AdsRig.Rewarded, AdShowOutcome.ClosesWithoutReward(), AdShowOutcome.RewardsThenCloses());
        AdsManager.CreateRewarded();
        _kit.StepSeconds(2);
        var paid = new List<string>();

        AdsManager.ShowRewarded(() => paid.Add("first"));
        _kit.StepSeconds(2);
        AdsManager.ShowRewarded(() => paid.Add("second"));
        _kit.StepSeconds(2);

        Assert.Equal(["second"], paid);
        // A null action is refused with a warning instead of showing an ad that could not pay.
        Assert.False(AdsManager.ShowRewarded(null));
        Assert.Equal("[PELLWICK][WARN] Rewarding callback is not set properly!", _kit.Messages()[^1]);
    }

    /// <summary>
    /// One load comes from creation and one from the reload after the show, hence two events.
    /// </summary>
    [Fact]
    public void The_rewarded_loaded_event_fires_on_every_load()
    {
        AdsRig.Prepare(_kit);
        var loaded = 0;
        AdsManager.OnRewardedAdLoaded += () => loaded++;
        AdsManager.CreateRewarded();
        _kit.StepSeconds(2);
        AdsManager.ShowRewarded(() => { });
        _kit.StepSeconds(3);

        Assert.Equal(2, loaded);
    }

    /// <summary>
    /// Gives access to the service's own events, so a test can note when a load failed
    /// independently of the kit's log.
    /// </summary>
    private IFullscreenAds Channel(AdFormatKind format) =>
        format == AdFormatKind.Rewarded ? _kit.Sdks.Mediation.Rewarded : _kit.Sdks.Mediation.Interstitials;
}
