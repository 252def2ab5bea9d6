/*
 * Builds the HUD's object tree in code inside the template's factory, using UiParts for canvas,
 * rectangles, labels and buttons. Each group hangs from an edge or corner of the canvas, and its
 * children are placed relative to that group, so moving a group carries its contents along. The
 * texts, gauge and hidden objects only get starting values here, and no click actions are
 * attached.
 */
using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Framework;

/// <summary>"UI_GameScene": a first HUD with the money, the tickets, the order level, the boost buttons and the unlock notice.</summary>
public static class GameHudPlaceholderTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = nameof(UI_GameScene);

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = UiParts.Canvas(Name);
        // Offsets run from the anchor to the rectangle's centre: 90 below the top edge with a
        // height of 150 covers 15 to 165 below it.
        var bar = UiParts.Placed("Top_Bar", root, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1040, 150));
        var money = UiParts.Placed("Money_Group", bar, new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(420, 120));
        money.AddComponent<Image>().With(SpriteFactory.RoundedRect("Hud_Pill", 96, 96, 44, new Color(0, 0, 0, 0.35f)), Color.White, ImageType.Sliced);
        UiParts.Placed("Coin_Img", money, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(90, 90)).AddComponent<Image>().Sprite = SpriteFactory.Coin("Hud_Coin", 96);
        White(UiParts.Label("Money_Text", money, "0", 60, new Vector2(0.5f), new Vector2(40, 0), new Vector2(300, 110), bold: true));
        var tickets = UiParts.Placed("Ticket_Group", bar, new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(300, 120));
        // Repeats the money pill's sprite name and arguments; change both together to keep the
        // pair alike.
        tickets.AddComponent<Image>().With(SpriteFactory.RoundedRect("Hud_Pill", 96, 96, 44, new Color(0, 0, 0, 0.35f)), Color.White, ImageType.Sliced);
        UiParts.Placed("Ticket_Img", tickets, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(110, 70)).AddComponent<Image>().Sprite = SpriteFactory.Ticket("Hud_Ticket", 110, 70, UiParts.Accent);
        White(UiParts.Label("Ticket_Text", tickets, "0", 60, new Vector2(0.5f), new Vector2(50, 0), new Vector2(180, 110), bold: true));

        var order = UiParts.Placed("Order_Level_Group", root, new Vector2(0, 1), new Vector2(230, -230), new Vector2(420, 120));
        White(UiParts.Label("Order_Level_Text", order, "Level 0", 44, new Vector2(0, 1), new Vector2(100, -25), new Vector2(200, 50), bold: true));
        White(UiParts.Label("Order_Benefit_Text", order, "100%", 44, new Vector2(1, 1), new Vector2(-90, -25), new Vector2(180, 50)));
        var gauge = UiParts.Placed("Order_Guage_Img", order, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 24)).AddComponent<Image>();
        gauge.Color = UiParts.Accent;
        gauge.Type = ImageType.Filled;
        // Starts empty to agree with the "0 / 10" text, which shares the gauge's anchor and offset
        // and so sits centred on it.
        gauge.FillAmount = 0;
        White(UiParts.Label("Order_Exp_Text", order, "0 / 10", 32, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 40)));

        // The three 150-high buttons have centres 80, 260 and 440 below the panel's top, which
        // leaves gaps of 30 within its height of 520.
        var boosts = UiParts.Placed("RV_Panel", root, new Vector2(1, 0.5f), new Vector2(-100, 200), new Vector2(160, 520));
        UiParts.Button("RvDoubleSpawn_Button", boosts, "x2", UiParts.Accent, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(150, 150));
        UiParts.Button("RvRailSpeedUp_Button", boosts, "Rail", UiParts.Calm, new Vector2(0.5f), Vector2.Zero, new Vector2(150, 150));
        UiParts.Button("RvVehicleSpeedUp_Button", boosts, "Car", UiParts.Calm, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(150, 150));

        var unlock = UiParts.Panel("Unlock_Panel", root, new Vector2(820, 360)).SceneObject;
        UiParts.Label("Unlock_Text", unlock, "New village unlocked!", 64, new Vector2(0.5f), Vector2.Zero, new Vector2(760, 200), bold: true);
        // Switched off only after its label is in place, so the notice starts hidden but complete.
        unlock.SetActive(false);
        UiParts.Button("NextStage_Button", root, "Next Village", UiParts.Accent, new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(560, 170)).SceneObject.SetActive(false);
        return root;
    });

    /// <summary>
    /// UiParts.Label colours its text with the dark Ink; this overrides it for labels outside a
    /// white panel, while the unlock notice keeps Ink.
    /// </summary>
    private static void White(Text text) => text.Color = Color.White;
}
