/*
 * Checks that TweenPlayer builds its tween once, rewinds and replays it on each Restart, and kills
 * it when the component is destroyed.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class TweenPlayerTests : EngineTest
{
    [Fact]
    public void Each_restart_plays_the_configured_tween_from_its_beginning()
    {
        var image = new SceneObject("TargetImage");
        var player = image.AddComponent<TweenPlayer>();
        var builds = 0;
        player.Build = p =>
        {
            builds++;
            return p.Transform.DoScale(1.5f, 0.25).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        };
        player.Restart();
        Fx.StepSeconds(0.125);
        Assert.Equal(1.25f, image.Transform.LocalScale.X);
        player.Restart();
        // No frame is stepped between Restart and this read, so the rewind to the start value
        // happens inside the call.
        Assert.Equal(1f, image.Transform.LocalScale.X);
        Fx.StepSeconds(0.25);
        Assert.Equal(1.5f, image.Transform.LocalScale.X);
        Fx.StepSeconds(0.5);
        Assert.Equal(Vector3.One, image.Transform.LocalScale);
        player.Restart();
        Fx.StepSeconds(0.125);
        // The third Restart comes after both loops have finished, yet builds is still 1:
        // completion does not discard the tween, and Build is not called again.
        Assert.Equal((1.25f, 1), (image.Transform.LocalScale.X, builds));
    }

    [Fact]
    public void The_tween_dies_with_the_component()
    {
        var image = new SceneObject("TargetImage");
        var player = image.AddComponent<TweenPlayer>();
        // An endless tween cannot finish by itself, so when it turns inactive below, only the
        // component's end explains it.
        player.Build = p => Tween.To(() => 0f, _ => { }, 1f, 1).SetLoops(-1);
        player.Restart();
        Fx.Step();
        player.Destroy();
        Fx.Step(2);
        Assert.False(player.Tween!.IsActive);
        Assert.Equal(0, Fx.Engine.Tweens.ActiveCount);
    }
}
