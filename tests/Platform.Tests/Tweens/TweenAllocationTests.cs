/*
 * Holds the tween engine to zero managed allocation per frame once a mixed load of 200 endless
 * tweens is running, 50 each of moves, scales, rotations and sequences.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class TweenAllocationTests : EngineTest
{
    [Fact]
    public void A_thousand_frames_of_200_looping_tweens_allocate_nothing()
    {
        var root = new SceneObject("root");
        var ticks = 0;
        for (var i = 0; i < 200; i++)
        {
            var t = new SceneObject($"o{i}", root).Transform;
            switch (i % 4)
            {
                // Durations run from 0.25 to 0.625 s in steps of four frames, so the loop ends of
                // these moves are spread over different frames.
                case 0: t.DoMove(new Vector3(i, 1, 0), 0.25 + i % 7 * 0.0625).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.DoScale(1.5f, 0.5).SetLoops(-1, LoopType.Restart).SetUpdate(true).OnStepComplete(() => ticks++); break;
                case 2: t.DoLocalRotate(new Vector3(0, 90, 0), 0.75).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo); break;
                default:
                    Tween.Sequence()
                        .Append(t.DoLocalMoveY(1f, 0.25))
                        .AppendCallback(() => ticks++)
                        .Join(t.DoScale(0.5f, 0.125))
                        .AppendInterval(0.125)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }
        // Warm-up frames come before the measurement, so one-time costs such as first-use buffers
        // and compilation stay out of it.
        Fx.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fx.Step(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // A sequence counts as one active tween and its children are not added.
        Assert.Equal(200, Fx.Engine.Tweens.ActiveCount);
        Assert.True(ticks > 1000);
    }
}
