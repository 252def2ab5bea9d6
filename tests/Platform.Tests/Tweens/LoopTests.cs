/*
 * Checks looping of single tweens and sequences: the value at exact times, the number of loop
 * callbacks, and the state at the end. StepThrough drives the table-based tests by stepping to
 * each listed time and comparing _x there. Values are compared exactly, which works because the
 * times and the frame length are sums of powers of two and add up without rounding.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class LoopTests : EngineTest
{
    private float _x;

    /// <summary>Steps to each time in turn and checks the tweened value there.</summary>
    private void StepThrough(double[] times, float[] values)
    {
        var frames = 0;
        for (var i = 0; i < times.Length; i++)
        {
            // The target is counted from the start of the test and only the difference is stepped,
            // so times must be ascending and whole multiples of the frame. At 1/64 s a frame,
            // 0.625 s is frame 40.
            var target = (int)(times[i] / EngineFixture.Frame);
            Fx.Step(target - frames);
            frames = target;
            // The time is on both sides only so that a failure shows which sample was wrong.
            Assert.Equal((times[i], values[i]), (times[i], _x));
        }
    }

    /// <summary>
    /// A loop boundary belongs to the next loop: at 0.5 s Restart is already back at 0. The last
    /// boundary has no next loop, so 1.5 s holds the end value. Incremental adds the whole change
    /// per finished loop, so 1.25 s is two loops and a half, 2.5.
    /// </summary>
    [Theory]
    // A 0 -> 1 tween of 0.5 s, linear, 3 loops.
    [InlineData(LoopType.Restart, new[] { 0.25, 0.5, 0.625, 1.0, 1.375, 1.5, 2.0 }, new[] { 0.5f, 0f, 0.25f, 0f, 0.75f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25, 0.5, 0.625, 1.0, 1.125, 1.5, 2.0 }, new[] { 0.5f, 1f, 0.75f, 0f, 0.25f, 1f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.25, 0.5, 0.625, 1.0, 1.25, 1.5, 2.0 }, new[] { 0.5f, 1f, 1.25f, 2f, 2.5f, 3f, 3f })]
    public void Loops_give_exact_values_at_exact_times(LoopType type, double[] times, float[] values)
    {
        var steps = 0;
        var completes = 0;
        var tween = Tween.To(() => _x, v => _x = v, 1f, 0.5).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        StepThrough(times, values);
        // The last loop also counts as a step, so three loops give three step callbacks and one
        // complete.
        Assert.Equal((3, 1), (steps, completes));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_keeps_its_phase_and_counts_its_loops()
    {
        var steps = 0;
        var tween = Tween.To(() => _x, v => _x = v, 2f, 0.5).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        // 10.25 s is 20.5 loops: loop 20 runs outward and is halfway, at 1. Half a second later,
        // loop 21 is halfway back, also at 1. At 11 s, 22 loops have ended and the value is back
        // at 0.
        Fx.StepSeconds(10.25);
        Assert.Equal(1f, _x);
        Fx.StepSeconds(0.5);
        Assert.Equal(1f, _x);
        Fx.StepSeconds(0.25);
        Assert.Equal(0f, _x);
        Assert.Equal(22, steps);
        Assert.True(tween.IsPlaying);
        Assert.Equal(double.PositiveInfinity, tween.FullDuration);
    }

    [Fact]
    public void One_long_frame_crossing_several_loops_reports_each_and_lands_exactly()
    {
        var steps = 0;
        Tween.To(() => _x, v => _x = v, 1f, 0.0625).SetEase(Ease.Linear).SetLoops(-1).OnStepComplete(() => steps++);
        // A single frame of 0.21875 s covers 3.5 loops, so three step callbacks run within it and
        // the value lands at half.
        Fx.Engine.Step(0.1875 + 0.03125);
        Assert.Equal((3, 0.5f), (steps, _x));
    }

    /// <summary>
    /// On the way back the timeline itself is mirrored: 0.625 s is 0.125 into the second loop,
    /// which reads the timeline at 0.375 and gives 1.5.
    /// </summary>
    [Theory]
    // Two 0.25 s moves (x 0 -> 1 -> 2) in a sequence of 2 loops.
    [InlineData(LoopType.Yoyo, new[] { 0.25, 0.5, 0.625, 0.75, 0.875, 1.0 }, new[] { 1f, 2f, 1.5f, 1f, 0.5f, 0f })]
    [InlineData(LoopType.Restart, new[] { 0.25, 0.375, 0.5, 0.625, 0.875, 1.0 }, new[] { 1f, 1.5f, 0f, 0.5f, 1.5f, 2f })]
    public void A_looping_sequence_replays_or_reverses_its_timeline(LoopType type, double[] times, float[] values)
    {
        var callbacks = 0;
        var seq = Tween.Sequence()
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.25).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++)
            .Append(Tween.To(() => _x, v => _x = v, 2f, 0.25).SetEase(Ease.Linear))
            .SetLoops(2, type);
        StepThrough(times, values);
        Assert.True(seq.IsComplete);
        // The callback runs when its place is passed forward, so the backward loop of a yoyo does
        // not run it a second time.
        Assert.Equal(type == LoopType.Restart ? 2 : 1, callbacks);
    }

    [Fact]
    public void A_sequence_ease_shapes_its_whole_timeline()
    {
        Tween.Sequence()
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.5).SetEase(Ease.Linear))
            .Append(Tween.To(() => _x, v => _x = v, 2f, 0.5).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);
        // InQuad maps half the time to 0.25 of the timeline, where x is 0.5. At 0.75 s it maps to
        // 0.5625, an eighth into the second move, so 1.125.
        Fx.StepSeconds(0.5);
        Assert.Equal(0.5f, _x);
        Fx.StepSeconds(0.25);
        Assert.Equal(1.125f, _x);
        Fx.StepSeconds(0.25);
        Assert.Equal(2f, _x);
    }

    [Fact]
    public void Two_yoyo_loops_go_out_and_back_to_the_start()
    {
        var scale = 1f;
        // No ease is set, since only the ends of the loops are checked and these do not depend on
        // it.
        Tween.To(() => scale, v => scale = v, 1.5f, 0.25).SetLoops(2, LoopType.Yoyo);
        Fx.StepSeconds(0.25);
        Assert.Equal(1.5f, scale);
        Fx.StepSeconds(0.25);
        Assert.Equal(1f, scale);
    }
}
