using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Tests;
using Conveyville.StandIns.Attribution;
using Conveyville.StandIns.Social;

namespace Conveyville.Kit.Tests.Core;

[Collection(KitCollection.Name)]
public sealed class PellwickStartupTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Gives the credentials distinct texts, so a test can search logs for them and tell which one
    /// reached which service. The default level lets warnings through but no information lines.
    /// </summary>
    private PellwickSettings Settings(LogLevel level = LogLevel.Warning)
    {
        var settings = _kit.Settings(new PellwickSettings
        {
            logLevel = level,
            mediationSdkKey = "mediation-secret-key",
            attributionApiKey = "attribution-api-key",
            attributionApiSecret = "attribution-api-secret",
        });
        settings.adSettings.AOS_IS_AdUnitID = "is-unit";
        settings.adSettings.AOS_RV_AdUnitID = "rv-unit";
        return settings;
    }

    /// <summary>
    /// The hook must be registered before the engine starts, as it fires after the first scene has
    /// loaded.
    /// </summary>
    private void StartEngine()
    {
        _kit.Engine.Hooks.AfterFirstSceneLoad(Pellwick.AfterSceneLoad);
        _kit.Engine.Start();
    }

    /// <summary>
    /// Gives the clock time of each start of the mediation service; the length of the array thus
    /// shows how often it was started.
    /// </summary>
    private double[] MediationStarts() =>
        _kit.Sdks.Calls.Of(StandInAdMediation.ServiceName, "Initialize").Select(c => c.RealSeconds).ToArray();

    private string[] Warnings() => _kit.LogSink.Messages(LogSeverity.Warning).ToArray();

    private const double Frame = KitFixture.Frame;

    /// <summary>
    /// The launch delay begins in the first frame, hence the added Frame: 2 s end at 2 + Frame. It
    /// counts game time, so with the scale at 0 until 5 s the wait is already running but stands
    /// still, and its two seconds end at 7. A manual start has no delay and lands on 10 exactly.
    /// </summary>
    public static TheoryData<string, double[], string[]> StartCases => new()
    {
        { "default delay on game time", [2 + Frame], [] },
        { "delay of half a second", [0.5 + Frame], [] },
        { "time scale 0 until 5 s", [7], [] },
        { "start on launch off, manual start at 10 s", [10], [] },
        { "start on launch off, two manual starts", [10], ["[PELLWICK][WARN] Pellwick is already initialized or initializing!"] },
        { "manual start while starting on launch", [2 + Frame], ["[PELLWICK][WARN] initializeOnLaunch is true. Please do not call Initialize() manually."] },
        { "start on launch off, no manual start", [], [] },
    };

    /// <summary>
    /// The label is also the script: its beginning, middle and end decide which steps run.
    /// Rewording a label can therefore change what its case does.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartCases))]
    public void The_mediation_service_is_started_once_at_the_right_moment(string scenario, double[] expectedStarts, string[] expectedWarnings)
    {
        var settings = Settings();
        settings.initializeOnLaunch = !scenario.StartsWith("start on launch off", StringComparison.Ordinal);
        if (scenario == "delay of half a second") settings.initializationDelay = 0.5f;
        // Mediation never reports ready, which keeps the status at Initializing and lets the
        // second manual start meet a start still in progress.
        _kit.Sdks.Mediation.InitScript = MediationInitScript.Never;
        if (scenario.StartsWith("time scale 0", StringComparison.Ordinal)) _kit.Engine.Time.TimeScale = 0;
        StartEngine();

        if (scenario == "manual start while starting on launch")
        {
            // One frame lets the launch delay begin, so the manual call comes while the automatic
            // start is pending.
            _kit.Step();
            Pellwick.Initialize();
        }
        _kit.StepUntil(5);
        _kit.Engine.Time.TimeScale = 1;
        _kit.StepUntil(10);
        // Matches the two cases with a manual start at 10 s; the label ending in no manual start
        // contains neither phrase.
        if (scenario.Contains("manual start at", StringComparison.Ordinal) || scenario.EndsWith("two manual starts", StringComparison.Ordinal))
            Pellwick.Initialize();
        if (scenario.EndsWith("two manual starts", StringComparison.Ordinal))
            Pellwick.Initialize();
        _kit.StepUntil(12);

        Assert.Equal(expectedStarts, MediationStarts());
        Assert.Equal(expectedWarnings, Warnings());
        Assert.Equal(expectedStarts.Length == 0 ? InitializationStatus.NotInitialized : InitializationStatus.Initializing, Pellwick.initializationStatus);
    }

    /// <summary>
    /// The launch and the manual call each look for the settings, hence two errors. The start stops
    /// there, before a dispatcher is made or the status changes.
    /// </summary>
    [Fact]
    public void Without_a_settings_asset_nothing_starts_and_a_manual_start_only_repeats_the_settings_error()
    {
        StartEngine();
        _kit.StepSeconds(5);
        Pellwick.Initialize();
        _kit.StepSeconds(1);

        Assert.Empty(MediationStarts());
        Assert.Null(MainThreadDispatcher.Current);
        Assert.Equal(2, _kit.LogSink.Messages(LogSeverity.Error).Count(m => m.StartsWith("[PELLWICK][ERROR] Found 0 or multiple", StringComparison.Ordinal)));
        Assert.Equal(InitializationStatus.NotInitialized, Pellwick.initializationStatus);
    }

    /// <summary>
    /// The ready report arrives on a worker. Privacy values are passed to mediation right there,
    /// while the other services, the handlers and the ads wait for the main thread.
    /// </summary>
    [Fact]
    public void Ready_from_a_worker_thread_runs_the_rest_of_the_start_up_on_the_main_thread_in_order()
    {
        Settings(LogLevel.Debug).initializeOnLaunch = false;
        _kit.Sdks.Mediation.InitScript = MediationInitScript.ReadyFromWorkerThread(3);
        var main = Environment.CurrentManagedThreadId;
        var handlerThreads = new List<int>();
        // The first handler throws on purpose: its exception has to be logged and must not keep
        // the second handler or the ads from running.
        Pellwick.OnPellwickInitialized += () =>
        {
            handlerThreads.Add(Environment.CurrentManagedThreadId);
            Log.Info("handler 1");
            throw new InvalidOperationException("a failing handler");
        };
        Pellwick.OnPellwickInitialized += () =>
        {
            handlerThreads.Add(Environment.CurrentManagedThreadId);
            Log.Info("handler 2");
        };
        StartEngine();

        Pellwick.Initialize();
        // The dispatcher exists once Initialize returns, so the later report from the worker finds
        // a queue that was made on the main thread.
        Assert.NotNull(MainThreadDispatcher.Current);
        _kit.Step(5);
        var late = 0;
        // Subscribed after the event has fired, this handler is not called; late remains 0, so
        // there is no replay for latecomers.
        Pellwick.OnPellwickInitialized += () => late++;
        _kit.Step(5);

        Assert.True(Pellwick.isInitialized);
        // Ad loads are left out because they follow start-up and would blur its order. Credentials
        // print as their length, so mediation-secret-key shows as 20 characters.
        var calls = _kit.Sdks.Calls.Snapshot().Where(c => c.Service != StandInAdMediation.ServiceName || !c.Name.StartsWith("Load", StringComparison.Ordinal))
            .Select(c => $"{c.Service}.{c.Name}({string.Join(",", c.Arguments)}) {(c.ThreadId == main ? "main" : "worker")}");
        Assert.Equal(
        [
            "mediation.SetSdkKey(<secret of 20 characters>) main",
            "mediation.Initialize() main",
            "mediation.SetHasUserConsent(False) worker",
            "mediation.SetDoNotSell(True) worker",
            "mediation.SetIsAgeRestrictedUser(False) worker",
            "social.Initialize() main",
            "attribution.Initialize(<secret of 19 characters>,<secret of 22 characters>) main",
            "attribution.RegisterAppForAdNetworkAttribution() main",
            "social.ActivateApp() main",
        ], calls);

        var lines = _kit.LogSink.Entries.Select(e => $"{e.Message} {(e.ThreadId == main ? "main" : "worker")}").ToArray();
        // The first eight lines end with handler 1; its exception is at index 8, and handler 2 and
        // the ads preparation follow from index 9. Handlers thus run before the ads are prepared.
        Assert.Equal(
        [
            "[PELLWICK][INFO] Initializing MaxSDK main",
            "[PELLWICK][DEBUG] Is GDPR applicable?: 0 worker",
            "[PELLWICK][DEBUG] GDPR string:  worker",
            "[PELLWICK][DEBUG] Privacy string: 1YYN worker",
            "[PELLWICK][INFO] Initializing Facebook SDK main",
            "[PELLWICK][INFO] Initializing Singular SDK main",
            "[PELLWICK][INFO] \n================== Pellwick 3.1.3 ==================\n    Log Level: Debug\n    Test Mode: False\n========================================================\n main",
            "handler 1 main",
        ], lines.Take(8));
        Assert.Equal("OnPellwickInitialized handler: a failing handler main", lines[8]);
        Assert.Equal(["handler 2 main", "[PELLWICK][INFO] Preparing Ads Manager main", "[PELLWICK][INFO] Initializing AdsManager.. main"], lines.Skip(9).Take(3));
        Assert.Equal([main, main], handlerThreads);
        Assert.Equal(0, late);
        Assert.False(Privacy.HAS_ATT_CONSENT);
        Assert.Equal("1YYN", Privacy.CCPA_STRING);
        Assert.Same(_kit.Engine.Scenes.PersistentScene, _kit.Engine.Find(Pellwick.AttributionObjectName)!.Scene);
        Assert.True(_kit.Sdks.Attribution.CredentialsEqual("attribution-api-key", "attribution-api-secret"));
        Assert.True(_kit.Sdks.Mediation.SdkKeyEquals("mediation-secret-key"));
    }

    /// <summary>
    /// The ready method is called on a worker with no dispatcher in place. It may not create the
    /// scene object there, so Current is still null after the join, and the following frames create
    /// it and finish the start-up.
    /// </summary>
    [Fact]
    public void A_ready_notification_from_a_worker_before_any_dispatcher_makes_it_on_the_main_thread()
    {
        Settings();
        // A throw on the worker fails the test through the join.
        TestWorker.Start(() => Pellwick.OnMaxSdkInitialized(new MediationConfiguration("US", false))).Join();

        Assert.Null(MainThreadDispatcher.Current);
        _kit.Step(2);

        Assert.True(Pellwick.isInitialized);
        Assert.NotNull(_kit.Engine.Find(MainThreadDispatcher.ObjectName));
    }

    /// <summary>
    /// The component from the scene is current until start-up reaches the attribution service. Then
    /// it is destroyed, and one on a named object in the persistent scene takes over, so it
    /// outlives scene changes.
    /// </summary>
    [Fact]
    public void The_attribution_service_gets_its_own_component_and_one_placed_by_a_scene_gives_way()
    {
        Settings();
        var placed = new SceneObject("placed by the scene").AddComponent<AttributionComponent>();
        StartEngine();
        Assert.Same(placed, AttributionComponent.CurrentIn(_kit.Engine));

        _kit.StepSeconds(3);

        Assert.True(Pellwick.isInitialized);
        Assert.False(placed.IsAlive);
        var current = AttributionComponent.CurrentIn(_kit.Engine);
        Assert.NotNull(current);
        Assert.Equal(Pellwick.AttributionObjectName, current.SceneObject.Name);
        Assert.Same(_kit.Engine.Scenes.PersistentScene, current.SceneObject.Scene);
    }

    /// <summary>
    /// An exception from the social service is logged and turned into a warning, and the rest of
    /// the start-up still completes.
    /// </summary>
    [Fact]
    public void At_the_default_level_the_start_up_writes_no_line_and_the_social_start_may_fail()
    {
        Settings();
        _kit.Sdks.Social.Mode = SocialInitMode.Throws;
        StartEngine();

        _kit.StepSeconds(3);

        Assert.True(Pellwick.isInitialized);
        Assert.Equal(["[PELLWICK][WARN] Failed to initialize Facebook SDK"], _kit.Messages().Where(m => !m.StartsWith("The social SDK could not", StringComparison.Ordinal)));
        Assert.Single(_kit.LogSink.Entries, e => e.Severity == LogSeverity.Exception);
    }

    /// <summary>
    /// An SDK that was already up is activated as well. A callback that comes without a successful
    /// start gives a warning and no activation.
    /// </summary>
    [Theory]
    [InlineData(SocialInitMode.AlreadyInitialized, new string[0], 1)]
    [InlineData(SocialInitMode.Initializes, new string[0], 1)]
    [InlineData(SocialInitMode.CallsBackWithoutInit, new[] { "[PELLWICK][WARN] Failed to Initialize the Facebook SDK" }, 0)]
    public void The_social_sdk_is_activated_once_it_is_up(SocialInitMode mode, string[] warnings, int activations)
    {
        Settings();
        _kit.Sdks.Social.Mode = mode;
        StartEngine();

        _kit.StepSeconds(3);

        Assert.Equal(warnings, Warnings());
        Assert.Equal(activations, _kit.Sdks.Social.ActivateAppCount);
    }

    /// <summary>
    /// The API key from the environment wins over the one in the settings. The secret is absent
    /// from the environment and empty in the settings, so it produces the single warning, and
    /// start-up goes on with it empty.
    /// </summary>
    [Fact]
    public void Credentials_never_reach_the_log_and_an_empty_one_gives_one_warning_each()
    {
        // The debug level lets through the most lines, which gives the search for leaked
        // credentials the widest text.
        var settings = Settings(LogLevel.Debug);
        settings.attributionApiSecret = "";
        Keys.EnvironmentReader = name => name == Keys.SingularApiKeyVariable ? "key-from-environment" : null;
        StartEngine();

        _kit.StepSeconds(12);

        Assert.True(Pellwick.isInitialized);
        Assert.True(_kit.Sdks.Attribution.CredentialsEqual("key-from-environment", ""));
        Assert.Equal(
            ["[PELLWICK][WARN] The attribution SDK secret key is empty: set PELLWICK_SINGULAR_SECRET_KEY or the kit settings. Starting without it."],
            Warnings());
        // Joins log messages and recorded calls, since a credential could show up in either of
        // them.
        var everything = string.Join("\n", _kit.LogSink.Entries.Select(e => e.Message))
            + string.Join("\n", _kit.Sdks.Calls.Snapshot().Select(c => c.ToString()));
        Assert.DoesNotContain("mediation-secret-key", everything, StringComparison.Ordinal);
        Assert.DoesNotContain("attribution-api-key", everything, StringComparison.Ordinal);
        Assert.DoesNotContain("key-from-environment", everything, StringComparison.Ordinal);
    }

    /// <summary>
    /// Milestones come at the fifth and tenth ad of a format, and 12 notifications show that
    /// neither repeats. Six banners pass the fifth without sending any.
    /// </summary>
    public static TheoryData<string, int, string[]> Milestones => new()
    {
        { AdFormatNames.Rewarded, 12, ["RV_5", "RV_10"] },
        { AdFormatNames.Interstitial, 12, ["IS_5", "IS_10"] },
        { AdFormatNames.Banner, 6, [] },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Revenue_is_reported_for_every_ad_and_counted_for_two_milestones(string format, int notifications, string[] milestones)
    {
        Settings();
        // The amount grows with i, so the last of 12 reports must carry 0.25 * 12 = 3; a repeated
        // earlier value would be noticed.
        for (var i = 1; i <= notifications; i++)
            SingularAdDataSender.SendAdData("ignored", new AdInfo("unit-" + format, format, "Network", "np", "placement", "c", 0.25 * i, "exact", "w", ""));

        var events = _kit.Sdks.Attribution.Events;
        Assert.Equal(milestones, events.Where(e => e.Name != StandInAttribution.AdRevenueEventName).Select(e => e.Name));
        var revenue = events.Where(e => e.Name == StandInAttribution.AdRevenueEventName).ToArray();
        Assert.Equal(notifications, revenue.Length);
        Assert.All(revenue, e =>
        {
            Assert.Equal("AppLovin", e.Parameter("ad_platform"));
            Assert.Equal("USD", e.Parameter("currency"));
            Assert.Equal("unit-" + format, e.Parameter("ad_unit_id"));
            Assert.Equal("Network", e.Parameter("network_name"));
            Assert.Equal("placement", e.Parameter("placement_name"));
        });
        Assert.Equal(0.25 * notifications, revenue[^1].Parameter("revenue"));
        // Five events stand before the first milestone, all of them revenue reports, so the report
        // of the fifth ad is sent before the milestone it triggers.
        if (milestones.Length > 0)
            Assert.Equal(5, events.TakeWhile(e => e.Name != milestones[0]).Count());
    }

    /// <summary>
    /// Shows a real ad through the whole chain; a handler subscribed twice during start-up would
    /// give two reports.
    /// </summary>
    [Fact]
    public void After_start_up_one_shown_ad_gives_one_revenue_report()
    {
        Settings();
        StartEngine();
        // Covers the two-second start delay and leaves time for the rewarded ad to load.
        _kit.StepSeconds(8);

        Assert.True(AdsManager.ShowRewarded(() => { }));
        _kit.Step(3);

        Assert.Single(_kit.Sdks.Attribution.Events, e => e.Name == StandInAttribution.AdRevenueEventName);
    }

    /// <summary>
    /// The id is stored in the preferences and passed to both services without a start of the kit.
    /// The empty id is refused with a warning and nothing else is logged for it.
    /// </summary>
    [Fact]
    public void SetUserId_keeps_the_id_and_refuses_an_empty_one()
    {
        Settings(LogLevel.Info);

        Pellwick.SetUserId("");
        Pellwick.SetUserId("player-7");

        Assert.Equal(["[PELLWICK][WARN] User ID is null or empty!", "[PELLWICK][INFO] User ID is set to player-7"], _kit.Messages());
        Assert.Equal("player-7", _kit.Engine.Preferences.GetString(Pellwick.UserIdKey));
        Assert.Equal("player-7", _kit.Sdks.Mediation.UserId);
        Assert.Equal("player-7", _kit.Sdks.Attribution.CustomUserId);
    }
}
