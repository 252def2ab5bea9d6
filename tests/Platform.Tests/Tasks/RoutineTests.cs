/*
 * Checks routines, which are iterators that yield waits and are resumed by the engine's frames.
 * Most tests start an endless ticker on a component, step the engine and compare the times or
 * frame numbers it noted. They cover time scaling, shared and nested waits, what stops a routine,
 * and the exact frame on which a wait ends.
 */
using Conveyville.Platform.Tasks;

namespace Conveyville.Platform.Tests.Tasks;

public sealed class RoutineTests : EngineTest
{
    private sealed class Host : Component { }

    /// <summary>
    /// Yields the same wait object on every pass and notes the clock after each one. A wait that
    /// kept the state of one use would break the later passes.
    /// </summary>
    private static IEnumerator<Wait?> Ticker(List<double> marks, Func<double> now, Wait wait)
    {
        while (true)
        {
            yield return wait;
            marks.Add(now());
        }
    }

    [Theory]
    [InlineData(false, 1f, new[] { 0.5, 1.0, 1.5 })]
    [InlineData(false, 0f, new double[0])]
    [InlineData(true, 0f, new[] { 0.5, 1.0, 1.5 })]
    [InlineData(false, 2f, new[] { 0.25, 0.5, 0.75, 1.0, 1.25, 1.5 })]
    public void Game_waits_follow_the_time_scale_and_real_waits_do_not(bool realTime, float timeScale, double[] expectedRealMarks)
    {
        var host = new SceneObject("h").AddComponent<Host>();
        Fx.Engine.Time.TimeScale = timeScale;
        var marks = new List<double>();
        var wait = realTime ? Wait.RealSeconds(0.5) : Wait.Seconds(0.5);
        host.StartRoutine(Ticker(marks, () => Fx.Engine.Time.RealSeconds, wait));
        // Steps 1.5 real seconds. At scale 2 a 0.5 second game wait takes 0.25 real seconds and
        // gives six marks, while at scale 0 only real waits end.
        Fx.StepSeconds(1.5);
        Assert.Equal(expectedRealMarks, marks);
    }

    [Fact]
    public void A_zero_wait_still_takes_one_frame_and_a_cached_wait_serves_two_loops()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var shared = Wait.Seconds(0);
        var a = new List<double>();
        var b = new List<double>();
        host.StartRoutine(Ticker(a, () => Fx.Engine.Time.FrameCount, shared));
        Fx.Step();
        // The second loop starts after frame 1, so its first mark is on frame 2. Both loops yield
        // one wait object, and neither may disturb the other.
        host.StartRoutine(Ticker(b, () => Fx.Engine.Time.FrameCount, shared));
        Fx.Step(2);
        Assert.Equal(new double[] { 1, 2, 3 }, a);
        Assert.Equal(new double[] { 2, 3 }, b);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("deactivate-parent", false)]
    [InlineData("destroy", false)]
    [InlineData("disable-component", true)]
    public void Routines_stop_silently_with_their_object_but_not_with_their_component(string action, bool keepsRunning)
    {
        var parent = new SceneObject("p");
        var host = new SceneObject("h", parent).AddComponent<Host>();
        var marks = new List<double>();
        host.StartRoutine(Ticker(marks, () => Fx.Engine.Time.FrameCount, Wait.NextFrame));
        Fx.Step();
        switch (action)
        {
            case "deactivate": host.SceneObject.SetActive(false); break;
            case "deactivate-parent": parent.SetActive(false); break;
            // Steps one frame here so that the destruction has taken effect before the marks are
            // counted.
            case "destroy": host.SceneObject.Destroy(); Fx.Step(); break;
            case "disable-component": host.Enabled = false; break;
        }
        var before = marks.Count;
        Fx.Step(3);
        Assert.Equal(keepsRunning, marks.Count > before);
        // Stopping must leave no trace in the log, neither an error nor a cancellation message.
        Assert.Empty(Fx.LogSink.Entries);
    }

    [Fact]
    public void Nested_routines_run_inline_and_resume_the_parent_when_done()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator<Wait?> Inner()
        {
            log.Add("inner-start");
            yield return Wait.NextFrame;
            log.Add("inner-end");
        }
        IEnumerator<Wait?> Outer()
        {
            log.Add("outer-start");
            yield return Wait.Routine(Inner());
            log.Add("outer-end");
        }
        host.StartRoutine(Outer());
        // Starting a routine runs it at once up to its first real wait, and this goes through the
        // nested routine as well.
        Assert.Equal(new[] { "outer-start", "inner-start" }, log);
        Fx.Step();
        // The parent resumes in the same frame in which the inner routine ends, so nesting costs
        // no extra frame.
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end", "outer-end" }, log);
    }

    [Theory]
    [InlineData(60, 1.0, 60)]
    [InlineData(60, 6.0, 360)]
    [InlineData(30, 0.5, 15)]
    public void A_wait_ends_on_the_frame_its_due_time_is_reached_at_rates_that_are_not_binary_exact(int rate, double seconds, int expectedFrame)
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var marks = new List<double>();
        host.StartRoutine(Ticker(marks, () => Fx.Engine.Time.FrameCount, Wait.Seconds(seconds)));
        // A step of 1/60 or 1/30 has no exact binary form, so the summed time can fall just short
        // of the due time. Stepping exactly the expected number of frames catches both errors: a
        // late wait leaves no mark, and an early one leaves a smaller frame number.
        Fx.Step(expectedFrame, 1.0 / rate);
        Assert.Equal(new double[] { expectedFrame }, marks);
    }
}
