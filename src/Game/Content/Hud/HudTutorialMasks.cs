using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Game.Tutorial;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>
/// The tutorial's seven step hints under nameof(UI_GameScene.Mask_Panel), one child per step: a pointing hand and a tip. They
/// let every press through, so a hint never blocks the control it points at.
/// </summary>
internal static class HudTutorialMasks
{
    // The bottom buttons reach 336 and the sheets' close buttons 854 (machine panel) and 1234 (upgrade list);
    // each tip stands clear of them and of what its step points at.
    private const float AboveButtons = BannerStrip + 290, AboveMachinePanel = BannerStrip + 724, AboveUpgradeList = BannerStrip + 1106;
    private const float WideTip = 900, ListTip = 700, NarrowTip = 500, TipHeight = 110, TipFont = 40, TipPadding = 40;

    // A hand FromAbove is turned half round its fingertip, so it points down and its body lies above the
    // target: over the world rather than over a price tag's digits or the banner below the upgrade button.
    private static readonly (string Tip, Vector2 Anchor, Vector2 Hand, Vector2 TipAt, float TipWidth, bool FromAbove)[] Steps =
    [
        ("Tap the price to buy your first machine", Center, new Vector2(60, -60), new Vector2(0, AboveButtons), WideTip, true),
        // Short enough for the gap between the two bottom buttons, right beside the hand on the upgrade button.
        ("Open the upgrades", BottomLeft, new Vector2(150, BannerStrip + 180), new Vector2(15, BannerStrip + 95), NarrowTip, true),
        // Between the boost buttons on the left and the view buttons on the right.
        ("Buy a truck to carry your blocks", Center, new Vector2(320, 160), new Vector2(25, AboveUpgradeList), ListTip, false),
        // The step's camera shows the first building's collect button up and to the left of the middle.
        ("Collect the reward of the full building", Center, new Vector2(-44, 236), new Vector2(0, AboveButtons), WideTip, false),
        ("Buy a second machine", Center, new Vector2(60, -60), new Vector2(0, AboveButtons), WideTip, true),
        ("Tap a machine to open its panel", Center, new Vector2(60, -60), new Vector2(0, AboveButtons), WideTip, false),
        ("Pick a new colour for the machine", Bottom, new Vector2(0, BannerStrip + 260), new Vector2(0, AboveMachinePanel), WideTip, false),
    ];

    public static void Build(SceneObject root, HudArt art)
    {
        var masks = Fill(root, nameof(UI_GameScene.Mask_Panel));
        // Each hand is put on its step's target at run time; the places below are where it starts.
        masks.AddComponent<TutorialPointer>();
        for (var i = 0; i < Steps.Length; i++)
        {
            var (tip, anchor, hand, tipAt, tipWidth, fromAbove) = Steps[i];
            var step = Fill(masks, "Tutorial_" + i);
            var picture = Picture(step, HudNames.HintHand, art.Hand, anchor, hand, new Vector2(150, 150), new Vector2(0.35f, 1), raycast: false);
            if (fromAbove) picture.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            var bubble = Paint(Node(step, HudNames.HintTip, Bottom, tipAt, new Vector2(tipWidth, TipHeight)), art.Pill, raycast: false).SceneObject;
            var text = FillLabel(bubble, "Tip_Text", tip, TipFont, Color.White, left: TipPadding, right: TipPadding);
            text.RaycastTarget = false;
            step.SetActive(false);
        }
    }
}
