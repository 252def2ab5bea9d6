/*
 * Builds the HUD's centred cards and full-screen overlays under the root and leaves them all
 * inactive for other code to show. Build makes the factory and unlock cards, the ad break notice
 * and the mask itself, and hands the shop, settings and boost popup to their own methods. Card
 * supplies the shared frame and CloseButton the shared corner button; the boost popup uses only
 * the latter. Node names from nameof or HudNames are what other code can look up, so they matter
 * as much as the layout.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Hud.HudUi;

namespace Conveyville.Game.Content.Hud;

/// <summary>The centred cards: factory, village unlocked, shop, settings, free boost and the ad break notice.</summary>
internal static class HudModals
{
    public static void Build(SceneObject root, HudArt art)
    {
        // Neither this card nor the unlock card below gets a close button or any other button, so
        // nothing on them can dismiss them.
        var factory = Card(root, nameof(UI_GameScene.FactoryBase_Panel), "Factory", new Vector2(860, 520), art);
        // Borrows the double spawn boost's icon, so repainting that icon or reordering BoostIcons
        // changes this card too.
        Picture(factory, "Factory_Img", art.BoostIcons[0], Center, new Vector2(0, 10), new Vector2(200, 200), raycast: false);
        // Wrap lets the long sentence use a second line; the box is 100 high at text size 34,
        // which leaves room for it.
        Label(factory, "Factory_Text", "Every machine you buy opens more of the factory.", Bottom, new Vector2(0, 50),
            new Vector2(760, 100), 34, HudPalette.SoftInk, bold: false).Wrap = true;

        var unlock = Card(root, nameof(UI_GameScene.Unlock_Panel), "Village Complete!", new Vector2(900, 560), art);
        Picture(unlock, "Star_Img", art.Star, Center, new Vector2(0, 10), new Vector2(220, 220), raycast: false);
        Label(unlock, "Unlock_Text", "A new village is unlocked", Bottom, new Vector2(0, 60), new Vector2(800, 80), 46, HudPalette.Ink);

        Shop(root, art);
        Settings(root, art);
        BoostPopup(root, art);

        // The dim layer fills the whole root and, unlike the mask below, does not opt out of
        // raycasts, so it also keeps presses from reaching the HUD behind the notice.
        var adBreak = Fill(root, nameof(UI_GameScene.AdBreak_Panel));
        Paint(adBreak, art.Dim);
        var notice = Paint(Node(adBreak, "Notice_BG", Center, Vector2.Zero, new Vector2(780, 380)), art.Panel).SceneObject;
        Label(notice, "Title_Text", "Ad Break", Top, new Vector2(0, -60), new Vector2(700, 90), 70, HudPalette.Ink);
        Label(notice, "Explain_Text", "A short ad starts in a moment", Bottom, new Vector2(0, 80), new Vector2(700, 70), 40,
            HudPalette.SoftInk, bold: false);
        adBreak.SetActive(false);

        // With raycasts off, the mask only darkens the view, and presses still reach what lies
        // beneath it.
        var mask = Fill(root, nameof(UI_GameScene.MaskImg));
        Paint(mask, art.Dim, raycast: false);
        mask.SetActive(false);
    }

    /// <summary>A centred card with a title strip; it scales in from its centre; inactive.</summary>
    private static SceneObject Card(SceneObject root, string name, string title, Vector2 size, HudArt art)
    {
        // The card sits 80 units above the root's centre. Its header uses the same strip measures
        // as HudMachinePanel.Sheet, so change both to keep cards and sheets alike.
        var card = Node(root, name, Center, new Vector2(0, 80), size);
        Paint(card, art.Panel);
        var header = Paint(TopStrip(card, "Header", 112, 14), art.PanelHeader).SceneObject;
        FillLabel(header, "Title_Text", title, 56, Color.White, bottom: 6);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// All three callers take the default name, so the shop, settings and popup buttons are called
    /// the same. A lookup by name must start from the card, not from the root.
    /// </summary>
    private static Button CloseButton(SceneObject card, HudArt art, string name = HudNames.CloseButton)
    {
        var close = Press(card, name, art.RoundRed, TopRight, new Vector2(22, 30), new Vector2(112, 120));
        Picture(close.SceneObject, "Cross_Img", art.Cross, Center, new Vector2(0, 4), new Vector2(64, 64), raycast: false);
        return close;
    }

    private static void Shop(SceneObject root, HudArt art)
    {
        var shop = Card(root, nameof(UI_GameScene.Shop_Panel), "Shop", new Vector2(880, 640), art);
        CloseButton(shop, art);
        // The whole product tile is the button, and its pictures and plates have raycasts off so
        // that they do not take the press from it.
        var product = Node(shop, nameof(UI_GameScene.Product_Ticket_1), Top, new Vector2(0, -160), new Vector2(780, 400));
        MakeButton(product, Paint(product, art.Card));
        Picture(product, "Ticket_Img", art.Ticket, Left, new Vector2(40, 40), new Vector2(220, 144), Left, raycast: false);
        Label(product, "Product_Text", "3 Tickets", Left, new Vector2(300, 70), new Vector2(440, 80), 60, HudPalette.Ink,
            alignment: BoxAlignment.Left, pivot: Left);
        Label(product, "Daily_Text", "Free once a day", Left, new Vector2(300, 0), new Vector2(440, 50), 34, HudPalette.SoftInk,
            bold: false, alignment: BoxAlignment.Left, pivot: Left);

        // The free plate and the time plate below have the same anchor, offset and size, because
        // they show two states of one offer. Code that switches the state must show one and hide
        // the other, or they overlap.
        var free = Paint(Node(product, HudNames.FreeImg, Bottom, new Vector2(0, 30), new Vector2(520, 110)), art.GreenButton, raycast: false).SceneObject;
        Picture(free, HudNames.VideoMark, art.Video, Left, new Vector2(30, 4), new Vector2(90, 64), Left, raycast: false);
        Label(free, "Free_Text", "Watch & Get", Left, new Vector2(140, 4), new Vector2(350, 80), 46, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);

        var time = Paint(Node(product, HudNames.TimeImg, Bottom, new Vector2(0, 30), new Vector2(520, 110)), art.Pill, raycast: false).SceneObject;
        Picture(time, "Clock_Img", art.Clock, Left, new Vector2(30, 0), new Vector2(70, 70), Left, raycast: false);
        Label(time, HudNames.TimeText, "00:00:00", Left, new Vector2(120, 0), new Vector2(370, 80), 50, Color.White,
            alignment: BoxAlignment.Left, pivot: Left);
        // Starts in the free state: only the countdown plate is hidden, and its text stays at
        // zeros until other code sets it.
        time.SetActive(false);
    }

    private static void Settings(SceneObject root, HudArt art)
    {
        var settings = Card(root, nameof(UI_GameScene.Setting_Panel), "Settings", new Vector2(780, 460), art);
        CloseButton(settings, art);
        var row = Paint(Node(settings, "Sound_Row", Top, new Vector2(0, -170), new Vector2(680, 200)), art.Card).SceneObject;
        Label(row, "Sound_Label", "Sound", Left, new Vector2(40, 0), new Vector2(300, 80), 54, HudPalette.Ink,
            alignment: BoxAlignment.Left, pivot: Left);
        // The button's own face shows the muted speaker; its first child, the sound-on icon, covers it while sound is on.
        var sound = Press(row, nameof(UI_GameScene.Sound_Button), art.SoundOff, Right, new Vector2(-40, 0), new Vector2(150, 160), Right);
        // Without insets the icon fills the button exactly, and both speaker sprites share one
        // outline, so nothing of the muted face shows round it. Hiding this child is enough to
        // show the muted state, and with raycasts off the press goes to the button.
        Paint(Fill(sound.SceneObject, "SoundOn_Img"), art.SoundOn, raycast: false);
    }

    private static void BoostPopup(SceneObject root, HudArt art)
    {
        // Every part is a direct child of the popup, as the boost offers look them up.
        var popup = Fill(root, nameof(UI_GameScene.Rv_Popup_Panel));
        Paint(popup, art.Dim);
        Paint(Node(popup, "Popup_BG", Center, new Vector2(0, 40), new Vector2(860, 960)), art.Panel);
        // The three boost images lie on top of one another in this square, in BoostIcons order:
        // double spawn, rail, vehicle. All start active, so the code that presents an offer has to
        // leave just the matching one visible.
        var images = Node(popup, HudNames.PopupImages, Center, new Vector2(0, 180), new Vector2(300, 300));
        for (var i = 0; i < 3; i++)
            Paint(Fill(images, "Boost_Img_" + i), art.BoostIcons[i], raycast: false).PreserveAspect = true;
        // The title and explanation are starting texts for the first boost; the nodes carry
        // HudNames names so they can be found and rewritten for each offer.
        Label(popup, HudNames.TitleText, "Machine Boost", Center, new Vector2(0, 420), new Vector2(760, 100), 70, HudPalette.Ink);
        Label(popup, HudNames.ExplainText, "Block Spawn X 2 \n 20 Seconds", Center, new Vector2(0, -60), new Vector2(760, 160), 48,
            HudPalette.SoftInk).LineSpacing = 1.15f;
        var claim = Press(popup, HudNames.FreeClaimButton, art.GreenButton, Center, new Vector2(0, -300), new Vector2(560, 160));
        FillLabel(claim.SceneObject, "Claim_Text", "Claim Free", 60, Color.White, bottom: 10);
        var close = CloseButton(popup, art);
        // CloseButton anchors to the top right of its parent, which here is the full-screen popup
        // and not the visible card. It is therefore placed again from the centre: the card's
        // corner is at (430, 40 + 480 = 520), and (380, 470) lies 50 units inside it both ways.
        // Moving or resizing Popup_BG means recomputing this.
        close.GetComponent<RectTransform>()!.Place(Center, new Vector2(380, 470), new Vector2(112, 120));
        popup.SetActive(false);
    }
}
