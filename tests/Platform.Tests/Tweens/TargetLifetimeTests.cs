/*
 * Checks what a running tween does when the object it is bound to goes away, or when its own
 * delegates throw. The tests bind tweens to scene objects or to locals captured in closures,
 * advance the engine through Fx, then read the locals, the active count and the log sink. A frame
 * is 1/64 s, an exact binary fraction, so linear values can be compared without a tolerance.
 * Destroy takes effect only at the end of a frame, so a step has to follow it.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class TargetLifetimeTests : EngineTest
{
    private sealed class Marker : Component { }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("link")]
    public void A_destroyed_target_is_skipped_silently_without_callbacks_or_log_lines(string binding)
    {
        var box = new SceneObject("box");
        var marker = box.AddComponent<Marker>();
        var calls = 0;
        var value = 0f;
        Tween tween = binding switch
        {
            "object" => box.Transform.DoMove(new Vector3(10, 0, 0), 1),
            "component" => Tween.To(() => value, v => value = v, 1f, 1).SetTarget(marker),
            _ => Tween.To(() => value, v => value = v, 1f, 1).SetLink(box),
        };
        // The amounts 1, 100 and 1000 show which callback ran if the total moves. Two loops last 2
        // s and the steps below add up to more, so a tween that survived would have finished and
        // changed the count.
        tween.OnUpdate(() => calls++).OnComplete(() => calls += 100).OnKill(() => calls += 1000).SetLoops(2);
        Fx.StepSeconds(0.25);
        box.Destroy();
        Fx.Step(); // the object lives to the end of this frame
        var before = calls;
        Fx.StepSeconds(2);
        Assert.False(tween.IsActive);
        Assert.Equal(before, calls);
        Assert.Empty(Fx.LogSink.Entries);
        Assert.Equal(0, Fx.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_with_complete_after_the_target_is_destroyed_leaves_it_untouched()
    {
        var box = new SceneObject("box");
        var calls = 0;
        box.Transform.DoMoveX(4f, 1).OnComplete(() => calls++).OnKill(() => calls++);
        Fx.Step();
        box.Destroy();
        Fx.Engine.Step(0); // end of frame: destroyed
        var x = box.Transform.Position.X;
        // Kill runs before calls is read, because operands are evaluated left to right, so a
        // callback fired by Kill would count too. Neither number can be negative, so 0 means
        // nothing was killed and nothing was notified.
        Assert.Equal(0, Tweening.Kill(box.Transform, complete: true) + calls);
        Assert.Equal(x, box.Transform.Position.X);
    }

    [Fact]
    public void A_sequence_skips_a_child_whose_target_is_gone_and_goes_on()
    {
        var gauge = new SceneObject("gauge");
        var flag = true;
        var fill = 1f;
        Tween.Sequence()
            .Append(Tween.To(() => fill, v => fill = v, 0f, 1).SetEase(Ease.Linear).SetLink(gauge))
            .AppendCallback(() => flag = false);
        Fx.StepSeconds(0.5);
        gauge.Destroy();
        Fx.Step();
        // The 32 frames before Destroy and the one after it make 33, so fill is 1 - 33/64 =
        // 0.484375: the child still moves in the object's last frame.
        Assert.Equal(0.484375f, fill);
        Fx.StepSeconds(1);
        Assert.Equal(0.484375f, fill);
        Assert.False(flag);
        Assert.Empty(Fx.LogSink.Entries);
    }

    [Fact]
    public void A_deactivated_target_keeps_its_tween_running_to_the_end()
    {
        var parent = new SceneObject("parent");
        var box = new SceneObject("box", parent);
        var done = false;
        box.Transform.DoLocalMoveY(2f, 0.5).SetEase(Ease.Linear).OnComplete(() => done = true);
        Fx.StepSeconds(0.25);
        parent.SetActive(false);
        Fx.StepSeconds(0.25);
        Assert.Equal(2f, box.Transform.LocalPosition.Y);
        Assert.True(done);
    }

    [Fact]
    public void An_exception_in_a_callback_gives_one_line_and_everything_goes_on()
    {
        var a = 0f;
        var b = 0f;
        var killed = false;
        var updates = 0;
        Tween.To(() => a, v => a = v, 1f, 0.5).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => killed = true);
        Tween.To(() => b, v => b = v, 1f, 1).OnUpdate(() => updates++);
        Fx.StepSeconds(1);
        // The first tween ends halfway through this second. Its throwing OnComplete costs one log
        // entry, its OnKill still runs, and the second tween gets its full 64 updates.
        var line = Assert.Single(Fx.LogSink.Entries);
        Assert.Equal("tween OnComplete: boom", line.Message);
        Assert.IsType<InvalidOperationException>(line.Exception);
        Assert.True(killed);
        Assert.Equal((1f, 1f, 64), (a, b, updates));
    }

    [Fact]
    public void A_failing_setter_stops_its_tween_after_one_line_and_others_go_on()
    {
        var b = 0f;
        var failing = Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1);
        Tween.To(() => b, v => b = v, 1f, 1);
        Fx.StepSeconds(1);
        // The second spans 64 frames, so one entry shows that the tween was dropped at its first
        // failed write and not retried each frame.
        Assert.Single(Fx.LogSink.Entries);
        Assert.False(failing.IsActive);
        Assert.Equal(1f, b);
    }
}
