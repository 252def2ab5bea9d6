/*
 * Checks awaitable frame delays, the cancellation tokens of scene objects and the posting of work
 * to the main thread. Tests start an async helper without awaiting it, step the engine by hand and
 * then read what the helper logged. Nothing completes between steps, so the frame number in the
 * log tells exactly when a delay ended.
 */
namespace Conveyville.Platform.Tests.Tasks;

public sealed class FrameTaskTests : EngineTest
{
    /// <summary>
    /// Logs the frame and thread on which the await resumed, or the cancellation. Callers discard
    /// the task, so an outcome is visible only through the log.
    /// </summary>
    private async Task Delayed(double seconds, CancellationToken token, List<string> log, bool realTime = false)
    {
        try
        {
            await Fx.Engine.Tasks.Delay(seconds, token, realTime);
            log.Add($"done@{Fx.Engine.Time.FrameCount}:{Fx.Engine.IsMainThread}");
        }
        catch (OperationCanceledException)
        {
            log.Add("cancelled");
        }
    }

    [Theory]
    [InlineData(0.0, 1f, false, "done@1")]
    [InlineData(0.25, 1f, false, "done@16")]
    [InlineData(0.25, 0f, false, "")]
    [InlineData(0.25, 0f, true, "done@16")]
    public void Delays_complete_on_the_first_frame_at_or_after_their_due_time(double seconds, float scale, bool realTime, string expected)
    {
        Fx.Engine.Time.TimeScale = scale;
        var log = new List<string>();
        _ = Delayed(seconds, default, log, realTime);
        // Even a zero delay must not finish inside the call; it ends on frame 1.
        Assert.Empty(log);
        Fx.Step(40);
        // A quarter of a second ends on frame 16, since a default step is 1/64 second. An empty
        // log means that game time stood still at scale 0 and the delay never came due.
        Assert.Equal(expected, log.Count == 0 ? "" : log[0].Split(':')[0]);
        Assert.All(log, l => Assert.EndsWith(":True", l));
    }

    [Theory]
    [InlineData("deactivate", "cancelled")]
    [InlineData("destroy", "cancelled")]
    [InlineData("disable-component", "done@16")]
    public void Owner_tokens_cancel_on_deactivation_and_destroy_only(string action, string expected)
    {
        var host = new SceneObject("h").AddComponent<Marker>();
        var log = new List<string>();
        // Links both tokens so that either event cancels the delay. Disabling the component
        // triggers neither, and the delay runs on to frame 16.
        var token = CancellationTokenSource.CreateLinkedTokenSource(host.SceneObject.DeactivatedToken, host.SceneObject.DestroyedToken).Token;
        _ = Delayed(0.25, token, log);
        Fx.Step(2);
        switch (action)
        {
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "destroy": host.SceneObject.Destroy(); break;
            case "disable-component": host.Enabled = false; break;
        }
        Fx.Step(20);
        Assert.Equal(expected, log.Single().Split(':')[0]);
    }

    [Fact]
    public void A_fresh_deactivation_token_after_reactivation_is_live()
    {
        var o = new SceneObject("o");
        // The token is read before the deactivation, and it stays cancelled for good. Reactivating
        // the object therefore has to supply a new one.
        var first = o.DeactivatedToken;
        o.SetActive(false);
        o.SetActive(true);
        Assert.True(first.IsCancellationRequested);
        Assert.False(o.DeactivatedToken.IsCancellationRequested);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Bad_delays_are_refused(double seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Fx.Engine.Tasks.Delay(seconds));

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_in_the_next_frame()
    {
        var ran = new List<bool>();
        // Parallel.For returns only when all 50 posts are queued, so the empty list below shows
        // that posting never runs the work at once, even when the loop uses the main thread
        // itself.
        Parallel.For(0, 50, _ => Fx.Engine.MainThread.Post(() => { lock (ran) ran.Add(Fx.Engine.IsMainThread); }));
        Assert.Empty(ran);
        Fx.Step();
        Assert.Equal(50, ran.Count);
        Assert.All(ran, Assert.True);
    }

    private sealed class Marker : Component { }
}
