/*
 * Lays out the top of the HUD as the first step of HudTemplate.Build, with every number starting
 * at "0". Money and tickets hang from the left corner, settings and shop from the right, so extra
 * canvas width opens between the two pairs. The counter bar is centred below them.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>The top of the HUD: money, tickets, shop and settings, and the four storage counters.</summary>
internal static class HudTopBar
{
    /// <summary>
    /// Paired by index with art.Blocks in Build, so both must keep the same colour order.
    /// </summary>
    private static readonly string[] CounterNames = ["Red_Count", "Yellow_Count", "Green_Count", "Blue_Count"];

    public static void Build(SceneObject root, HudArt art)
    {
        var money = Paint(Node(root, "Money_Group", TopLeft, new Vector2(40, -44), new Vector2(390, 104)), art.Pill);
        Picture(money.SceneObject, "Coin_Img", art.Coin, Left, new Vector2(-14, 0), new Vector2(124, 124), Left);
        // Long amounts shrink to fit the 246 wide box, because Label turns on best fit.
        Label(money.SceneObject, nameof(UI_GameScene.Money_Text), "0", Left, new Vector2(124, 0), new Vector2(246, 96), 60, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);

        var tickets = Paint(Node(root, "Ticket_Group", TopLeft, new Vector2(486, -44), new Vector2(280, 104)), art.Pill);
        Picture(tickets.SceneObject, "Ticket_Img", art.Ticket, Left, new Vector2(-22, 0), new Vector2(136, 90), Left);
        Label(tickets.SceneObject, nameof(UI_GameScene.Ticket_Text), "0", Left, new Vector2(128, 0), new Vector2(136, 96), 60, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);

        var setting = Press(root, nameof(UI_GameScene.Setting_Button), art.RoundBlue, TopRight, new Vector2(-36, -36), new Vector2(120, 128));
        Picture(setting.SceneObject, "Gear_Img", art.Gear, Center, new Vector2(0, 4), new Vector2(76, 76));
        // Sits 16 left of the settings button (36 + 120 + 16 = 172). At the 1080 reference width
        // it starts at 788, just clear of the ticket pill's end at 766.
        var shop = Press(root, nameof(UI_GameScene.Shop_Button), art.RoundOrange, TopRight, new Vector2(-172, -36), new Vector2(120, 128));
        Picture(shop.SceneObject, "Shop_Img", art.Shop, Center, new Vector2(0, 4), new Vector2(80, 80));

        var counters = Paint(Node(root, nameof(UI_GameScene.BlockCount_Group), Top, new Vector2(0, -176), new Vector2(1000, 100)), art.Pill).SceneObject;
        // HudTemplate.CheckContract demands exactly four direct children here, so the count hangs
        // under its icon.
        for (var i = 0; i < 4; i++)
        {
            // Each counter's own image is its colour icon; its first child is the count.
            var icon = Picture(counters, CounterNames[i], art.Blocks[i], Left, new Vector2(34 + i * 246, 0), new Vector2(78, 78), Left);
            // Anchoring at the icon's right with a left pivot puts the text beside the icon:
            // counter 0 has its icon at 34 to 112 and its text from 124 to 264, before the next
            // icon at 280.
            Label(icon.SceneObject, "Count_Text", "0", Right, new Vector2(12, 0), new Vector2(140, 80), 50, Color.White,
                alignment: BoxAlignment.Left, pivot: Left);
        }
    }
}
