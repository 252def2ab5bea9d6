using Conveyville.Platform.Tasks;

namespace Conveyville.Platform.Tests.Tasks;

/// <summary>"Wait N s" ends on the same frame whichever tool waits, at frame rates binary-exact or not.</summary>
public sealed class WaitRuleTests : EngineTest
{
    private sealed class Host : Component { }

    public static TheoryData<int, double> RatesAndWaits()
    {
        var rows = new TheoryData<int, double>();
        foreach (var rate in new[] { 30, 50, 60, 64, 75, 90, 120, 144 })
            foreach (var seconds in new[] { 0.5, 1, 1.5, 2, 3, 6 })
                rows.Add(rate, seconds);
        return rows;
    }

    [Theory]
    [MemberData(nameof(RatesAndWaits))]
    public void Routines_frame_tasks_and_a_tween_interval_end_the_same_wait_on_the_frame_its_due_time_is_reached(int rate, double seconds)
    {
        var engine = Fx.Engine;
        var frame = 1.0 / rate;
        // Some time on the clock first, so the waits start from a sum of frames and not from zero.
        Fx.Step(7, frame);
        var start = engine.Time.FrameCount;
        var ended = new Dictionary<string, long>();
        void Mark(string tool) => ended.TryAdd(tool, engine.Time.FrameCount - start);

        new SceneObject("h").AddComponent<Host>().StartRoutine(Routine(seconds, () => Mark("routine")));
        _ = Delay(engine.Tasks.Delay(seconds), () => Mark("frame task"));
        _ = Delay(engine.Tasks.DelayMilliseconds((int)(seconds * 1000)), () => Mark("frame task in ms"));
        Tween.Sequence().AppendInterval(seconds).AppendCallback(() => Mark("sequence callback")).OnComplete(() => Mark("sequence complete"));
        Tween.Sequence().AppendInterval(seconds).AppendCallback(() => Mark("callback inside a sequence")).AppendInterval(1);
        Fx.Step((int)Math.Ceiling(seconds * rate) + 2, frame);

        // The due time is reached after seconds × rate frames, exactly (decimal has no binary rounding).
        var expected = (long)Math.Ceiling((decimal)seconds * rate);
        Assert.Equal(
            new[] { "callback inside a sequence", "frame task", "frame task in ms", "routine", "sequence callback", "sequence complete" }.Select(t => $"{t}: {expected}"),
            ended.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}: {e.Value}"));
    }

    private static IEnumerator<Wait?> Routine(double seconds, Action done)
    {
        yield return Wait.Seconds(seconds);
        done();
    }

    private static async Task Delay(FrameAwaitable wait, Action done)
    {
        await wait;
        done();
    }
}
