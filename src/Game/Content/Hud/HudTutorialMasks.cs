using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>
/// The tutorial's seven step hints under "Mask_Panel", one child per step: a pointing hand and a tip. They
/// let every press through, so a hint never blocks the control it points at.
/// </summary>
internal static class HudTutorialMasks
{
    private static readonly (string Tip, Vector2 Anchor, Vector2 Hand, float TipY)[] Steps =
    [
        ("Tap the price to buy your first machine", Center, new Vector2(60, -60), 260),
        ("Open the upgrades", BottomLeft, new Vector2(190, BannerStrip + 150), BannerStrip + 420),
        ("Buy a vehicle to deliver your blocks", Center, new Vector2(320, 160), BannerStrip + 560),
        ("Collect the reward of the full building", Center, new Vector2(60, -60), 260),
        ("Buy a second machine", Center, new Vector2(60, -60), 260),
        ("Tap a machine to open its panel", Center, new Vector2(60, -60), 260),
        ("Pick a new colour for the machine", Bottom, new Vector2(0, BannerStrip + 260), BannerStrip + 520),
    ];

    public static void Build(SceneObject root, HudArt art)
    {
        var masks = Fill(root, "Mask_Panel");
        for (var i = 0; i < Steps.Length; i++)
        {
            var (tip, anchor, hand, tipY) = Steps[i];
            var step = Fill(masks, "Tutorial_" + i);
            Picture(step, "Hand_Img", art.Hand, anchor, hand, new Vector2(150, 150), new Vector2(0.35f, 1), raycast: false);
            var bubble = Paint(Node(step, "Tip_BG", Bottom, new Vector2(0, tipY), new Vector2(900, 120)), art.Pill, raycast: false).SceneObject;
            var text = FillLabel(bubble, "Tip_Text", tip, 46, Color.White, left: 30, right: 30);
            text.RaycastTarget = false;
            step.SetActive(false);
        }
    }
}
