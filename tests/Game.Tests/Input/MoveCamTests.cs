/*
 * Drags a finger over a rig and checks where its MoveCam puts it. The constructor builds a small
 * scene with a UI button and a rig at (2, 30, -20), and the tests then press, move and release
 * through the pointer driver. In these cases one pixel up takes 0.05 off z, measured from where
 * the press began. The last test leaves that scene aside and starts the configured game to check
 * the limits set on its villages.
 */
using Conveyville.Game.Framework;
using Conveyville.Game.Input;

namespace Conveyville.Game.Tests.Input;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because Managers.Game, read below,
/// is static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MoveCamTests : IDisposable
{
    private static readonly Vector2 Finger = new(270, 480);
    private static readonly Vector2 OnButton = new(270, 900);
    private readonly GameHarness _game = new(configure: false);
    private readonly PointerDriver _finger;
    private readonly MoveCam _cam;

    public MoveCamTests()
    {
        _finger = new PointerDriver(_game.Engine, GameHarness.Frame);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas);
        button.AddComponent<RectTransform>().Place(Vector2.Zero, OnButton, new Vector2(200, 100));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var rig = new SceneObject("Rig");
        rig.Transform.Position = new Vector3(2, 30, -20);
        _cam = rig.AddComponent<MoveCam>();
        // X is the upper end and Y the lower, so the allowed z runs from -43 to -7.
        _cam._limitZ = new Vector2(-7, -43);
        _game.StepFrames();
    }

    public void Dispose() => _game.Dispose();

    private Vector3 Position => _cam.Transform.Position;

    // The finger goes down, moves by each vertical step in turn (pixels, up is +), and stays down.
    [Theory]
    [InlineData(new[] { -100f }, 2f, -15f)]
    [InlineData(new[] { 100f }, 2f, -25f)]
    [InlineData(new[] { -260f }, 2f, -7f)]
    [InlineData(new[] { -400f }, 0f, -7f)]
    [InlineData(new[] { 460f }, 2f, -43f)]
    [InlineData(new[] { 600f }, 0f, -43f)]
    [InlineData(new[] { -400f, -300f }, 0f, -7f)]
    [InlineData(new[] { -400f, 200f }, 2f, -10f)]
    [InlineData(new[] { -400f, 300f, 200f }, 2f, -25f)]
    public void A_vertical_drag_slides_the_object_along_z_within_its_limits(float[] steps, float x, float z)
    {
        // The result depends on the whole distance since the press, not on single steps: -400 then
        // 200 is -200 pixels, so z is -20 + 10 = -10, though the first step alone had stopped at
        // -7. Past a limit x turns 0, and back inside it is 2 again; landing exactly on a limit,
        // as -260 does, keeps x at 2.
        _finger.Press(Finger);
        var y = Finger.Y;
        foreach (var step in steps)
        {
            y += step;
            _finger.MoveTo(new Vector2(Finger.X + 30, y));
        }
        Assert.Equal(new Vector3(x, 30, z), Position);
        Assert.True(_cam.isClick);
    }

    [Fact]
    public void A_drag_that_starts_on_the_ui_moves_nothing()
    {
        _finger.Press(OnButton);
        _finger.MoveTo(OnButton - new Vector2(0, 300));
        _finger.MoveTo(OnButton - new Vector2(0, 600));
        Assert.False(_cam.isClick);
        Assert.Equal(new Vector3(2, 30, -20), Position);
        _finger.Release();

        // A drag that starts off the UI and passes over it moves as usual.
        _finger.Press(OnButton - new Vector2(0, 400));
        _finger.MoveTo(OnButton);
        // 400 pixels up are 20 units, from -20 to -40.
        Assert.Equal(-40f, Position.Z);
    }

    [Fact]
    public void A_still_finger_moves_nothing_and_the_next_drag_starts_where_the_object_is()
    {
        _finger.Press(Finger);
        _finger.MoveTo(Finger + new Vector2(0, 100));
        Assert.Equal(-25f, Position.Z);
        _game.StepFrames(10);
        Assert.Equal(-25f, Position.Z);
        _finger.Release();
        Assert.False(_cam.isClick);
        _finger.MoveTo(Finger + new Vector2(0, 300));
        Assert.Equal(-25f, Position.Z);

        // The new press takes -25 as its start, so 100 pixels down give -25 + 5 = -20.
        _finger.Press(Finger);
        _finger.MoveTo(Finger - new Vector2(0, 100));
        Assert.Equal(-20f, Position.Z);
    }

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(-10f, 0f, 0f)]
    public void Limits_left_at_zero_pin_the_object_to_z_zero(float step, float x, float z)
    {
        // With both ends at 0, a drag of 10 pixels asks for z -0.5 or 0.5, which is outside, so z
        // stays 0 and x turns 0; a step of 0 is on the limit and keeps x.
        _cam._limitZ = Vector2.Zero;
        _cam.Transform.Position = new Vector3(2, 30, 0);
        _finger.Press(Finger);
        _finger.MoveTo(Finger + new Vector2(40, step));
        Assert.Equal(new Vector3(x, 30, z), Position);
    }

    [Fact]
    public void The_main_view_of_every_village_slides_between_minus_7_and_minus_43()
    {
        using var game = new GameHarness();
        game.Start();
        game.StepFrames(2);
        // Only one village is active at a time, so the others are found through includeInactive.
        var stages = game.Engine.FindObjectsOfType<Conveyville.Game.Stage.StageManager>(includeInactive: true);
        Assert.NotEmpty(stages);
        foreach (var stage in stages)
        {
            var main = stage.SceneObject.FindChild("Cam_Main")!.GetComponent<MoveCam>();
            Assert.Equal(new Vector2(-7, -43), main!._limitZ);
            Assert.Null(stage.SceneObject.FindChild("Cam_Alt")!.GetComponent<MoveCam>());
        }
        var shown = Managers.Game!.currentStageManager!.SceneObject.FindChild("Cam_Main")!;
        var before = shown.Transform.Position;
        Assert.InRange(before.Z, -43f, -7f);
        var screen = new Vector2(game.Engine.Screen.Width, game.Engine.Screen.Height);
        var middle = screen / 2;
        game.Finger.Press(middle);
        game.Finger.MoveTo(middle - new Vector2(0, 80));
        // 80 pixels down are 4 units; this holds while the start is at least 4 below the upper
        // limit of -7.
        Assert.Equal(before.Z + 4, shown.Transform.Position.Z, 4);
        game.Finger.Release();
    }
}
