using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Demo;

/// <summary>Scrolls the demo list's content up and back, so the list's mask shows its rows passing.</summary>
internal sealed class DemoAutoScroll : Component
{
    protected override void OnStart()
    {
        var rt = GetComponent<RectTransform>()!;
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, new Vector2(0, 700), 6.0)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }
}
