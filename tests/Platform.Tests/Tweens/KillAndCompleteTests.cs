/*
 * Checks how tweens end or move other than by simply playing: kill, complete, goto, restart,
 * pause, delay, and the value shapes of counters and jumps. Most tests start a tween on _x, step
 * the engine by hand through Fx and compare the value with exact numbers. The Move helper logs its
 * complete and kill callbacks in _calls, so a test can check which ran and in what order. xUnit
 * makes a new instance per test, so _x starts at 0 and _calls starts empty.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class KillAndCompleteTests : EngineTest
{
    private float _x;
    private readonly List<string> _calls = new();

    /// <summary>
    /// The start value is whatever _x holds when the tween starts. With the linear ease and the
    /// default end and duration, _x equals the seconds played, which is why expected values below
    /// read like times.
    /// </summary>
    private Tweener<float> Move(float end = 1f, double duration = 1) =>
        Tween.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => _calls.Add("complete")).OnKill(() => _calls.Add("kill"));

    [Theory]
    [InlineData(false, 0.25f, new[] { "kill" })]
    [InlineData(true, 1f, new[] { "complete", "kill" })]
    public void Kill_leaves_the_value_or_jumps_to_the_end(bool complete, float expected, string[] calls)
    {
        var tween = Move();
        Fx.StepSeconds(0.25);
        tween.Kill(complete);
        // Steps past the normal end, so a killed tween that still wrote its value or ran its
        // callbacks would be caught.
        Fx.StepSeconds(1);
        Assert.Equal(expected, _x);
        Assert.Equal(calls, _calls);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    /// <summary>
    /// The scale is linear, 1 + 0.25 = 1.25 after a quarter second. The move sets no ease and
    /// follows the default, which gives 4 * (1 - 0.75²) = 1.75, the OutQuad curve.
    /// </summary>
    [Theory]
    [InlineData(false, 1.25f, 1.75f, 0)]
    [InlineData(true, 2f, 4f, 2)]
    public void Kill_by_target_stops_only_that_targets_tweens(bool complete, float expectedScale, float expectedX, int callbacks)
    {
        var box = new SceneObject("box").Transform;
        var other = new SceneObject("other").Transform;
        var done = 0;
        box.DoScale(2f, 1).SetEase(Ease.Linear).OnComplete(() => done++);
        box.DoMoveX(4f, 1).OnComplete(() => done++);
        var keep = other.DoMoveX(4f, 1).SetEase(Ease.Linear);
        Fx.StepSeconds(0.25);
        // Kill returns how many tweens it ended: the scale and the move of box, not the move of
        // other.
        Assert.Equal(2, Tweening.Kill(box, complete));
        Assert.False(Tweening.IsTweening(box));
        Fx.StepSeconds(0.25);
        Assert.Equal(expectedScale, box.LocalScale.X);
        Assert.Equal(expectedX, box.Position.X);
        Assert.Equal(callbacks, done);
        Assert.Equal(2f, other.Position.X);
        Assert.True(keep.IsPlaying);
    }

    [Fact]
    public void Complete_runs_the_remaining_sequence_callbacks_in_order_and_ends_at_the_end_values()
    {
        var seq = Tween.Sequence()
            .AppendCallback(() => _calls.Add("a"))
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.5).OnComplete(() => _calls.Add("move")))
            .AppendCallback(() => _calls.Add("b"))
            .AppendInterval(1)
            .OnComplete(() => _calls.Add("complete"));
        // One frame starts the sequence and runs callback "a", so Complete must run what is left
        // without repeating it. The nested tween's own complete callback comes before "b", which
        // follows it on the timeline.
        Fx.Step();
        seq.Complete();
        Assert.Equal(new[] { "a", "move", "b", "complete" }, _calls);
        Assert.Equal(1f, _x);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Complete_does_nothing_on_an_endless_tween_and_kill_with_complete_just_kills_it()
    {
        // With endless loops there is no end value to jump to, so Complete leaves the tween
        // playing and Kill(complete: true) logs "kill" without "complete".
        var tween = Move().SetLoops(-1);
        Fx.StepSeconds(0.5);
        tween.Complete();
        Assert.Equal((0.5f, true), (_x, tween.IsPlaying));
        tween.Kill(complete: true);
        Assert.Equal(new[] { "kill" }, _calls);
        Assert.Equal(0.5f, _x);
    }

    [Fact]
    public void Goto_lands_on_exact_values_without_callbacks_and_pauses()
    {
        var tween = Move(4f).SetDelay(0.5);
        // Goto counts from the end of the delay: 0.25 s into a 1 s move to 4 gives 1, although the
        // delay is 0.5 s.
        tween.Goto(0.25);
        Assert.Equal(1f, _x);
        Assert.False(tween.IsPlaying);
        Fx.StepSeconds(1);
        Assert.Equal(1f, _x);
        tween.Goto(0.75, andPlay: true);
        Assert.Equal(3f, _x);
        // The remaining 0.25 s is enough to finish, so the delay is not waited for again. The
        // callbacks come from this normal end, not from the jumps.
        Fx.StepSeconds(0.25);
        Assert.Equal(4f, _x);
        Assert.Equal(new[] { "complete", "kill" }, _calls);
    }

    [Fact]
    public void Goto_moves_a_looping_sequence_backward_and_forward_to_exact_states()
    {
        var y = 0f;
        var seq = Tween.Sequence()
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.25).SetEase(Ease.Linear))
            .Append(Tween.To(() => _x, v => _x = v, 3f, 0.25).SetEase(Ease.Linear))
            .Join(Tween.To(() => y, v => y = v, 1f, 0.25).SetEase(Ease.Linear).SetDelay(0.125))
            .SetLoops(3);
        // The joined tween starts with the second move at 0.25, waits 0.125 and runs 0.25, so it
        // ends at 0.625 and sets the length of a loop.
        Assert.Equal(0.625, seq.Duration);
        // Times run over all loops. For 1.0625, one loop of 0.625 leaves 0.4375: x is three
        // quarters through 1 -> 3, so 2.5, and y is a quarter through 0 -> 1. The order jumps back
        // and forth, so each state must follow from the time alone and not from the state before
        // it.
        var expected = new (double T, float X, float Y)[]
        {
            (0.4375, 2.5f, 0.25f), (0.125, 0.5f, 0f), (1.0625, 2.5f, 0.25f), (0.875, 1f, 0f), (1.875, 3f, 1f), (0.5, 3f, 0.5f), (0.0, 0f, 0f),
        };
        foreach (var (t, x, yy) in expected)
        {
            seq.Goto(t);
            Assert.Equal((t, x, yy), (t, _x, y));
        }
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_kept_tween_restarts_from_its_first_start_value_and_pause_holds_it()
    {
        var tween = Move(2f, 0.5).SetAutoKill(false);
        Fx.StepSeconds(1);
        // With auto-kill off, a finished tween is complete and still active, which is what lets
        // Restart use it again.
        Assert.Equal((2f, true, true), (_x, tween.IsComplete, tween.IsActive));
        // Restart writes the start value at once, before a frame is stepped. It returns to the 0
        // read on the first run, not to the 2 that _x holds now.
        tween.Restart();
        Assert.Equal(0f, _x);
        Fx.StepSeconds(0.25);
        Assert.Equal(1f, _x);
        tween.Pause();
        Fx.StepSeconds(1);
        Assert.Equal(1f, _x);
        tween.Play();
        Fx.StepSeconds(0.25);
        Assert.Equal(2f, _x);
        Assert.Equal(new[] { "complete", "complete" }, _calls);
    }

    [Fact]
    public void Delay_waits_before_the_start_value_is_read()
    {
        var start = new List<float>();
        Tween.To(() => _x, v => _x = v, 10f, 1).SetEase(Ease.Linear).SetDelay(0.5).OnStart(() => start.Add(_x));
        Fx.StepSeconds(0.25);
        // Changed during the delay, so the tween must start from 5. After 1 s in all it has played
        // 0.5 s, halfway from 5 to 10.
        _x = 5;
        Fx.StepSeconds(0.75);
        Assert.Equal(new[] { 5f }, start);
        Assert.Equal(7.5f, _x);
    }

    [Fact]
    public void A_counter_rounds_to_whole_numbers_and_from_overrides_the_start()
    {
        var shown = new List<int>();
        var count = 0;
        Tween.To(() => count, v => count = v, 0, 1).From(4).SetEase(Ease.Linear).OnUpdate(() => shown.Add(count));
        Fx.StepSeconds(1, delta: 0.125);
        // The eight steps give 3.5, 3, 2.5, 2, 1.5, 1, 0.5 and 0. Halves round up, so 2.5 shows as
        // 3 and 0.5 as 1; rounding to even would give 2 and 0.
        Assert.Equal(new[] { 4, 3, 3, 2, 2, 1, 1, 0 }, shown.Take(8));
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_jump_lands_on_its_end_and_peaks_at_its_power_above_the_line()
    {
        var block = new SceneObject("block").Transform;
        block.DoJump(new Vector3(4, 0, 2), 5, 1, 0.5).SetEase(Ease.Linear);
        Fx.StepSeconds(0.25);
        // Halfway along the straight line is (2, 0, 1), and the single jump adds its full power of
        // 5 to Y there.
        Assert.Equal(new Vector3(2, 5, 1), block.Position);
        Fx.StepSeconds(0.25);
        Assert.Equal(new Vector3(4, 0, 2), block.Position);
    }
}
