using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.StandIns.Analytics;
using Conveyville.StandIns.Attribution;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInAnalyticsTests
{
    /// <summary>
    /// Pairs each script with the one line the callback should add to the list. An empty text
    /// stands for no callback, as Never gives; the other scripts end after 0.5 s.
    /// </summary>
    public static TheoryData<DependencyCheckScript, string> Checks => new()
    {
        { DependencyCheckScript.Available(0.5), "Available" },
        { DependencyCheckScript.Ends(DependencyStatus.UnavailableMissing, 0.5), "UnavailableMissing" },
        { DependencyCheckScript.Faults("no services", 0.5), "faulted: no services" },
        { DependencyCheckScript.Never, "" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_dependency_check_ends_as_scripted_on_a_worker_thread(DependencyCheckScript script, string expected)
    {
        using var rig = new StandInsRig();
        rig.Sdks.Analytics.EnqueueCheck(script);
        var ends = new List<string>();
        var threads = new List<int>();
        rig.Sdks.Analytics.CheckDependencies(result =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            ends.Add(result.IsFaulted ? "faulted: " + result.Fault!.Message : result.Status.ToString());
        });
        // 31 frames are 31/64 = 0.484 s, just short of the scripted 0.5 s, so a callback here
        // would have come too early. The next 100 frames go well past it.
        rig.Frames(31);
        Assert.Empty(ends);
        rig.Frames(100);

        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, ends);
        // A check that ends must call back off the thread that pumps the frames. For Never the
        // list is empty and this passes without testing anything, so the assertion above carries
        // that case.
        Assert.All(threads, t => Assert.NotEqual(Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void Checks_without_a_script_end_available_at_the_next_frame()
    {
        using var rig = new StandInsRig();
        DependencyCheckResult? seen = null;
        rig.Sdks.Analytics.CheckDependencies(r => seen = r);
        // The second check ignores its result; it is there so that the call log can show both
        // calls were recorded.
        rig.Sdks.Analytics.CheckDependencies(_ => { });
        Assert.Null(seen);
        rig.Frame();
        Assert.True(seen!.IsAvailable);
        Assert.Equal(2, rig.Sdks.Calls.Of(StandInAnalytics.ServiceName, "CheckDependencies").Count);
    }

    [Fact]
    public void Events_keep_their_typed_parameters_in_order_with_time_and_thread()
    {
        using var rig = new StandInsRig();
        // Sets the clock to a value other than zero, so the time stamps compared at the end can
        // only match if they were read from this clock.
        rig.Clock.Set(3.25);
        var analytics = rig.Sdks.Analytics;
        analytics.LogEvent(analytics.AppOpenEventName);
        analytics.LogEvent("ad_impression", new[]
        {
            AnalyticsParameter.Text("ad_platform", "AppLovin"),
            AnalyticsParameter.Double("value", 0.0125),
            AnalyticsParameter.Long("level", 7),
        });

        var events = analytics.Events;
        Assert.Equal(new[] { "app_open", "ad_impression" }, events.Select(e => e.Name));
        var impression = events[1];
        Assert.Equal(new[] { "ad_platform", "value", "level" }, impression.ParameterNames);
        // The casts are part of the test: unboxing to double or long throws if a parameter was
        // stored as another type, for instance 7 as an int.
        Assert.Equal(("AppLovin", 0.0125, 7L), ((string)impression.Parameter("ad_platform")!, (double)impression.Parameter("value")!, (long)impression.Parameter("level")!));
        Assert.Equal((3.25, Environment.CurrentManagedThreadId, StandInsRig.Epoch.AddSeconds(3.25)), (impression.RealSeconds, impression.ThreadId, impression.UtcTime));
    }

    [Fact]
    public void Attribution_events_revenue_and_user_id_are_kept_and_credentials_masked()
    {
        using var rig = new StandInsRig();
        var attribution = rig.Sdks.Attribution;
        attribution.TrackEvent("Session_Pause"); // before the start: kept all the same
        attribution.Initialize("acct_0123abcd", "0123456789abcdef0123456789abcdef");
        attribution.RegisterAppForAdNetworkAttribution();
        attribution.SetCustomUserId("u-1");
        attribution.TrackEvent("Try", new object?[] { "Stage", 3 });
        // The dictionary is changed after the call to show that the event holds the values of the
        // moment it was tracked: Village_2 must survive.
        var map = new Dictionary<string, object> { ["Village"] = "Village_2" };
        attribution.TrackEvent("Village", map);
        map["Village"] = "changed later";
        attribution.ReportAdRevenue(new AttributionAdRevenue("AppLovin", "USD", 0.02) { AdUnitId = "is-unit", NetworkName = "Net", PlacementName = "home" });

        Assert.True(attribution.IsInitialized);
        Assert.True(attribution.CredentialsEqual("acct_0123abcd", "0123456789abcdef0123456789abcdef"));
        Assert.Equal(("u-1", 1), (attribution.CustomUserId, attribution.AdNetworkRegistrations));
        Assert.Equal(new[] { "Session_Pause", "Try", "Village", "ad_revenue" }, attribution.Events.Select(e => e.Name));
        // An array of parameters is kept by position: "Stage" and 3 are two values, not a key with
        // its value.
        Assert.Equal(new object?[] { "Stage", 3 }, attribution.Events[1].Parameters.Select(p => p.Value));
        Assert.Equal("Village_2", attribution.Events[2].Parameter("Village"));
        Assert.Equal(("AppLovin", "USD", 0.02, "is-unit"), ((string)attribution.Events[3].Parameter("ad_platform")!, (string)attribution.Events[3].Parameter("currency")!,
            (double)attribution.Events[3].Parameter("revenue")!, (string)attribution.Events[3].Parameter("ad_unit_id")!));
        // The log holds only the length of each credential, 13 and 32 characters here. Whether the
        // right ones arrived is therefore asked through CredentialsEqual.
        Assert.Equal(new object?[] { "<secret of 13 characters>", "<secret of 32 characters>" },
            rig.Sdks.Calls.Of(StandInAttribution.ServiceName, "Initialize")[0].Arguments);
    }
}
