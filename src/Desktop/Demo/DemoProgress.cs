/*
 * Drives the fill amounts of two optional images, each on its own endless tween started in
 * OnStart; an image left null by then is skipped.
 */
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Demo;

/// <summary>Fills the demo's ring and bar over and over on tweens.</summary>
internal sealed class DemoProgress : Component
{
    public Image? Ring;

    public Image? Bar;

    protected override void OnStart()
    {
        if (Ring is { } ring)
        {
            ring.FillAmount = 0;
            Tween.To(() => ring.FillAmount, v => ring.FillAmount = v, 1f, 2.5).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        }
        if (Bar is { } bar)
        {
            // Set before the tween is made, so the fill runs from 0.2 to 1.
            bar.FillAmount = 0.2f;
            Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, 3.0).SetEase(Ease.OutCubic).SetLoops(-1).SetLink(this);
        }
    }
}
