/*
 * Plays taps and drags on a started game and checks which block machine ends up selected and
 * whether its panel shows. World positions are turned into screen points through the main camera,
 * so the tests take the same path as a finger: press, move, release, then the game's own hit test.
 * The constructor starts a fresh game with three machines for every test, and Dispose ends it.
 * Results are read from the shown village's selected machine and from the HUD.
 */
using Conveyville.Game.Tests.Hud;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>Block machines selected by a tap through the main camera.</summary>
[Collection(GameCollection.Name)]
public sealed class TapSelectionTests : IDisposable
{
    private readonly GameHarness _game = new();

    public TapSelectionTests()
    {
        // Three machines give the tests indexes 0 to 2; the second stepped afterwards lets the
        // scene run before a screen point is computed.
        _game.Start(save => save.SetInt("Stage_0_BlockMachineCount", 3), returningPlayer: true, frames: 1);
        _game.StepSeconds(1);
    }

    public void Dispose() => _game.Dispose();

    private BlockMachine Machine(int index) => _game.Shown._blockMachineList[index];

    private SceneObject Panel => _game.Hud().BlockMachine_Panel!;

    /// <summary>
    /// The result holds only for the camera's present view, so it has to be computed again after
    /// the view or the machine moves.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private Vector2 ScreenOf(BlockMachine machine) => ScreenOf(machine.Transform.Position);

    private void Drag(Vector2 from, Vector2 to)
    {
        _game.Finger.Press(from);
        _game.Finger.MoveTo(to);
        _game.Finger.Release();
    }

    [Fact]
    public void A_tap_on_a_machine_opens_its_panel_with_its_colour_marked()
    {
        var machine = Machine(1);
        // Colour 2 is set first, so the marked button is known: button 2 cannot be pressed while
        // button 0 still can.
        machine.SetBlockType(2, false);
        _game.TapAt(ScreenOf(machine));
        Assert.True(Panel.ActiveSelf);
        Assert.Same(machine, _game.Shown._selectBlockMachine);
        Assert.False(_game.Hud()._blockMachineColorButtons[2]!.Interactable);
        Assert.True(_game.Hud()._blockMachineColorButtons[0]!.Interactable);
    }

    [Fact]
    public void A_tap_on_the_ground_or_one_that_starts_on_the_ground_selects_nothing()
    {
        var ground = ScreenOf(new Vector3(0, 0, 1));
        _game.TapAt(ground);
        Assert.False(Panel.ActiveSelf);
        // The release lands on a machine, yet the press began on the ground, so both ends of the
        // touch must count.
        Drag(ground, ScreenOf(Machine(0)));
        Assert.False(Panel.ActiveSelf);
        Assert.Null(_game.Shown._selectBlockMachine);
    }

    [Fact]
    public void A_tap_on_another_machine_while_the_panel_is_open_switches_to_it()
    {
        // The view turned onto the machine row, so the row shows above the panel.
        var focus = _game.Shown.SceneObject.FindChild("Cam_Focus")!.Transform;
        focus.Position = focus.Position with { Z = Machine(0).Transform.Position.Z };
        _game.StepFrames();
        _game.TapAt(ScreenOf(Machine(0)));
        Assert.Same(Machine(0), _game.Shown._selectBlockMachine);
        _game.StepSeconds(0.5);
        var other = ScreenOf(Machine(2));
        // A point under the panel would be taken by the HUD and the tap would never reach the
        // machine, so this guards the test's own setup.
        Assert.False(EventSystem.Current!.IsPointerOverUiAt(_game, other), "the second machine lies under the panel");
        // Press and release are split to see both halves: the press outside closes the open panel,
        // the release on the machine opens it again.
        _game.Finger.Press(other);
        Assert.False(Panel.ActiveSelf);
        _game.Finger.Release();
        Assert.True(Panel.ActiveSelf);
        Assert.Same(Machine(2), _game.Shown._selectBlockMachine);
    }

    [Theory]
    // With the panel open the end is not looked at; with it closed the start on the HUD forgets the last machine.
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_that_starts_on_the_HUD_and_ends_on_a_machine_selects_nothing(bool panelOpen)
    {
        var machine = Machine(0);
        _game.TapAt(ScreenOf(machine));
        Assert.True(Panel.ActiveSelf);
        _game.StepSeconds(0.5);
        if (!panelOpen)
        {
            _game.TapOn(_game.Hud().BlockMachine_Close_Button);
            Assert.False(Panel.ActiveSelf);
        }
        // The opening tap selected this machine. Clearing it by hand means that a selection found
        // at the end can only come from the drag.
        _game.Shown._selectBlockMachine = null;
        var hudPoint = PointerDriver.CenterOf(_game.Hud().Money_Text!.SceneObject.GetComponent<Platform.Ui.RectTransform>()!);
        Drag(hudPoint, ScreenOf(machine));
        Assert.Null(_game.Shown._selectBlockMachine);
        // The drag must leave the panel as it was, open or closed.
        Assert.Equal(panelOpen, Panel.ActiveSelf);
    }
}

internal static class PointerProbe
{
    /// <summary>Whether a point of the screen lies on the HUD: the finger is moved there for one frame to ask.</summary>
    public static bool IsPointerOverUiAt(this EventSystem events, GameHarness game, Vector2 point)
    {
        // The finger stays at the point after the question is answered; it is not moved back.
        game.Finger.MoveTo(point);
        return events.IsPointerOverUi();
    }
}
