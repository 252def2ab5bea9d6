using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>
/// The buttons over the world: the three boosts in a row under the top bar on the left, the two view buttons
/// in a row on the right, the upgrade and order buttons at the bottom, the next village. The two rows stay
/// above the tallest bottom sheet, so an open sheet never half-covers one of them.
/// </summary>
internal static class HudSideButtons
{
    private const float BoostSize = 164, BoostPitch = 184;

    private static readonly string[] BoostNames = [nameof(UI_GameScene.RvDoubleSpawn_Button), nameof(UI_GameScene.RvRailSpeedUp_Button), nameof(UI_GameScene.RvVehicleSpeedUp_Button)];

    public static void Build(SceneObject root, HudArt art)
    {
        var boosts = Node(root, nameof(UI_GameScene.RV_Panel), TopLeft, new Vector2(34, -310), new Vector2(3 * BoostPitch, BoostSize));
        for (var i = 0; i < 3; i++) Boost(boosts, BoostNames[i], art, i);

        // The view button slides the main view nearer or farther; the view-change button goes to the close view
        // and back, its glass showing which way the next tap goes.
        var view = Press(root, nameof(UI_GameScene.View_Button), art.RoundBlue, TopRight, new Vector2(-36, -310), new Vector2(120, 128));
        Picture(view.SceneObject, "Slide_Img", art.SlideView, Center, new Vector2(0, 4), new Vector2(74, 74));
        var change = Press(root, nameof(UI_GameScene.ViewChange_Button), art.RoundBlue, TopRight, new Vector2(-176, -310), new Vector2(120, 128));
        Picture(change.SceneObject, HudNames.ZoomInImg, art.ZoomIn, Center, new Vector2(0, 4), new Vector2(76, 76));
        Picture(change.SceneObject, HudNames.ZoomOutImg, art.ZoomOut, Center, new Vector2(0, 4), new Vector2(76, 76)).SceneObject.SetActive(false);
        change.SceneObject.AddComponent<ViewChangeIcon>();

        // Development and recording controls: bound and wired, but not part of a player's screen.
        var dev = Node(root, "Dev_Group", Right, new Vector2(-36, -80), new Vector2(240, 560), Right);
        DevButton(dev, nameof(UI_GameScene.AddCar_Button), "+ Car", art, 0);
        DevButton(dev, nameof(UI_GameScene.Cpi_Rail_Button), "Rail +", art, 1);
        DevButton(dev, nameof(UI_GameScene.Speed_RV_Button), "Speed", art, 2).SceneObject.SetActive(false);
        DevButton(dev, nameof(UI_GameScene.Test_PreStage_Button), "< Village", art, 3);
        DevButton(dev, nameof(UI_GameScene.Test_NextStage_Button), "Village >", art, 4);
        // The group stays on: the HUD shows or hides each development button by the build's flag.

        // Low and squat, just above the banner, so the price tag of the factory's outermost machines stays clear of them.
        BigButton(root, nameof(UI_GameScene.Scroll_Button), "Upgrades", art.BlueButton, art.Upgrades, BottomLeft, new Vector2(40, BannerStrip + 10));
        BigButton(root, nameof(UI_GameScene.Order_Button), "Orders", art.OrangeButton, art.Orders, BottomRight, new Vector2(-40, BannerStrip + 10));

        var next = Press(root, nameof(UI_GameScene.NextStage_Button), art.GreenButton, Bottom, new Vector2(0, BannerStrip + 300), new Vector2(600, 170));
        FillLabel(next.SceneObject, "Next_Text", "Next Village", 64, Color.White, left: 40, right: 110, bottom: 10);
        Picture(next.SceneObject, "Next_Img", art.Upgrades, Right, new Vector2(-40, 4), new Vector2(90, 90), Right)
            .SceneObject.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        next.SceneObject.SetActive(false);
    }

    private static void Boost(SceneObject panel, string name, HudArt art, int index)
    {
        var button = Press(panel, name, art.OrangeButton, TopLeft, new Vector2(index * BoostPitch, 0), new Vector2(BoostSize, BoostSize));
        var o = button.SceneObject;
        Picture(o, "Icon_Img", art.BoostIcons[index], Center, new Vector2(0, 18), new Vector2(104, 104), raycast: false);
        Label(o, "Boost_Text", "x2", Bottom, new Vector2(0, 14), new Vector2(140, 46), 38, Color.White);

        var gauge = Fill(o, HudNames.GaugeGroup, 6, 14, 6, 6);
        Paint(gauge, art.Card, HudPalette.Dim);
        var fill = Picture(gauge, HudNames.GaugeImg, art.Ring, Center, Vector2.Zero, new Vector2(136, 136), color: HudPalette.Sun, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 1;
        Label(gauge, HudNames.TimeText, "60", Center, Vector2.Zero, new Vector2(130, 80), 54, Color.White);
        gauge.SetActive(false);

        SpendMark(o, art, TopRight, new Vector2(18, 16), new Vector2(78, 56));
    }

    private static void BigButton(SceneObject root, string name, string caption, Sprite face, Sprite icon, Vector2 corner, Vector2 position)
    {
        var button = Press(root, name, face, corner, position, new Vector2(210, 176));
        Picture(button.SceneObject, "Icon_Img", icon, Top, new Vector2(0, -14), new Vector2(96, 96), raycast: false);
        Label(button.SceneObject, "Caption_Text", caption, Bottom, new Vector2(0, 18), new Vector2(196, 54), 40, Color.White);
    }

    private static Button DevButton(SceneObject group, string name, string caption, HudArt art, int index)
    {
        var button = Press(group, name, art.BlueButton, TopRight, new Vector2(0, -index * 112), new Vector2(240, 100));
        FillLabel(button.SceneObject, "Caption_Text", caption, 36, Color.White, bottom: 8);
        return button;
    }
}
