using Conveyville.Platform.Sdk;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.RemoteConfig;

namespace Conveyville.Platform.Tests.Sdk;

public sealed class SdkEngineTests : EngineTest
{
    private sealed class ReadinessProbe : Component
    {
        /// <summary>
        /// Must be set before the first step, since OnUpdate reads it without a null check.
        /// </summary>
        public IAdMediation? Ads;
        public List<string> Seen = new();

        protected internal override void OnUpdate() =>
            Seen.Add($"{Engine.Time.FrameCount} update ready={Ads!.Interstitials.IsReady("is")}");
    }

    [Fact]
    public void Installed_stand_ins_deliver_on_the_main_thread_before_the_frame_updates()
    {
        var standIns = StandInSdks.Install(Fx.Engine);
        var ads = SdkServices.Of(Fx.Engine)!.Mediation;
        Assert.Same(standIns.Mediation, ads);

        var probe = new SceneObject("probe").AddComponent<ReadinessProbe>();
        probe.Ads = ads;
        var threads = new List<int>();
        ads.Initialized += _ => threads.Add(Environment.CurrentManagedThreadId);
        ads.Interstitials.Loaded += (_, _) =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            probe.Seen.Add($"{Fx.Engine.Time.FrameCount} loaded");
        };
        // The load is requested after frame 1 and takes two frames, so it is due in frame 3. The
        // "3 loaded" line must come before that frame's update, which then already sees
        // ready=True.
        standIns.Mediation.DefaultLoad = AdLoadOutcome.Succeeds(2 * EngineFixture.Frame);

        ads.Initialize();
        Fx.Step();
        ads.Interstitials.Load("is");
        Fx.Step(2);

        Assert.Equal(new[] { "1 update ready=False", "2 update ready=False", "3 loaded", "3 update ready=True" }, probe.Seen);
        Assert.All(threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
        // The call is stamped with the time it was made, after one step, not with the time of its
        // answer.
        Assert.Equal(1 * EngineFixture.Frame, standIns.Calls.Of(StandInAdMediation.ServiceName, "LoadInterstitial")[0].RealSeconds);
    }

    [Fact]
    public void A_throwing_handler_is_logged_on_the_engine_and_the_handlers_after_it_still_run()
    {
        var standIns = StandInSdks.Install(Fx.Engine);
        var after = 0;
        // The throwing handler is subscribed first on purpose: in a plain multicast call its
        // exception would keep the second handler from running.
        standIns.Mediation.Initialized += _ => throw new InvalidOperationException("handler broke");
        standIns.Mediation.Initialized += _ => after++;
        standIns.Mediation.Initialize();
        Fx.Step();

        Assert.Equal(1, after);
        Assert.Equal("mediation initialized handler: handler broke", Assert.Single(Fx.LogSink.Messages(LogSeverity.Exception)));
    }

    [Fact]
    public void Steady_frames_with_the_stand_ins_installed_allocate_nothing_while_nothing_is_due()
    {
        var standIns = StandInSdks.Install(Fx.Engine);
        standIns.Mediation.Initialize();
        // These ten frames take in the initialization answer and first-run allocations before the
        // baseline is read.
        Fx.Step(10);
        // This counter covers the current thread, so allocations made elsewhere do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fx.Step(500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(standIns.Mediation.IsInitialized);
    }

    [Fact]
    public void The_last_attribution_component_made_is_the_current_instance_until_it_is_destroyed()
    {
        Assert.Null(AttributionComponent.CurrentIn(Fx.Engine));
        var old = new SceneObject("SingularSDKObject").AddComponent<AttributionComponent>();
        Assert.Same(old, AttributionComponent.CurrentIn(Fx.Engine));

        old.SceneObject.Destroy(); // destroyed at the end of the frame, after the new one exists
        var replacement = new SceneObject("SingularSDKObject").AddComponent<AttributionComponent>();
        Assert.Same(replacement, AttributionComponent.CurrentIn(Fx.Engine));
        // The old component goes away in this step, when the replacement is already current. Its
        // teardown must clear the current instance only if that is still itself, or the
        // replacement would be lost.
        Fx.Step();
        Assert.False(old.IsAlive);
        Assert.Same(replacement, AttributionComponent.CurrentIn(Fx.Engine));

        replacement.SceneObject.Destroy();
        Fx.Step();
        Assert.Null(AttributionComponent.CurrentIn(Fx.Engine));
    }

    [Fact]
    public void The_remote_fetch_follows_the_engine_network_reachability()
    {
        var standIns = StandInSdks.Install(Fx.Engine);
        var remote = SdkServices.Of(Fx.Engine)!.RemoteConfig;
        Fx.Engine.Network.Forced = false;
        // The fetch does not throw at the call; the failure shows up in the task after a step.
        var offline = remote.FetchAsync(TimeSpan.FromHours(12));
        Fx.Step();
        Assert.True(offline.IsFaulted);
        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);

        Fx.Engine.Network.Forced = true;
        standIns.RemoteConfig.SetServerValue("IsInterval", 60);
        // The same 12 hours are passed again, and the failed attempt must not count as a recent
        // fetch that makes this one unnecessary.
        var online = remote.FetchAsync(TimeSpan.FromHours(12));
        Fx.StepSeconds(0.5);
        Assert.True(online.IsCompletedSuccessfully);
        Assert.Equal(RemoteFetchStatus.Success, remote.LastFetchStatus);
    }

    [Fact]
    public void A_worker_thread_answer_sees_the_engine_that_pumped_it_even_when_another_was_made_later()
    {
        var standIns = StandInSdks.Install(Fx.Engine);
        standIns.Mediation.InitScript = MediationInitScript.ReadyFromWorkerThread();
        Engine? seen = null;
        standIns.Mediation.Initialized += _ =>
        {
            seen = Engine.CurrentOrNull;
            Log.Info("ready on the worker");
        };
        standIns.Mediation.Initialize();
        // The second engine is made between the start call and the pump, so a worker that simply
        // took the newest engine would see the wrong one and log to the wrong sink.
        using (var other = new EngineFixture())
        {
            Fx.Step();
        }

        Assert.Same(Fx.Engine, seen);
        Assert.Contains("ready on the worker", Fx.LogSink.Messages(LogSeverity.Info));
    }

    [Fact]
    public void An_engine_takes_one_set_of_services()
    {
        StandInSdks.Install(Fx.Engine);
        Assert.Throws<InvalidOperationException>(() => StandInSdks.Install(Fx.Engine));
    }
}
