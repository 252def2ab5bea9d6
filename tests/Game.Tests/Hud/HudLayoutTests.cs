/*
 * Measures the HUD of the running game as screen rectangles and fails when parts that must stay
 * apart overlap. The constructor sets a 540 by 960 screen before the game starts, then steps one
 * frame before anything is measured. Each test opens the tutorial step or sheet it needs, finds
 * the parts by name and compares their rectangles.
 */
namespace Conveyville.Game.Tests.Hud;

/// <summary>Where the HUD's parts stand on a portrait phone: nothing open half-covers a control.</summary>
[Collection(GameCollection.Name)]
public sealed class HudLayoutTests : IDisposable
{
    private static readonly string[] AlwaysShown = ["Scroll_Button", "Order_Button", "View_Button", "ViewChange_Button", "RV_Panel"];

    private readonly GameHarness _game = new();

    public HudLayoutTests()
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start();
        _game.StepFrames();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row holds a tutorial step and the parts open during it: the panel first, then its close
    /// button. The order matters, as the test activates only the first entry but checks the tip
    /// against both.
    /// </summary>
    public static TheoryData<int, string[]> Steps => new()
    {
        { 0, [] },
        { 1, [] },
        { 2, ["Scroll_Panel", "Scroll_Close_Button"] },
        { 3, [] },
        { 4, [] },
        { 5, [] },
        { 6, ["BlockMachine_Panel", "BlockMachine_Close_Button"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_tip_covers_no_control_and_not_its_hand(int step, string[] openDuringStep)
    {
        var hud = _game.Hud().SceneObject;
        // The step number is the child index under Mask_Panel, so reordering those children
        // changes which tip a row tests.
        var tutorial = hud.At("Mask_Panel").GetChild(step);
        tutorial.SetActive(true);
        foreach (var panel in openDuringStep.Take(1)) Part(hud, panel).SetActive(true);
        var tip = HudTestKit.ScreenRect(tutorial.At(HudNames.HintTip));
        Assert.True(tip.Min.X >= 0 && tip.Max.X <= 540 && tip.Min.Y >= 0 && tip.Max.Y <= 960, $"tip {step} leaves the screen");
        foreach (var name in AlwaysShown.Concat(openDuringStep))
            Assert.False(HudTestKit.Overlap(tip, HudTestKit.ScreenRect(Part(hud, name))), $"tip {step} lies over {name}");
        Assert.False(HudTestKit.Overlap(tip, HudTestKit.ScreenRect(tutorial.At(HudNames.HintHand))), $"tip {step} lies over its hand");
    }

    [Theory]
    [InlineData("Scroll_Panel", "Scroll_Close_Button")]
    [InlineData("Order_Panel", "Order_Close_Button")]
    [InlineData("BlockMachine_Panel", "BlockMachine_Close_Button")]
    public void An_open_bottom_sheet_leaves_the_boost_and_view_buttons_whole(string sheet, string close)
    {
        var hud = _game.Hud().SceneObject;
        Part(hud, sheet).SetActive(true);
        // The close button is measured on its own, since any part of it outside the sheet's
        // rectangle would otherwise be missed.
        var covered = new[] { HudTestKit.ScreenRect(Part(hud, sheet)), HudTestKit.ScreenRect(Part(hud, close)) };
        var buttons = Part(hud, "RV_Panel").Children.Append(Part(hud, "View_Button")).Append(Part(hud, "ViewChange_Button"));
        foreach (var button in buttons)
            Assert.False(covered.Any(rect => HudTestKit.Overlap(rect, HudTestKit.ScreenRect(button))), $"{sheet} covers part of {button.Name}");
    }

    private static SceneObject Part(SceneObject hud, string name) =>
        hud.FindDescendant(name) ?? throw new Xunit.Sdk.XunitException($"the HUD has no {name}");


}
