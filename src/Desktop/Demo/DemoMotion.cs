/*
 * Starts one endless tween when the component starts, chosen by the remainder of Kind divided by
 * 3, so Kind has to be set before then. Tweens are linked to the component.
 */
using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;

namespace Conveyville.Desktop.Demo;

/// <summary>Starts a demo box's endless tweens: a bob, a turn or a slide, by <see cref="Kind"/>.</summary>
internal sealed class DemoMotion : Component
{
    public int Kind;

    protected override void OnStart()
    {
        var start = Transform.LocalPosition;
        // Kinds 0 and 3 both bob. A negative Kind such as -1 gives a negative remainder and falls
        // to the default slide.
        switch (Kind % 3)
        {
            case 0:
                Transform.DoLocalMoveY(start.Y + 0.8f, 0.9).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
                break;
            case 1:
                Transform.DoLocalRotate(new Vector3(0, 360, 0), 3.0, RotateMode.Euler).SetEase(Ease.Linear).SetLoops(-1).SetLink(this);
                break;
            default:
                // One round lasts 1.2 + 0.3 + 1.2 + 0.3 = 3 seconds and ends at the starting Z and
                // scale 1, so the next begins without a jump.
                new Sequence()
                    .Append(Transform.DoLocalMoveZ(start.Z + 2.5f, 1.2).SetEase(Ease.InOutCubic))
                    .Append(Transform.DoScale(1.25f, 0.3).SetEase(Ease.OutBack))
                    .Append(Transform.DoLocalMoveZ(start.Z, 1.2).SetEase(Ease.InOutCubic))
                    .Append(Transform.DoScale(1f, 0.3))
                    .SetLoops(-1)
                    .SetLink(this);
                break;
        }
    }
}
