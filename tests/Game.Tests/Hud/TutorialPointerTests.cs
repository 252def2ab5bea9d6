/*
 * Plays the tutorial through GameHarness at four screen sizes and checks where each hint's hand
 * and tip lie before tapping. One loop index serves as the tutorial step, the child index in the
 * HUD's mask panel and the selector in LiveTarget. Each round prepares what the step needs, waits
 * for its hint, compares Fingertip with LiveTarget, checks the tip's rectangle, then taps and
 * expects TutorialManager.Step to advance. The steps build on one another, so they run in order
 * within one game. A second test covers a hint with the upgrade list and uncovers it again.
 */
using Conveyville.Game.Tutorial;
using Conveyville.Platform.Physics;

namespace Conveyville.Game.Tests.Hud;

/// <summary>
/// The tutorial from a fresh save, played only by tapping where each step's hand points: every fingertip lies
/// on its target as the settled camera shows it, and the tap there completes the step.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TutorialPointerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every screen size gets its
    /// own harness, which Dispose then closes.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(600, 1400)]
    [InlineData(900, 1000)]
    public void Each_hand_rests_on_its_target_and_a_tap_at_its_fingertip_completes_the_step(int width, int height)
    {
        _game.Engine.Screen.Resize(width, height);
        _game.Start();
        _game.StepFrames();
        var hud = _game.Hud();
        var village = _game.Shown;
        for (var step = 0; step < (int)TutorialStep.Finished; step++)
        {
            var hint = hud.Mask_Panel!.GetChild(step);
            // Step 3 waits on the building's Build_Button; pushing _maxCount blocks fills the
            // building at once instead of waiting for play to do it.
            if (step == 3) village.buildingList[0].PushBlock(village.buildingList[0]._maxCount);
            if (step == 4) _game.Session.CalcMoney(10_000);
            _game.RunUntil(() => hint.ActiveSelf, 60 * 64, $"step {step}'s hint");
            // Whatever blends or scales in has settled.
            _game.StepSeconds(1);
            var fingertip = Fingertip(hint.At(HudNames.HintHand));
            var target = LiveTarget(step, hud, village);
            // The tolerance is a radius in screen pixels. A fingertip at (100, 100) passes for a
            // target at (114, 119), about 23.6 away, and fails for (120, 120), about 28.3 away.
            Assert.True(Vector2.Distance(fingertip, target) <= 24, $"step {step}: fingertip {fingertip}, target {target}");
            Assert.False(TipCovers(hint, target), $"step {step}'s tip covers its target");
            // The price tags' digits sit below their centre and the upgrade button just above the banner: these
            // hands come down from above.
            if (step is 0 or 1 or 4)
                Assert.True(hint.At(HudNames.HintHand).ScreenRect().Min.Y >= fingertip.Y - 1, $"step {step}'s hand hangs below its fingertip {fingertip}");
            var tip = hint.At(HudNames.HintTip).ScreenRect();
            Assert.True(tip.Min.X >= 0 && tip.Min.Y >= 0 && tip.Max.X <= width && tip.Max.Y <= height, $"step {step}'s tip leaves the screen");
            foreach (var name in Clear.Append(HudNames.HintHand).Concat(step switch { 2 => ["Scroll_Panel"], 6 => ["BlockMachine_Panel"], _ => [] }))
            {
                // The hand is looked up inside this hint because the other hints use the same name
                // for theirs; HUD parts are searched for from the HUD's root.
                var part = name == HudNames.HintHand ? hint.At(name) : hud.SceneObject.FindDescendant(name)!;
                if (part.ActiveInHierarchy) Assert.False(HudTestKit.Overlap(tip, part.ScreenRect()), $"step {step}'s tip lies over {name}");
            }
            // The tap goes to the fingertip, not to the computed target, so an offset within the
            // tolerance must still hit the control.
            _game.TapAt(fingertip);
            _game.StepFrames(2);
            Assert.True((int)TutorialManager.Step > step, $"a tap at step {step}'s fingertip {fingertip} left the tutorial at step {TutorialManager.Step}");
        }
        Assert.Equal(TutorialStep.Finished, TutorialManager.Step);
    }

    [Fact]
    public void A_hint_whose_target_an_open_sheet_covers_hides_until_the_sheet_closes()
    {
        _game.Engine.Screen.Resize(540, 960);
        _game.Start();
        _game.StepFrames();
        var hud = _game.Hud();
        var hint = hud.Mask_Panel!.GetChild(0);
        Assert.True(hint.ActiveSelf);

        _game.TapOn(hud.Scroll_Button);
        _game.StepSeconds(0.5);
        Assert.True(hud.Scroll_Panel!.ActiveSelf);
        Assert.False(hint.At(HudNames.HintHand).ActiveSelf, "the hand points through the upgrade list");
        Assert.False(hint.At(HudNames.HintTip).ActiveSelf, "the tip is drawn over the upgrade list");
        Assert.True(hint.ActiveSelf, "the step's hint itself stays shown");

        _game.TapOn(hud.Scroll_Close_Button);
        _game.StepFrames(2);
        Assert.True(hint.At(HudNames.HintHand).ActiveSelf && hint.At(HudNames.HintTip).ActiveSelf, "the hint did not come back once the list closed");
        // Opening and closing the list must not count as progress.
        Assert.Equal(TutorialStep.BuyFirstMachine, TutorialManager.Step);
    }

    // The HUD's bars and buttons a tip must leave uncovered.
    private static readonly string[] Clear =
        ["Money_Group", "Ticket_Group", "Shop_Button", "Setting_Button", "BlockCount_Group", "RV_Panel", "View_Button", "ViewChange_Button", "Scroll_Button", "Order_Button"];



    // The hand's pivot on the screen.
    private static Vector2 Fingertip(SceneObject hand)
    {
        var rect = hand.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(rect.TryGetScreenCorners(corners));
        // Corners 0 and 2 are opposite, so the pivot's fractions interpolate between them: corners
        // (100, 200) and (180, 300) with pivot (0.25, 1) give (120, 300). This holds only for a
        // rectangle that is not rotated on the screen.
        return corners[0] + (corners[2] - corners[0]) * rect.Pivot;
    }

    private static bool TipCovers(SceneObject hint, Vector2 target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(hint.At(HudNames.HintTip).GetComponent<RectTransform>()!.TryGetScreenCorners(corners));
        // Strict comparisons leave a target exactly on the tip's edge uncovered. They rely on
        // corner 0 holding the smaller coordinates and corner 2 the larger ones.
        return target.X > corners[0].X && target.X < corners[2].X && target.Y > corners[0].Y && target.Y < corners[2].Y;
    }

    // The target as the live camera shows it now: a control's drawn rect or a world point's projection.
    private static Vector2 LiveTarget(int step, Conveyville.Game.Hud.UI_GameScene hud, Conveyville.Game.Stage.StageManager village)
    {
        Vector2 Screen(Component c) => c.GetComponent<RectTransform>()!.ScreenCenter!.Value;
        Vector2 World(Vector3 w)
        {
            var s = Camera.Main!.WorldToScreenPoint(w);
            return new Vector2(s.X, s.Y);
        }
        // World targets are projected anew on each call, so call this after the camera has
        // settled. Step 6 falls to the last arm, which takes the first colour button that can be
        // pressed and throws if there is none.
        return step switch
        {
            0 or 4 => World(village.MachineBuyButton!.GetComponent<RectTransform>()!.WorldCenter!.Value),
            1 => Screen(hud.Scroll_Button!),
            2 => Screen(hud._scrollUpgButtons[0]!),
            3 => World(village.buildingList[0].SceneObject.FindChild("Building_Canvas/Build_Button")!.GetComponent<RectTransform>()!.WorldCenter!.Value),
            5 => World(village._blockMachineList[0]!.GetComponent<Collider>()!.WorldBounds.Center),
            _ => Screen(hud._blockMachineColorButtons.First(b => b!.Interactable)!),
        };
    }
}
