/*
 * Builds the machine panel as a tree of scene objects under the HUD root: a card with the spawn
 * time and upgrade button, then a row of four colour tiles. Build starts from Sheet, which
 * supplies the frame, title and close button, and hangs the rest on the object it returns. Nodes
 * named with nameof follow the members of UI_GameScene, so renaming a member renames its node. The
 * texts set here are only starting values, and the panel is left inactive.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>The machine panel: the selected machine's spawn time, its upgrade and its four colour buttons.</summary>
internal static class HudMachinePanel
{
    /// <summary>
    /// Indexed together with HudPalette.Blocks and HudArt.Blocks, so the position is the block
    /// type. Reordering the names alone would put the wrong colour on a button.
    /// </summary>
    private static readonly string[] ColourNames = ["Red_Button", "Yellow_Button", "Green_Button", "Blue_Button"];

    public static void Build(SceneObject root, HudArt art)
    {
        var panel = Sheet(root, nameof(UI_GameScene.BlockMachine_Panel), "Block Machine", 650, art, nameof(UI_GameScene.BlockMachine_Close_Button));

        var speed = Paint(Node(panel, "Speed_Group", Top, new Vector2(0, -160), new Vector2(950, 170)), art.Card).SceneObject;
        Picture(speed, "Clock_Img", art.Clock, Left, new Vector2(28, 0), new Vector2(92, 92), Left);
        Label(speed, "Speed_Label", "Spawn every", Left, new Vector2(140, 36), new Vector2(300, 50), 34, HudPalette.SoftInk,
            bold: false, alignment: BoxAlignment.Left, pivot: Left);
        Label(speed, nameof(UI_GameScene.BlockMachine_Status_Text), "6s", Left, new Vector2(140, -22), new Vector2(160, 80), 66, HudPalette.Ink,
            alignment: BoxAlignment.Left, pivot: Left);
        Label(speed, nameof(UI_GameScene.BlockMachine_UpgradeValue_Text), "-1s", Left, new Vector2(300, -22), new Vector2(150, 80), 54, HudPalette.Leaf,
            alignment: BoxAlignment.Left, pivot: Left);
        var upgrade = Press(speed, nameof(UI_GameScene.BlockMachine_Upgrade_Button), art.GreenButton, Right, new Vector2(-22, 0), new Vector2(360, 130), Right,
            HudPalette.LockedPrice);
        Picture(upgrade.SceneObject, "Coin_Img", art.Coin, Left, new Vector2(24, 4), new Vector2(76, 76), Left, raycast: false);
        Label(upgrade.SceneObject, nameof(UI_GameScene.BlockMachine_Upgrade_Price_Text), "0", Left, new Vector2(110, 4), new Vector2(230, 90), 54, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);

        Label(panel, "Color_Label", "Block colour", TopLeft, new Vector2(50, -354), new Vector2(500, 56), 40, HudPalette.Ink,
            alignment: BoxAlignment.Left);
        var colours = Node(panel, nameof(UI_GameScene.BlockMachine_Color_Buttons_Group), Top, new Vector2(0, -420), new Vector2(950, 200));
        // Tiles start at x 15, 255, 495 and 735, each 200 wide. The last ends at 935 in a group
        // 950 wide, so both sides keep a margin of 15.
        for (var i = 0; i < 4; i++)
        {
            var tile = Node(colours, ColourNames[i], Left, new Vector2(15 + i * 240, 0), new Vector2(200, 200), Left);
            // The face takes a much lighter tint of the block colour, so the full-colour block
            // icon still stands out on it.
            var face = Paint(tile, art.Card, SpriteFactory.Shade(HudPalette.Blocks[i], 0.72f));
            // The selected colour is not pressable but must not look greyed: only its marker shows the choice.
            MakeButton(tile, face, disabled: Color.White);
            // The negative insets let the marker reach 8 units past the tile on each side, so it
            // frames the tile. It ignores raycasts so that presses land on the tile's button.
            Paint(Fill(tile, "Select_Img", -8, -8, -8, -8), art.Marker, HudPalette.Leaf, raycast: false);
            Picture(tile, "Block_Img", art.Blocks[i], Center, Vector2.Zero, new Vector2(132, 132), raycast: false);
        }
    }

    /// <summary>A bottom sheet with a title strip and a round close button; inactive.</summary>
    public static SceneObject Sheet(SceneObject root, string name, string title, float height, HudArt art, string closeName)
    {
        // The sheet stands 24 units above BannerStrip at the bottom of the root, so a taller sheet
        // grows upwards.
        var panel = Node(root, name, Bottom, new Vector2(0, BannerStrip + 24), new Vector2(1030, height));
        Paint(panel, art.Panel);
        var header = Paint(TopStrip(panel, "Header", 112, 14), art.PanelHeader).SceneObject;
        FillLabel(header, "Title_Text", title, 56, Color.White, bottom: 6);
        var close = Press(panel, closeName, art.RoundRed, TopRight, new Vector2(22, 30), new Vector2(112, 120));
        // The cross is raised by 4 because the round sprite has its dark edge below: the face's
        // centre lies about that far above the middle of the image.
        Picture(close.SceneObject, "Cross_Img", art.Cross, Center, new Vector2(0, 4), new Vector2(64, 64), raycast: false);
        // The sheet is returned inactive, and callers such as Build go on adding children to it.
        // Whoever opens the panel has to activate it.
        panel.SetActive(false);
        return panel;
    }
}
