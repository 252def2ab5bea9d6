/*
 * Builds the object tree of the upgrade list, without any upgrade state. Build lays a sheet, a
 * masked view and a content strip inside one another, then calls Row once per index to fill the
 * strip from the top down. Row takes the name, caption and icon at that same index and adds the
 * price button with the free offer as its child. Captions, price and explanation get only starting
 * values here.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>The upgrade list: four rows (vehicles, speed, capacity, rails), each with its price button and free offer.</summary>
internal static class HudUpgradePanel
{
    /// <summary>Row height plus the gap to the next row.</summary>
    public const float RowPitch = 212;

    /// <summary>
    /// Both arrays and art.UpgradeIcons are read with the same row index, so a reorder or a new row
    /// must change all three together, as well as the count of four in Build.
    /// </summary>
    private static readonly string[] RowNames = ["Vehicle_Row", "Speed_Row", "Capacity_Row", "Rail_Row"];
    private static readonly string[] DefaultNames = ["Vehicle", "Speed", "Capacity", "Rail Speed"];

    public static void Build(SceneObject root, HudArt art)
    {
        var panel = HudMachinePanel.Sheet(root, nameof(UI_GameScene.Scroll_Panel), "Upgrades", 1030, art, nameof(UI_GameScene.Scroll_Close_Button));
        var view = Fill(panel, "Scroll_View", 26, 26, 26, 150);
        view.AddComponent<RectMask>();
        // Four pitches make 848 units. The last row starts at 636 and is 196 tall, so it ends at
        // 832 and leaves the usual 16 unit gap below it.
        var content = TopStrip(view, nameof(UI_GameScene.Scroll_Content), RowPitch * 4);
        for (var i = 0; i < 4; i++) Row(content, i, art);
    }

    private static void Row(SceneObject content, int index, HudArt art)
    {
        var row = TopStrip(content, RowNames[index], RowPitch - 16);
        // Y grows upward, so later rows get negative offsets: index 2 sits at -424.
        row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -index * RowPitch);
        Paint(row, art.Card);
        Picture(row, HudNames.UpgradeImage, art.UpgradeIcons[index], Left, new Vector2(22, 0), new Vector2(150, 150), Left);
        Label(row, HudNames.UpgradeNameText, DefaultNames[index], Left, new Vector2(190, 40), new Vector2(360, 64), 46, HudPalette.Ink,
            alignment: BoxAlignment.Left, pivot: Left);
        var explain = Label(row, HudNames.ExplainText, "", Left, new Vector2(190, -30), new Vector2(340, 90), 30, HudPalette.SoftInk,
            bold: false, alignment: BoxAlignment.TopLeft, pivot: Left);
        explain.Wrap = true;

        var buy = Press(row, HudNames.UpgradeButton, art.GreenButton, Right, new Vector2(-20, 0), new Vector2(250, 124), Right);
        var coin = Picture(buy.SceneObject, HudNames.CoinImg, art.Coin, Left, new Vector2(18, 4), new Vector2(66, 66), Left, raycast: false);
        coin.Color = Color.White;
        Label(buy.SceneObject, HudNames.UpgradePriceText, "0", Left, new Vector2(90, 4), new Vector2(146, 90), 48, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);
        // The free upgrade sits beside the price, outside it, so a greyed price button never covers it.
        var free = Press(buy.SceneObject, HudNames.FreeUpgradeButton, art.PurpleButton, Left, new Vector2(-14, 0), new Vector2(132, 118), Right);
        SpendMark(free.SceneObject, art, Top, new Vector2(0, -14), new Vector2(70, 50));
        Label(free.SceneObject, "Free_Text", "FREE", Bottom, new Vector2(0, 18), new Vector2(120, 40), 30, Color.White);
        // The offer starts hidden, so a row shows only its price until something activates it.
        free.SceneObject.SetActive(false);
    }
}
