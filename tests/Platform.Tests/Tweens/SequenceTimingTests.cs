/*
 * Checks when the parts of a sequence run: appended, joined, inserted and delayed items,
 * callbacks, nested sequences, and the effect of the time scale. Build makes a shared timeline
 * that writes _x and _y and logs each callback with the sequence's elapsed time. The tests step
 * the engine by whole frames to listed times and compare exact values, which works because the
 * times are binary fractions. Others cover tweens made in the middle of a frame, one large frame,
 * and what a sequence refuses to hold.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class SequenceTimingTests : EngineTest
{
    private float _x;
    private float _y;
    private readonly List<(string Name, double At)> _calls = new();

    // 0: a | 0..0.5: x 0->1 | 0.125: c | 0.5..0.75: interval | 0.75: b | 0.75..1: x 1->3, joined 0.75..1.25: y 0->2
    private Sequence Build(Func<Sequence> owner)
    {
        // The callbacks read the sequence through owner because the caller's variable is assigned
        // only after Build returns. They run during later steps, when it is set.
        var seq = Tween.Sequence();
        return seq
            .AppendCallback(() => _calls.Add(("a", owner().Elapsed)))
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.5).SetEase(Ease.Linear))
            .AppendInterval(0.25)
            .AppendCallback(() => _calls.Add(("b", owner().Elapsed)))
            .Append(Tween.To(() => _x, v => _x = v, 3f, 0.25).SetEase(Ease.Linear))
            .Join(Tween.To(() => _y, v => _y = v, 2f, 0.5).SetEase(Ease.Linear))
            .InsertCallback(0.125, () => _calls.Add(("c", owner().Elapsed)))
            .OnComplete(() => _calls.Add(("done", owner().Elapsed)));
    }

    // Samples in sequence seconds: (time, x, y).
    private static readonly (double T, float X, float Y)[] Samples =
    {
        (0.25, 0.5f, 0f), (0.5, 1f, 0f), (0.625, 1f, 0f), (0.75, 1f, 0f),
        (0.875, 2f, 0.5f), (1.0, 3f, 1f), (1.125, 3f, 1.5f), (1.25, 3f, 2f),
    };

    /// <summary>
    /// The rate is how many sequence seconds pass per engine second. An unscaled sequence keeps a
    /// rate of 1 even at time scale 0 or 3, while a scaled one at 2 runs twice as fast.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1.0)]
    [InlineData(true, 1f, 1.0)]
    [InlineData(false, 2f, 2.0)]
    [InlineData(true, 0f, 1.0)]
    [InlineData(true, 3f, 1.0)]
    public void A_sequence_reaches_exact_values_and_runs_callbacks_at_exact_stepped_times(bool unscaled, float timeScale, double rate)
    {
        Fx.Engine.Time.TimeScale = timeScale;
        Sequence? seq = null;
        seq = Build(() => seq!).SetUpdate(unscaled);
        var frameSeconds = EngineFixture.Frame * rate;
        var frames = 0;
        foreach (var (t, x, y) in Samples)
        {
            // Converts sequence time to frames at this rate: at 1/64 s a frame, 0.25 s is frame 16
            // at rate 1 and frame 8 at rate 2.
            var target = (int)(t / frameSeconds);
            Fx.Step(target - frames);
            frames = target;
            Assert.Equal((x, y), (_x, _y));
        }
        // Callback "a" sits at 0 but runs in the first frame, when the clock already shows one
        // frame. The others fall on frame boundaries and so report their exact place.
        Assert.Equal(new[] { ("a", frameSeconds), ("c", 0.125), ("b", 0.75), ("done", 1.25) }, _calls);
        Assert.False(seq.IsActive);
        Assert.Equal(0, Fx.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void At_time_scale_0_a_game_time_sequence_stands_at_its_start_and_an_unscaled_one_goes_on()
    {
        Fx.Engine.Time.TimeScale = 0;
        Sequence? seq = null;
        seq = Build(() => seq!);
        var popup = 0f;
        var scale = Tween.To(() => popup, v => popup = v, 1f, 0.25).SetEase(Ease.Linear).SetUpdate(true);
        Fx.StepSeconds(2);
        Assert.Equal((0f, 0f), (_x, _y));
        // A step of zero length still starts the sequence, so the callback at 0 runs once, with
        // the clock at 0.
        Assert.Equal(new[] { ("a", 0.0) }, _calls);
        Assert.True(seq.IsPlaying);
        Assert.Equal(1f, popup);
        Assert.False(scale.IsActive);

        Fx.Engine.Time.TimeScale = 1;
        Fx.StepSeconds(1.25);
        Assert.Equal((3f, 2f), (_x, _y));
        Assert.Equal("done", _calls[^1].Name);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_the_next_frame()
    {
        var host = new SceneGraph.SceneObject("host").AddComponent<Starter>();
        // The host makes its tween during this frame. The tween starts in the same frame but gets
        // none of its time, so the value stays 0 and the next 16 frames add exactly 0.25 s.
        Fx.Step();
        Assert.True(host.Tween!.HasStarted);
        Assert.Equal(0, host.Value);
        Fx.Step(16);
        Assert.Equal(0.25f, host.Value);
    }

    private sealed class Starter : SceneGraph.Component
    {
        public float Value;
        public Tween? Tween;

        /// <summary>
        /// The ??= makes the tween on the first update only; without it each frame would start
        /// another one on the same value.
        /// </summary>
        protected internal override void OnUpdate() =>
            Tween ??= Tween.To(() => Value, v => Value = v, 1f, 1).SetEase(Ease.Linear);
    }

    [Fact]
    public void Delays_prepended_intervals_and_nested_sequences_add_up_exactly()
    {
        // The second move waits 0.125 s inside the sequence, so the inner one lasts 0.25 + 0.125 +
        // 0.25 = 0.625 s.
        var inner = Tween.Sequence()
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.25).SetEase(Ease.Linear))
            .Append(Tween.To(() => _x, v => _x = v, 0f, 0.25).SetEase(Ease.Linear).SetDelay(0.125));
        var outer = Tween.Sequence()
            .Append(inner)
            .Insert(0, Tween.To(() => _y, v => _y = v, 4f, 1).SetEase(Ease.Linear))
            .PrependInterval(0.25)
            .SetDelay(0.5);
        // The inserted 1 s tween is the longest item, and the prepended interval shifts everything
        // by 0.25. The sequence's own delay counts in FullDuration but not in Duration.
        Assert.Equal(1.25, outer.Duration);
        Assert.Equal(1.75, outer.FullDuration);
        // Times include the delay. At 1.25 s, taking off 0.5 and 0.25 leaves 0.5: the second inner
        // move is halfway back, so x is 0.5, and y is half of 4.
        var expected = new (double T, float X, float Y)[]
        {
            (0.5, 0f, 0f), (0.75, 0f, 0f), (0.875, 0.5f, 0.5f), (1.0, 1f, 1f), (1.125, 1f, 1.5f), (1.25, 0.5f, 2f), (1.375, 0f, 2.5f), (1.75, 0f, 4f),
        };
        var frames = 0;
        foreach (var (t, x, y) in expected)
        {
            var target = (int)(t / EngineFixture.Frame);
            Fx.Step(target - frames);
            frames = target;
            Assert.Equal((t, x, y), (t, _x, _y));
        }
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void A_large_frame_passes_every_item_in_order()
    {
        var order = new List<string>();
        Tween.Sequence()
            .AppendCallback(() => order.Add($"start {_x}"))
            .Append(Tween.To(() => _x, v => _x = v, 1f, 0.0625).OnComplete(() => order.Add($"first {_x}")))
            .AppendCallback(() => order.Add($"between {_x}"))
            .Append(Tween.To(() => _x, v => _x = v, 2f, 0.0625).OnStart(() => order.Add($"second starts {_x}")))
            .OnComplete(() => order.Add($"done {_x}"));
        // One frame of 0.25 s is twice the length of the sequence. Each text holds _x at its
        // moment, which shows that a tween writes its end value before the next item runs.
        Fx.Engine.Step(0.25);
        Assert.Equal(new[] { "start 0", "first 1", "between 1", "second starts 1", "done 2" }, order);
    }

    [Fact]
    public void Content_cannot_change_once_a_sequence_has_started_and_endless_tweens_cannot_be_nested()
    {
        var seq = Tween.Sequence().AppendInterval(1);
        // The first frame starts the sequence, and from then on adding content throws.
        Fx.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1));
        var fresh = Tween.Sequence();
        // An endless tween has no length, so nothing could be placed after it; a sequence cannot
        // contain itself either.
        Assert.Throws<ArgumentException>(() => fresh.Append(Tween.To(() => _x, v => _x = v, 1f, 1).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => fresh.Append(fresh));
    }
}
