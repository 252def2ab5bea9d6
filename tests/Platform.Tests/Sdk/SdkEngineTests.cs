using Conveyville.Platform.Sdk;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Tests.Sdk;

public sealed class SdkEngineTests : IDisposable
{
    private readonly EngineFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private sealed class ReadinessProbe : Component
    {
        public IAdMediation? Ads;
        public List<string> Seen = new();

        protected internal override void OnUpdate() =>
            Seen.Add($"{Engine.Time.FrameCount} update ready={Ads!.Interstitials.IsReady("is")}");
    }

    [Fact]
    public void Installed_stand_ins_deliver_on_the_main_thread_before_the_frame_updates()
    {
        var standIns = StandInSdks.Install(_fx.Engine);
        var ads = SdkServices.Of(_fx.Engine)!.Mediation;
        Assert.Same(standIns.Mediation, ads);

        var probe = new SceneObject("probe").AddComponent<ReadinessProbe>();
        probe.Ads = ads;
        var threads = new List<int>();
        ads.Initialized += _ => threads.Add(Environment.CurrentManagedThreadId);
        ads.Interstitials.Loaded += (_, _) =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            probe.Seen.Add($"{_fx.Engine.Time.FrameCount} loaded");
        };
        standIns.Mediation.DefaultLoad = AdLoadOutcome.Succeeds(2 * EngineFixture.Frame);

        ads.Initialize();
        _fx.Step();
        ads.Interstitials.Load("is");
        _fx.Step(2);

        Assert.Equal(new[] { "1 update ready=False", "2 update ready=False", "3 loaded", "3 update ready=True" }, probe.Seen);
        Assert.All(threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        Assert.Equal(1 * EngineFixture.Frame, standIns.Calls.Of(StandInAdMediation.ServiceName, "LoadInterstitial")[0].RealSeconds);
    }

    [Fact]
    public void A_throwing_handler_is_logged_on_the_engine_and_the_handlers_after_it_still_run()
    {
        var standIns = StandInSdks.Install(_fx.Engine);
        var after = 0;
        standIns.Mediation.Initialized += _ => throw new InvalidOperationException("handler broke");
        standIns.Mediation.Initialized += _ => after++;
        standIns.Mediation.Initialize();
        _fx.Step();

        Assert.Equal(1, after);
        Assert.Equal("mediation initialized handler: handler broke", Assert.Single(_fx.LogSink.Messages(LogSeverity.Exception)));
    }

    [Fact]
    public void Steady_frames_with_the_stand_ins_installed_allocate_nothing_while_nothing_is_due()
    {
        var standIns = StandInSdks.Install(_fx.Engine);
        standIns.Mediation.Initialize();
        _fx.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _fx.Step(500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(standIns.Mediation.IsInitialized);
    }

    [Fact]
    public void The_last_attribution_component_made_is_the_current_instance_until_it_is_destroyed()
    {
        Assert.Null(AttributionComponent.CurrentIn(_fx.Engine));
        var old = new SceneObject("SingularSDKObject").AddComponent<AttributionComponent>();
        Assert.Same(old, AttributionComponent.CurrentIn(_fx.Engine));

        old.SceneObject.Destroy(); // destroyed at the end of the frame, after the new one exists
        var replacement = new SceneObject("SingularSDKObject").AddComponent<AttributionComponent>();
        Assert.Same(replacement, AttributionComponent.CurrentIn(_fx.Engine));
        _fx.Step();
        Assert.False(old.IsAlive);
        Assert.Same(replacement, AttributionComponent.CurrentIn(_fx.Engine));

        replacement.SceneObject.Destroy();
        _fx.Step();
        Assert.Null(AttributionComponent.CurrentIn(_fx.Engine));
    }

    [Fact]
    public void The_remote_fetch_follows_the_engine_network_reachability()
    {
        var standIns = StandInSdks.Install(_fx.Engine);
        var remote = SdkServices.Of(_fx.Engine)!.RemoteConfig;
        _fx.Engine.Network.Forced = false;
        var offline = remote.FetchAsync(TimeSpan.FromHours(12));
        _fx.Step();
        Assert.True(offline.IsFaulted);
        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);

        _fx.Engine.Network.Forced = true;
        standIns.RemoteConfig.SetServerValue("IsInterval", 60);
        var online = remote.FetchAsync(TimeSpan.FromHours(12));
        _fx.StepSeconds(0.5);
        Assert.True(online.IsCompletedSuccessfully);
        Assert.Equal(RemoteFetchStatus.Success, remote.LastFetchStatus);
    }

    [Fact]
    public void A_worker_thread_answer_sees_the_engine_that_pumped_it_even_when_another_was_made_later()
    {
        var standIns = StandInSdks.Install(_fx.Engine);
        standIns.Mediation.InitScript = MediationInitScript.ReadyFromWorkerThread();
        Engine? seen = null;
        standIns.Mediation.Initialized += _ =>
        {
            seen = Engine.CurrentOrNull;
            Log.Info("ready on the worker");
        };
        standIns.Mediation.Initialize();
        using (var other = new EngineFixture())
        {
            _fx.Step();
        }

        Assert.Same(_fx.Engine, seen);
        Assert.Contains("ready on the worker", _fx.LogSink.Messages(LogSeverity.Info));
    }

    [Fact]
    public void An_engine_takes_one_set_of_services()
    {
        StandInSdks.Install(_fx.Engine);
        Assert.Throws<InvalidOperationException>(() => StandInSdks.Install(_fx.Engine));
    }
}
