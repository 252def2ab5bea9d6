/*
 * Checks the pool behind tweens marked with SetRecyclable: the runner takes such a tween back
 * after it ends and hands the same object out for a later tween of the same kind. The tests end a
 * tween in some way, step so that the runner can let go of it, read PooledCount, and then start
 * another and compare references. They also check that nothing of the earlier use leaks into the
 * next one, such as target, callbacks or start value. The last test shows that a warm pool makes
 * starting and playing tweens free of allocations.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class RecyclingTests : EngineTest
{
    private TweenRunner Runner => Fx.Engine.Tweens;

    /// <summary>
    /// Each name is a case in the switch of the test below; a name not listed there would fall into
    /// the default and kill by target.
    /// </summary>
    public static TheoryData<string> Ends => new() { "complete", "kill", "kill-complete", "kill-by-target" };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_recyclable_tween_that_ended_is_reused_as_new_and_its_old_callbacks_never_run_again(string end)
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var calls = new List<string>();
        var first = a.DoMove(new Vector3(4, 0, 0), 1).SetEase(Ease.Linear).SetRecyclable()
            .OnComplete(() => calls.Add("first complete")).OnKill(() => calls.Add("first kill"));
        Fx.StepSeconds(0.25);
        switch (end)
        {
            case "complete": Fx.StepSeconds(1); break;
            case "kill": first.Kill(); break;
            case "kill-complete": first.Kill(complete: true); break;
            default: Assert.Equal(1, Tweening.Kill(a)); break;
        }
        Fx.Step(); // the runner lets go of it at the end of its pass
        Assert.Equal(1, Runner.PooledCount);
        // Kept to show at the end that the second use never writes to the first target.
        var aAt = a.Position;
        // Drops what the first use logged while ending, so the final check sees only callbacks
        // that run after the reuse.
        calls.Clear();

        // Gives b a start that differs from that of a, so a start value left over from the first
        // use would show in the positions below.
        b.Position = new Vector3(0, 2, 0);
        var second = b.DoMove(new Vector3(0, 2, 8), 1).SetEase(Ease.Linear).OnComplete(() => calls.Add("second complete"));
        Assert.Same(first, second);
        Assert.Equal(0, Runner.PooledCount);
        Assert.True(second.IsPlaying);
        Assert.False(second.HasStarted);
        Assert.False(second.IsRecyclable); // each use opts in again
        Assert.Same(b, second.Target);
        Fx.StepSeconds(0.5);
        // Half of 0 -> 8 on Z, with Y untouched at 2: start, end and duration all belong to the
        // second use.
        Assert.Equal(new Vector3(0, 2, 4), b.Position);
        Fx.StepSeconds(0.5);
        Assert.Equal(new Vector3(0, 2, 8), b.Position);
        Assert.Equal(aAt, a.Position);
        Assert.Equal(["second complete"], calls);
    }

    [Fact]
    public void Kill_by_target_reaches_a_reused_tween_through_its_new_target_only()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.DoScale(2f, 0.25).SetRecyclable();
        Fx.StepSeconds(0.5);
        var reused = b.DoScale(3f, 1).SetRecyclable();
        Fx.StepSeconds(0.25);
        // The ended tween now works for b, so killing by its former target must find nothing and
        // leave it running.
        Assert.Equal(0, Tweening.Kill(a));
        Assert.True(Tweening.IsTweening(b));
        Assert.Equal(1, Tweening.Kill(b));
        Assert.False(reused.IsActive);
        var scale = b.LocalScale;
        Fx.StepSeconds(1);
        Assert.Equal(scale, b.LocalScale);
        // One and not two: the second scale took the pooled object instead of making another, and
        // it was given back after the kill.
        Assert.Equal(1, Runner.PooledCount);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("sequence")]
    public void A_recyclable_tween_of_a_destroyed_target_is_dropped_silently_and_given_back(string kind)
    {
        var box = new SceneObject("box");
        var calls = 0;
        // The move has the transform as its target, while the sequence is tied to the box by
        // SetLink. The callbacks add different amounts (update 1, sequence callback 10, complete
        // 100, kill 1000), so the size of a wrong count hints at which one ran.
        Tween tween = kind == "move"
            ? box.Transform.DoMoveX(4f, 1)
            : Tween.Sequence().Append(box.Transform.DoMoveX(4f, 1)).AppendCallback(() => calls += 10).SetLink(box);
        tween.SetRecyclable().OnUpdate(() => calls++).OnComplete(() => calls += 100).OnKill(() => calls += 1000);
        Fx.StepSeconds(0.25);
        box.Destroy();
        Fx.Step();
        var before = calls;
        Fx.StepSeconds(2);
        Assert.Equal(before, calls);
        Assert.Empty(Fx.LogSink.Entries);
        Assert.Equal(0, Runner.ActiveCount);
        // For the sequence, three objects come back: the sequence, its nested move and its
        // callback.
        Assert.Equal(kind == "move" ? 1 : 3, Runner.PooledCount);

        var other = new SceneObject("other").Transform;
        var next = kind == "move" ? (Tween)other.DoMoveX(2f, 1) : Tween.Sequence().Append(other.DoMoveX(2f, 1));
        // The object left by a destroyed target must be usable again, and the step below plays it
        // to its end on a live one.
        Assert.Same(tween, next);
        Fx.StepSeconds(1.25);
        Assert.Equal(2f, other.Position.X);
    }

    [Fact]
    public void A_recyclable_sequence_gives_back_its_tweens_and_callbacks_and_replays_them_fresh()
    {
        var box = new SceneObject("box").Transform;
        var log = new List<string>();
        // Only the sequence is marked; its nested tweens and its callback are given back along
        // with it.
        var first = Tween.Sequence()
            .Append(box.DoLocalMoveY(1f, 0.25).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("first"))
            .Join(box.DoScale(2f, 0.25).SetEase(Ease.Linear))
            .SetRecyclable();
        Fx.StepSeconds(0.75);
        Assert.Equal(["first"], log);
        Assert.Equal(4, Runner.PooledCount); // the sequence, its two tweens and the callback

        // Puts the box back at 0, because the next move reads its start when it begins: 0 -> 3 is
        // at 1.5 halfway.
        box.LocalPosition = Vector3.Zero;
        var second = Tween.Sequence()
            .Append(box.DoLocalMoveY(3f, 0.5).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("second"));
        Assert.Same(first, second);
        // The count and duration show that the reused sequence starts out empty: one move of 0.5 s
        // and one callback, with nothing left from the first.
        Assert.Equal(2, second.Count);
        Assert.Equal(0.5, second.Duration);
        Fx.StepSeconds(0.25);
        Assert.Equal(1.5f, box.LocalPosition.Y);
        Fx.StepSeconds(0.5);
        Assert.Equal(3f, box.LocalPosition.Y);
        Assert.Equal(["first", "second"], log);
        Assert.False(second.IsActive); // not recyclable this time: it stays a dead tween
        Fx.Step();
        Assert.Equal(1, Runner.PooledCount); // the scale tween the second sequence did not need
    }

    [Fact]
    public void Tweens_not_marked_recyclable_and_tweens_placed_in_a_plain_sequence_are_never_reused()
    {
        var box = new SceneObject("box").Transform;
        var kept = box.DoMoveX(1f, 0.25);
        // Marked as recyclable, but the plain sequence it goes into is not given back and still
        // holds it, so it must stay out of the pool as well.
        var nested = box.DoScale(2f, 0.25).SetRecyclable();
        var plain = Tween.Sequence().Append(nested);
        Fx.StepSeconds(0.5);
        Assert.Equal(0, Runner.PooledCount);
        Assert.NotSame(kept, box.DoMoveX(2f, 0.25));
        Assert.NotSame(plain, Tween.Sequence());
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void A_complete_callback_with_state_gets_its_state_once_and_not_on_kill()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var arrived = new List<Transform>();
        // One delegate serves both tweens, and the state passed to OnComplete tells it which
        // transform arrived.
        Action<Transform> arrive = arrived.Add;
        a.DoMoveX(1f, 0.25).OnComplete(arrive, a).SetRecyclable();
        var killed = b.DoMoveX(1f, 0.25).OnComplete(arrive, b).SetRecyclable();
        Fx.Step();
        // Killed after one frame, long before its end, so b must not show up in the list.
        killed.Kill();
        Fx.StepSeconds(1);
        Assert.Equal([a], arrived);
    }

    [Fact]
    public void Fire_and_forget_moves_and_sequences_allocate_nothing_once_the_pool_is_warm()
    {
        var root = new SceneObject("root");
        var boxes = new Transform[40];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = new SceneObject($"b{i}", root).Transform;
        var arrivals = 0;
        // Made once outside the loop; a lambda capturing the box on each call would allocate and
        // fail the test.
        Action<Transform> arrive = _ => arrivals++;
        var frame = 0;
        // Each call takes the next of 40 boxes, so a box comes round again after 40 frames, or
        // 0.625 s at 1/64 s a frame. By then its 0.5 s move has arrived, but the 0.75 s move on Z
        // is still running and is ended by the kill.
        void Fire()
        {
            // Every frame one block starts a move, one a jump with a squash, one a sequence with a callback.
            var box = boxes[frame++ % boxes.Length];
            Tweening.Kill(box);
            box.DoMove(new Vector3(frame % 7, 0, 0), 0.5).OnComplete(arrive, box).SetRecyclable();
            Tween.Sequence()
                .Append(box.DoJump(Vector3.One, 2, 1, 0.3).SetEase(Ease.Linear))
                .Join(box.DoScale(0.5f, 0.25))
                .SetRecyclable();
            box.DoLocalMoveZ(1, 0.75).SetEase(Ease.OutCirc).SetRecyclable();
        }
        // Six rounds over the boxes bring the pool and the runner to the size they need, so the
        // measured loop can run on reused objects alone.
        for (var i = 0; i < 240; i++)
        {
            Fire();
            Fx.Step();
        }
        // Counts this thread only, so allocations made by other test threads do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Fire();
            Fx.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: the moves must really have arrived, not merely been
        // started and killed.
        Assert.True(arrivals > 500);
    }
}
