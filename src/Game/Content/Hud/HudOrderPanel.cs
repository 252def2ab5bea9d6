/*
 * Builds the order sheet's object tree when HudTemplate.Build makes a HUD copy; nothing here
 * updates it afterwards, so the texts, gauge and block icons are only starting values. Build puts
 * the level card at the top of the sheet and the order group below it, then Row makes one customer
 * card per index and Line adds each of its two block chips. The names taken from HudNames and
 * UI_GameScene tie these objects to the code that looks them up.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>The order panel: the order level with its income bonus, and three customer rows.</summary>
internal static class HudOrderPanel
{
    public static void Build(SceneObject root, HudArt art)
    {
        var panel = HudMachinePanel.Sheet(root, nameof(UI_GameScene.Order_Panel), "Orders", 1230, art, nameof(UI_GameScene.Order_Close_Button));

        // The session finds these by name as direct children of the level group.
        var level = Paint(Node(panel, nameof(UI_GameScene.Order_Level_Group), Top, new Vector2(0, -152), new Vector2(950, 176)), art.Card).SceneObject;
        Picture(level, "Star_Img", art.Star, Left, new Vector2(18, 0), new Vector2(124, 124), Left, raycast: false);
        Label(level, HudNames.OrderLevelText, "Level 0", TopLeft, new Vector2(160, -18), new Vector2(400, 64), 50, HudPalette.Ink,
            alignment: BoxAlignment.Left);
        Paint(Node(level, "Order_Guage_Back", BottomLeft, new Vector2(160, 26), new Vector2(520, 50)), art.GaugeBack);
        // Shares the place and size of the gauge back and is made after it, with the progress text
        // made last, so the three stack as back, fill, digits.
        var gauge = Picture(level, HudNames.OrderGaugeImg, art.GaugeFill, BottomLeft, new Vector2(160, 26), new Vector2(520, 50), raycast: false);
        // Picture keeps the aspect of a borderless sprite and slices a bordered one; both are
        // overridden so the fill spans the full 520 by 50 and FillAmount can cut it.
        gauge.PreserveAspect = false;
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 0;
        Label(level, HudNames.OrderExpText, "0 / 10", BottomLeft, new Vector2(160, 26), new Vector2(520, 50), 32, HudPalette.Ink);
        Label(level, "Benefit_Label", "Income", TopRight, new Vector2(-30, -24), new Vector2(220, 44), 32, HudPalette.SoftInk,
            bold: false);
        Label(level, HudNames.OrderBenefitText, "100%", BottomRight, new Vector2(-30, 26), new Vector2(220, 80), 60, HudPalette.Leaf);

        var orders = Node(panel, nameof(UI_GameScene.Order_Group), Top, new Vector2(0, -352), new Vector2(950, 840));
        // The last row ends at 2 * 280 + 260 = 820, inside the group's 840. Row adds one direct
        // child per call, and HudTemplate.CheckContract throws unless the group has exactly three.
        for (var i = 0; i < 3; i++) Row(orders, i, art);
    }

    private static void Row(SceneObject orders, int index, HudArt art)
    {
        var row = Node(orders, "Order_" + index, Top, new Vector2(0, -index * 280), new Vector2(950, 260));
        Paint(row, art.Card);
        Picture(row, HudNames.PersonImg, art.People[index], Left, new Vector2(22, 0), new Vector2(190, 190), Left);
        // The chips span 232 to 428 and 444 to 640, between the portrait's end at 212 and the
        // claim button's start at 950 - 20 - 250 = 680.
        Line(row, HudNames.OrderLine0, 232, art, 0);
        Line(row, HudNames.OrderLine1, 444, art, 1);

        var claim = Press(row, HudNames.ClaimButton, art.GreenButton, Right, new Vector2(-20, 0), new Vector2(250, 140), Right);
        Picture(claim.SceneObject, HudNames.CoinImg, art.Coin, Left, new Vector2(18, 4), new Vector2(70, 70), Left, raycast: false);
        Label(claim.SceneObject, HudNames.RewardText, "0", Left, new Vector2(94, 4), new Vector2(142, 90), 50, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);

        // The wait overlay covers the whole row, claim button included, until the next customer comes.
        var wait = Fill(row, HudNames.WaitImg);
        // Full alpha hides the row beneath, and Paint's default raycast makes the overlay take
        // presses meant for it.
        Paint(wait, art.Card, new Color(0.93f, 0.9f, 0.86f, 1f));
        Picture(wait, "Clock_Img", art.Clock, Left, new Vector2(40, 0), new Vector2(110, 110), Left, raycast: false);
        Label(wait, "Wait_Label", "Next customer in", Left, new Vector2(176, 40), new Vector2(440, 50), 34, HudPalette.SoftInk,
            bold: false, alignment: BoxAlignment.Left, pivot: Left);
        Label(wait, HudNames.WaitText, "30 : 00", Left, new Vector2(176, -24), new Vector2(360, 90), 70, HudPalette.Ink,
            alignment: BoxAlignment.Left, pivot: Left);
        // Matches the claim button's anchor, offset and size, so it lands exactly over that
        // button.
        var refresh = Press(wait, HudNames.OrderRefreshButton, art.PurpleButton, Right, new Vector2(-20, 0), new Vector2(250, 140), Right);
        SpendMark(refresh.SceneObject, art, Left, new Vector2(22, 4), new Vector2(84, 60), Left);
        Label(refresh.SceneObject, "Refresh_Text", "Now", Left, new Vector2(116, 4), new Vector2(120, 80), 46, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);
        wait.SetActive(false);
    }

    /// <summary>
    /// The anchor is also the pivot, so x is the chip's left edge within the row; colour indexes
    /// art.Blocks.
    /// </summary>
    private static void Line(SceneObject row, string name, float x, HudArt art, int colour)
    {
        var chip = Paint(Node(row, name, Left, new Vector2(x, 0), new Vector2(196, 130), Left), art.Panel).SceneObject;
        Picture(chip, HudNames.OrderBlockImg, art.Blocks[colour], Left, new Vector2(12, 0), new Vector2(88, 88), Left, raycast: false);
        Label(chip, HudNames.OrderCountText, "10", Left, new Vector2(102, 0), new Vector2(84, 80), 46, HudPalette.Ink, pivot: Left);
    }
}
