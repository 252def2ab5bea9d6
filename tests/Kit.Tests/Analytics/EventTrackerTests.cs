/*
 * Checks how EventTracker hands game events to its two trackers, the attribution one at index 0
 * and the analytics one at index 1, and how they differ before they are ready. The first drops
 * early events; the second holds them back and replays them after app_open once its dependency
 * check succeeds. Most tests call StartKit, step three seconds to reach readiness and compare
 * recorded events as text. The last two build a FirebaseEventTracker directly and switch it to
 * ready themselves, so that they control the moment of the replay.
 */
using Conveyville.Kit.Analytics;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Tests;
using Conveyville.StandIns.Analytics;
using Conveyville.StandIns.Attribution;

namespace Conveyville.Kit.Tests.Analytics;

[Collection(KitCollection.Name)]
public sealed class EventTrackerTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Settings come first, then both start-up hooks, then the engine start that lets them run. The
    /// keys are non-empty so that no warning about a missing key joins the messages under test.
    /// </summary>
    private void StartKit(LogLevel level = LogLevel.Info)
    {
        _kit.Settings(new PellwickSettings { logLevel = level, mediationSdkKey = "k", attributionApiKey = "k", attributionApiSecret = "k" });
        _kit.Engine.Hooks.AfterFirstSceneLoad(EventTracker.AfterSceneLoad);
        _kit.Engine.Hooks.AfterFirstSceneLoad(Pellwick.AfterSceneLoad);
        _kit.Engine.Start();
    }

    private static Dictionary<string, object> Map(string name, object value) => new() { [name] = value };

    /// <summary>
    /// Turns each event into its name and parameters, with the runtime type behind each value, so a
    /// test can tell 5 sent as Int64 from 5 sent as Int32.
    /// </summary>
    private string[] AnalyticsEvents() => _kit.Sdks.Analytics.Events.Select(e => e.Name + Parameters(e.Parameters)).ToArray();

    private static string Parameters(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var list = parameters.Select(p => $"{p.Key}={p.Value}({p.Value?.GetType().Name})").ToArray();
        // An event without parameters stays a bare name, such as app_open.
        return list.Length == 0 ? "" : "[" + string.Join(", ", list) + "]";
    }

    [Fact]
    public void One_event_reaches_the_attribution_tracker_first_and_the_analytics_tracker_second()
    {
        StartKit();
        _kit.StepSeconds(3);
        Assert.All(EventTracker.Trackers, t => Assert.True(t.IsInitialized));
        // Start-up makes calls of its own; clearing them here leaves the calls of the one event,
        // so their order can be compared exactly.
        _kit.Sdks.Calls.Clear();

        EventTracker.LogEvent("Village", Map("Village", "Village_1"));

        // The analytics parameters arrive as an array, which prints as its type name. This check
        // therefore proves the order of the services, and the next one looks at the analytics
        // content.
        Assert.Equal(
            ["attribution.TrackEvent(Village, [Village, Village_1])", "analytics.LogEvent(Village, Conveyville.Platform.Sdk.Analytics.AnalyticsParameter[])"],
            _kit.Sdks.Calls.Snapshot().Select(c => $"{c.Service}.{c.Name}({string.Join(", ", c.Arguments.Select(Text))})"));
        Assert.Equal(["Village[Village=Village_1(String)]"], AnalyticsEvents().Where(e => e.StartsWith("Village", StringComparison.Ordinal)));
        // The attribution tracker's line is the last message, so the analytics tracker writes none
        // for a successful event at this level.
        Assert.Equal("[PELLWICK][INFO] [Singular Event Tracker] Village logged with parameters: \nVillage : Village_1\n", _kit.Messages()[^1]);
    }

    /// <summary>
    /// Writes the attribution service's pairs as name and value separated by a comma, which makes
    /// them readable in a failed comparison; other arguments use their own text and null becomes a
    /// word.
    /// </summary>
    private static string Text(object? argument) => argument switch
    {
        KeyValuePair<string, object?>[] pairs => "[" + string.Join(", ", pairs.Select(p => p.Key + ", " + p.Value)) + "]",
        _ => argument?.ToString() ?? "null",
    };

    /// <summary>
    /// No frame is stepped after StartKit, so neither tracker is ready. The one message comes from
    /// the tracker that drops; holding back is silent and shows in HeldBackCount.
    /// </summary>
    [Fact]
    public void Before_readiness_the_attribution_tracker_drops_and_the_analytics_tracker_holds_back()
    {
        StartKit();
        _kit.Sdks.Mediation.InitScript = MediationInitScript.Never;

        EventTracker.LogEvent("Order", Map("Order", "1"));

        Assert.Equal(["[PELLWICK][INFO] Event Tracker is NOT initialized!"], _kit.Messages());
        Assert.Equal(1, ((FirebaseEventTracker)EventTracker.Trackers[1]).HeldBackCount);
        Assert.Empty(_kit.Sdks.Attribution.Events);
    }

    /// <summary>
    /// Mixes plain events, a clear and a try to prove that the replay keeps the order across kinds
    /// of call. Ticket is sent after readiness and must come behind all replayed events.
    /// </summary>
    [Fact]
    public void Events_before_start_up_are_replayed_in_order_after_the_app_open_event()
    {
        StartKit();
        EventTracker.LogEvent("Ads", Map("Ads", "1"));
        EventTracker.ClearStage(20);
        EventTracker.LogEvent("Rv", Map("Rv", "2"));
        EventTracker.TryStage(7);

        _kit.StepSeconds(3);
        EventTracker.LogEvent("Ticket", Map("Ticket", "3"));

        Assert.Equal(
        [
            "app_open",
            "Ads[Ads=1(String)]",
            "Clear[Stage=Stage 020(String)]",
            "Rv[Rv=2(String)]",
            "Try[Stage=Stage 007(String)]",
            "Ticket[Ticket=3(String)]",
        ], AnalyticsEvents());
        // Ad revenue events are filtered out because they do not belong to this test. Ads, Rv and
        // the try are missing here since the attribution tracker dropped them instead of keeping
        // them for later.
        Assert.Equal(["Stage20", "Stage_20", "Stage_20", "Ticket"],
            _kit.Sdks.Attribution.Events.Select(e => e.Name).Where(n => n != StandInAttribution.AdRevenueEventName));
    }

    /// <summary>
    /// Milestones need an exact match: 15, 31 and -10 send nothing but Clear, so neither a multiple
    /// of five, a stage past 30 nor a negative multiple of ten counts.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "Stage10", "Clear", "Stage_10" })]
    [InlineData(30, new[] { "Stage30", "Clear", "Stage_30" })]
    [InlineData(15, new[] { "Clear" })]
    [InlineData(31, new[] { "Clear" })]
    [InlineData(-10, new[] { "Clear" })]
    public void Stage_clears_send_the_milestones_of_10_20_and_30(int stage, string[] attribution)
    {
        StartKit();
        _kit.StepSeconds(3);

        EventTracker.ClearStage(stage);

        Assert.Equal(attribution, _kit.Sdks.Attribution.Events.Select(e => e.Name));
        // The format pads to three digits and puts a sign in front: 10 gives Stage 010 and -10
        // gives Stage -010.
        Assert.Equal($"Clear[Stage=Stage {stage:000}(String)]", AnalyticsEvents()[^1]);
    }

    [Fact]
    public void The_attribution_tracker_logs_tries_and_clears_with_the_stage_name_and_number()
    {
        StartKit();
        _kit.StepSeconds(3);
        _kit.LogSink.Clear();

        EventTracker.TryStage(3);
        EventTracker.ClearStage(3);
        // A repeated Initialize must leave the tracker as it is and write one line.
        EventTracker.Trackers[0].Initialize();

        Assert.Equal(
        [
            "[PELLWICK][INFO] [Singular Event Tracker] Trying Stage 3",
            "[PELLWICK][INFO] [Singular Event Tracker] Cleared Stage 3",
            "[PELLWICK][INFO] Event Tracker is already initialized!",
        ], _kit.Messages());
        var attribution = _kit.Sdks.Attribution.Events;
        Assert.Equal(["Try", "Clear"], attribution.Select(e => e.Name));
        // The parameter values are the word Stage followed by the number as an int, unlike the
        // analytics tracker, which sends padded text.
        Assert.All(attribution, e => Assert.Equal(["Stage", 3], e.Parameters.Select(p => p.Value)));
    }

    /// <summary>
    /// Whole numbers are widened to Int64 and float to Double; text and double pass unchanged. The
    /// Boolean is skipped without losing the values after it. 0.5 and 0.125 are exact in binary, so
    /// widening adds no stray digits to the expected text.
    /// </summary>
    [Fact]
    public void Parameters_are_converted_in_order_and_an_unsupported_type_is_left_out_with_a_warning()
    {
        StartKit();
        _kit.StepSeconds(3);

        EventTracker.LogEvent("mixed", new Dictionary<string, object> { ["level"] = "3", ["score"] = 5, ["ratio"] = 0.5f, ["flag"] = true, ["big"] = 9_000_000_000L, ["exact"] = 0.125 });

        Assert.Equal("mixed[level=3(String), score=5(Int64), ratio=0.5(Double), big=9000000000(Int64), exact=0.125(Double)]", AnalyticsEvents()[^1]);
        Assert.Contains("[PELLWICK][WARN] [Firebase Event Tracker] Unsupported type: Boolean", _kit.Messages());
    }

    /// <summary>
    /// Revenue sent before readiness is dropped, not held back: two calls give one ad_impression,
    /// behind app_open. The unit name is taken from the AdInfo, since the first argument appears
    /// nowhere in the event.
    /// </summary>
    [Fact]
    public void Revenue_goes_to_the_analytics_service_as_ad_impression_only_once_ready()
    {
        StartKit();
        var tracker = (FirebaseEventTracker)EventTracker.Trackers[1];
        var info = new AdInfo("rv-unit", "REWARDED", "Net", "np", "", "c", 0.0125, "exact", "w", "");
        tracker.TrackAdRevenue("ignored", info);
        _kit.StepSeconds(3);

        tracker.TrackAdRevenue("ignored", info);

        Assert.Equal(
            ["app_open", "ad_impression[ad_platform=AppLovin(String), ad_source=Net(String), ad_unit_name=rv-unit(String), ad_format=REWARDED(String), value=0.0125(Double), currency=USD(String)]"],
            AnalyticsEvents());
    }

    [Theory]
    [InlineData("unavailable", "[PELLWICK][ERROR] Could not resolve all Firebase dependencies: UnavailableMissing")]
    [InlineData("faulted", "[PELLWICK][ERROR] Could not resolve all Firebase dependencies: missing libraries")]
    public void A_failed_dependency_check_leaves_the_tracker_holding_back_for_the_run(string how, string error)
    {
        // The check's outcome has to be queued before StartKit, because start-up runs the check.
        // The case name picks between a check that ends with a bad status and one that throws.
        _kit.Sdks.Analytics.EnqueueCheck(how == "unavailable"
            ? DependencyCheckScript.Ends(DependencyStatus.UnavailableMissing)
            : DependencyCheckScript.Faults("missing libraries"));
        StartKit(LogLevel.Warning);
        EventTracker.LogEvent("early", Map("early", "1"));

        _kit.StepSeconds(3);
        EventTracker.LogEvent("late", Map("late", "2"));

        Assert.Contains(error, _kit.LogSink.Messages(LogSeverity.Error));
        Assert.Empty(_kit.Sdks.Analytics.Events);
        // Both events are still waiting, the one sent after the failed check too: failure does not
        // switch the tracker to dropping.
        Assert.Equal(2, ((FirebaseEventTracker)EventTracker.Trackers[1]).HeldBackCount);
        // A faulted check leaves an exception entry besides the error line; a bad status leaves
        // just the error line.
        Assert.Equal(how == "faulted" ? 1 : 0, _kit.LogSink.Entries.Count(e => e.Severity == LogSeverity.Exception));
    }

    /// <summary>
    /// The map is changed after the call to show that the tracker stored the values as they were
    /// sent. Holding them by reference would replay the changed text and the added entry.
    /// </summary>
    [Fact]
    public void A_held_back_event_keeps_a_copy_and_a_throwing_replay_does_not_lose_the_rest()
    {
        _kit.Settings();
        var tracker = new FirebaseEventTracker();
        var map = Map("v", "as sent");
        tracker.LogEvent("first", map);
        map["v"] = "changed later";
        map["extra"] = "added later";
        // The null map is accepted while holding back and throws during the replay. That exception
        // is logged, the third event still goes out and the queue ends empty.
        tracker.TryStage(1, null!);
        tracker.LogEvent("third", Map("v", "3"));

        tracker.OnFirebaseInitialized();

        Assert.Equal(["app_open", "first[v=as sent(String)]", "third[v=3(String)]"], AnalyticsEvents());
        Assert.Single(_kit.LogSink.Entries, e => e.Severity == LogSeverity.Exception && e.Message.StartsWith("held-back analytics event", StringComparison.Ordinal));
        Assert.Equal(0, tracker.HeldBackCount);
    }

    /// <summary>
    /// Sends 3000 numbers from the test thread while a worker switches the tracker to ready. A gap
    /// between emptying the queue and sending directly would show as a lost, repeated or overtaking
    /// number.
    /// </summary>
    [Fact]
    public void Numbered_events_racing_the_readiness_switch_arrive_once_each_in_order()
    {
        _kit.Settings();
        const int count = 3000;
        var tracker = new FirebaseEventTracker();
        using var go = new ManualResetEventSlim();
        var worker = TestWorker.Start(() =>
        {
            // The bounded wait turns a test that fails before the signal into an error instead of
            // a hanging thread.
            if (!go.Wait(TestWorker.Bound)) throw new TimeoutException("the readiness switch was never let go");
            tracker.OnFirebaseInitialized();
        });

        for (var n = 1; n <= count; n++)
        {
            // Let go at number 1000, so there are surely held-back events to replay and many more
            // still arriving during the switch.
            if (n == count / 3) go.Set();
            tracker.LogEvent("numbered", new Dictionary<string, object> { ["n"] = n });
        }
        // Joined before the events are read, so the replay is complete and a failure on the worker
        // reaches the test.
        worker.Join();

        var events = _kit.Sdks.Analytics.Events;
        Assert.Equal("app_open", events[0].Name);
        // The cast to long is needed because the tracker sends Int64, and a boxed int never equals
        // a boxed long.
        Assert.Equal(Enumerable.Range(1, count).Select(n => (object)(long)n), events.Skip(1).Select(e => e.Parameter("n")));
    }
}
