/*
 * Exercises JoyStickController in each of its modes by pressing, dragging and releasing a
 * simulated pointer. Make builds a JoystickFixture, which gives access to the pointer, the ring
 * and handle, the body and a list of the reported moves. A test presses first, since a drag is
 * measured from the press or the ring, then moves or holds for a number of frames and compares the
 * results with distances worked out at 64 frames a second. The modes differ in whether the ring
 * stays, follows or trails, while the running game has no visible ring and steers sideways.
 */
using Conveyville.Game.Input;

namespace Conveyville.Game.Tests.Input;

[Collection(GameCollection.Name)]
public sealed class JoyStickControllerTests : IDisposable
{
    /// <summary>
    /// The resting place of the ring in hard fixed mode, also used as a press point that is clear
    /// of the button.
    /// </summary>
    private static readonly Vector2 Centre = new(620, 500);
    private readonly GameHarness _game = new(configure: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The optional setUp changes the controller's settings for one test; body: false builds a
    /// stick that has nothing to move.
    /// </summary>
    private JoystickFixture Make(JoyStickMethod mode, Action<JoyStickController>? setUp = null, Vector3? start = null, bool body = true) =>
        new(_game, mode, setUp, start, body);

    /// <summary>
    /// The threshold is 10 and is measured as a length, not per axis: (6, 8) is exactly 10 long and
    /// moves, while (5.9, 7.9) is about 9.86 and does not.
    /// </summary>
    [Theory]
    [InlineData(JoyStickMethod.Fixed, 9.5f, 0f, false)]
    [InlineData(JoyStickMethod.Fixed, 10f, 0f, true)]
    [InlineData(JoyStickMethod.Fixed, 6f, 8f, true)]
    [InlineData(JoyStickMethod.Fixed, 5.9f, 7.9f, false)]
    [InlineData(JoyStickMethod.HardFixed, 0f, 9.99f, false)]
    [InlineData(JoyStickMethod.HardFixed, 0f, 10f, true)]
    [InlineData(JoyStickMethod.Follow, -10f, 0f, true)]
    [InlineData(JoyStickMethod.Follow, -9f, 0f, false)]
    [InlineData(JoyStickMethod.SlowFollow, 0f, -10f, true)]
    [InlineData(JoyStickMethod.SlowFollow, 0f, -9.9f, false)]
    public void A_deflection_shorter_than_the_threshold_moves_nothing_and_one_as_long_moves(JoyStickMethod mode, float dx, float dy, bool moves)
    {
        var stick = Make(mode);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(dx, dy));
        if (!moves)
        {
            Assert.Empty(stick.Moves);
            Assert.Equal(Vector3.Zero, stick.Position);
            return;
        }
        var offset = new Vector2(dx, dy);
        // One pointer move must report exactly one offset, unscaled while it is inside the bound.
        Assert.Equal([offset], stick.Moves);
        // The screen's y becomes the world's z. Dividing by the length makes the step independent
        // of how far the stick is pushed.
        var expected = new Vector3(dx, 0, dy) / offset.Length() * stick.Step;
        Assert.True(Vector3.Distance(expected, stick.Position) < 1e-5f, $"moved to {stick.Position}, expected {expected}");
        // The stick's up axis is the world's forward (+z): the body turns to face where it goes.
        Assert.True(Vector3.Distance(Vector3.Normalize(expected), stick.Body!.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void In_follow_mode_the_finger_stays_on_the_rim_and_the_handle_points_at_it()
    {
        var stick = Make(JoyStickMethod.Follow);
        stick.Pointer.Press(new Vector2(600, 600));
        Assert.Equal(new Vector2(600, 600), stick.Ring);
        // With a bound of 100 the first point drags the ring to (800, 600) and the second to (800,
        // 800). The third leaves it near (929, 929), so (950, 950) lies inside and the ring must
        // stay. The last point is a tiny move back inside the rim.
        Vector2[] path = [new(900, 600), new(800, 900), new(1000, 1000), new(950, 950), new(300, 1100), new(301, 1101)];
        foreach (var finger in path)
        {
            var ringBefore = stick.Ring;
            stick.Pointer.MoveTo(finger);
            var fromRing = finger - stick.Ring;
            Assert.True(Vector2.Distance(fromRing, stick.Handle) < 1e-3f, $"handle {stick.Handle}, finger from ring {fromRing}");
            // The distance is taken from the ring as it was before the move, because afterwards
            // the finger is never outside the rim.
            if (Vector2.Distance(finger, ringBefore) > stick.Stick.JoyStickBound)
                Assert.Equal(stick.Stick.JoyStickBound, fromRing.Length(), 3);
            else
                Assert.Equal(ringBefore, stick.Ring);
            // The stored origin must move along with the ring, or the next offset would be
            // measured from an old place.
            Assert.Equal(new Vector3(stick.Ring, 0), stick.Stick._oriPos);
        }
    }

    [Fact]
    public void In_slow_follow_mode_the_ring_trails_and_reaches_the_rim_over_frames()
    {
        var stick = Make(JoyStickMethod.SlowFollow);
        stick.Pointer.Press(new Vector2(600, 600));
        stick.Pointer.MoveTo(new Vector2(900, 600));
        // The finger is 300 away, 200 beyond the bound of 100, and one frame closes 1/64 of that
        // excess: 3.125 units.
        Assert.Equal(new Vector2(600 + 200f / 64, 600), stick.Ring);
        // The handle is still drawn from where the ring was before this frame's step, hence 300
        // and not 296.875.
        Assert.Equal(new Vector2(300, 0), stick.Handle);
        // At that rate the excess shrinks by 63/64 a frame, so after 600 frames about 0.016 of the
        // 200 is left, within the tolerance below.
        stick.Hold(600);
        Assert.True(Vector2.Distance(new Vector2(800, 600), stick.Ring) < 0.05f, $"ring at {stick.Ring}");
        Assert.True(Vector2.Distance(new Vector2(100, 0), stick.Handle) < 0.05f, $"handle at {stick.Handle}");
    }

    /// <summary>
    /// Shown and moves are separate columns because the hard fixed ring is visible even when the
    /// press is ignored.
    /// </summary>
    [Theory]
    [InlineData(JoyStickMethod.Fixed, true, true)]
    [InlineData(JoyStickMethod.HardFixed, true, false)]
    [InlineData(JoyStickMethod.Follow, false, false)]
    [InlineData(JoyStickMethod.SlowFollow, false, false)]
    public void A_press_that_starts_on_a_button_is_ignored_except_in_fixed_mode(JoyStickMethod mode, bool shown, bool moves)
    {
        var stick = Make(mode);
        var downs = 0;
        var ups = 0;
        stick.Stick.AddDownEvent(() => downs++);
        stick.Stick.AddUpEvent(() => ups++);
        stick.Pointer.Press(JoystickFixture.ButtonCenter);
        Assert.Equal(shown, stick.Shown);
        stick.Pointer.MoveTo(JoystickFixture.ButtonCenter + new Vector2(0, -300));
        stick.Hold(4);
        Assert.Equal(moves, stick.Moves.Count > 0);
        Assert.Equal(moves, stick.Position != Vector3.Zero);
        stick.Pointer.Release();
        // An ignored press must raise neither event; an up without its down would leave listeners
        // unbalanced.
        Assert.Equal((moves ? 1 : 0, moves ? 1 : 0), (downs, ups));
        // Only the hard fixed ring remains after the release.
        Assert.Equal(mode == JoyStickMethod.HardFixed, stick.Shown);

        // The next press tests again.
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(50, 0));
        Assert.NotEmpty(stick.Moves);
    }

    /// <summary>
    /// The ground ends between 4.4, where an outward push still moves, and 4.6, where it does not.
    /// At z = 4.6 a push of (100, 100) keeps its x part at 0.7071: the remainder is not stretched
    /// back to a full step.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.6f, 0f, 100f, 0f, 0f)]
    [InlineData(0f, 4.6f, 100f, 100f, 0.70710678f, 0f)]
    [InlineData(0f, -4.6f, 0f, -100f, 0f, 0f)]
    [InlineData(-4.6f, 0f, -100f, 0f, 0f, 0f)]
    [InlineData(4.6f, 0f, 100f, -100f, 0f, -0.70710678f)]
    [InlineData(4.4f, 0f, 100f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, -100f, 100f, -0.70710678f, 0.70710678f)]
    public void At_an_edge_the_part_of_the_push_that_leads_off_the_ground_is_dropped(float x, float z, float dx, float dy, float perStepX, float perStepZ)
    {
        var start = new Vector3(x, 0, z);
        var stick = Make(JoyStickMethod.Fixed, start: start);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(dx, dy));
        var moved = stick.Position - start;
        var expected = new Vector3(perStepX, 0, perStepZ) * stick.Step;
        Assert.True(Vector3.Distance(expected, moved) < 1e-5f, $"moved {moved}, expected {expected}");
        // The body turns to face the push even where it cannot go.
        var facing = Vector3.Normalize(new Vector3(dx, 0, dy));
        Assert.True(Vector3.Distance(facing, stick.Body!.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void With_acceleration_the_body_speeds_up_glides_on_after_release_and_stops_at_the_edge()
    {
        // Starting at 3.5 puts the edge within reach, so the glide after the release can run into
        // it.
        var stick = Make(JoyStickMethod.Fixed, s => s.UseAccelerate = true, start: new Vector3(3.5f, 0, 0));
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(60, 0));
        // Speed grows by 100/64 = 1.5625 in each frame, and the one move is one frame.
        Assert.Equal(100f / 64, stick.Stick._curSpeed);
        // Six more frames would make about 10.9, so the speed must have been capped at Speed.
        stick.Hold(6);
        Assert.Equal(stick.Stick.Speed, stick.Stick._curSpeed);
        Assert.True(stick.Stick.isMouseDown);
        stick.Pointer.Release();
        Assert.False(stick.Stick.isMouseDown);
        var released = stick.Position.X;
        stick.Hold(8);
        Assert.Equal(0f, stick.Stick._curSpeed);
        Assert.True(stick.Position.X > released, "the body glides on after the release");
        // The upper limit allows one step past 4.5, since the step that crosses the edge is still
        // taken.
        Assert.InRange(stick.Position.X, 3.5f, 4.5f + stick.Step);

        var rest = stick.Position;
        // Once the speed is 0, further frames must not make the body creep.
        stick.Hold(4);
        Assert.Equal(rest, stick.Position);
    }

    [Fact]
    public void A_glide_away_from_any_edge_covers_the_speed_it_sheds()
    {
        var stick = Make(JoyStickMethod.Fixed, s => s.UseAccelerate = true);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(0, 60));
        // The body must be at full speed before the release, because the glide worked out below
        // starts from 5.
        stick.Hold(8);
        stick.Pointer.Release();
        var released = stick.Position;
        stick.Hold(10);
        // Four frames of 5 − k·100/64 units per second: 3.4375, 1.875, 0.3125 (then 0).
        var glide = (3.4375f + 1.875f + 0.3125f) / 64;
        Assert.Equal(released.Z + glide, stick.Position.Z, 4);
        Assert.Equal(0f, stick.Position.X);
    }

    /// <summary>
    /// A handle clamped to a bound of zero has no length and so no direction, which must end in no
    /// movement rather than an invalid position.
    /// </summary>
    [Theory]
    [InlineData(JoyStickMethod.Fixed)]
    [InlineData(JoyStickMethod.HardFixed)]
    public void A_bound_of_zero_pins_the_handle_and_nothing_moves(JoyStickMethod mode)
    {
        var stick = Make(mode, s => s.JoyStickBound = 0);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(300, 200));
        stick.Hold(3);
        Assert.Equal(Vector2.Zero, stick.Handle);
        Assert.Empty(stick.Moves);
        Assert.Equal(Vector3.Zero, stick.Position);
    }

    /// <summary>
    /// With these settings 207 pixels of travel make 1 unit. 1000 pixels would make about 4.8 and
    /// are held at the XBound of 3, on both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(207f, 1f)]
    [InlineData(-414f, -2f)]
    [InlineData(1000f, 3f)]
    [InlineData(-1200f, -3f)]
    public void The_running_game_steers_by_sideways_travel_within_its_bound(float travel, float x)
    {
        var stick = Make(JoyStickMethod.RunningGame, s =>
        {
            s.XBound = 3;
            s.X_Sensitivity = 6;
            s.X_Acceletor = 64;
        });
        Assert.False(stick.Shown);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(travel, 40));
        Assert.Equal(x, stick.Position.X, 4);
        // The 40 pixels of vertical travel must not matter: the body runs exactly one step forward
        // for the one frame.
        Assert.Equal(stick.Step, stick.Position.Z, 5);
        Assert.False(stick.Shown);
    }

    [Theory]
    [InlineData(true, 20, 20)]
    [InlineData(false, 20, 0)]
    public void The_running_game_runs_forward_untouched_only_with_auto_run(bool autoRun, int frames, int steps)
    {
        var stick = Make(JoyStickMethod.RunningGame, s => s.AutoRun = autoRun);
        var before = stick.Position.Z;
        stick.Hold(frames);
        Assert.Equal(before + steps * stick.Step, stick.Position.Z, 4);

        // Held, it runs either way; with auto-run it does not run twice as fast.
        stick.Pointer.Press(Centre);
        // Read after the press, so that any distance covered by the press itself stays out of the
        // ten steps.
        var pressed = stick.Position.Z;
        stick.Hold(10);
        Assert.Equal(pressed + 10 * stick.Step, stick.Position.Z, 4);
    }

    [Fact]
    public void A_running_game_on_a_rectangle_without_width_does_not_steer()
    {
        var stick = Make(JoyStickMethod.RunningGame, s =>
        {
            s.XBound = 3;
            s.X_Sensitivity = 6;
            s.X_Acceletor = 64;
        });
        // With an empty rectangle there is no width to relate the travel to; the result must be 0
        // and not NaN or infinity.
        stick.Stick._canvasRect!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(500, 0));
        Assert.True(float.IsFinite(stick.Position.X));
        Assert.Equal(0f, stick.Position.X);
    }

    [Fact]
    public void Without_a_body_the_stick_still_draws_and_reports_but_moves_nothing()
    {
        var stick = Make(JoyStickMethod.Follow, body: false);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(400, 0));
        Assert.True(stick.Shown);
        // The finger went 400, but the reported offset is held to the bound of 100 and the ring
        // takes up the other 300.
        Assert.Equal([new Vector2(100, 0)], stick.Moves);
        Assert.Equal(Centre + new Vector2(300, 0), stick.Ring);
    }

    [Fact]
    public void Hard_fixed_always_shows_its_ring_and_recentres_the_handle_on_release()
    {
        var stick = Make(JoyStickMethod.HardFixed);
        Assert.True(stick.Shown);
        // The press is far from the ring, yet the ring must not jump to it.
        stick.Pointer.Press(new Vector2(100, 100));
        Assert.Equal(Centre, stick.Ring);
        stick.Pointer.MoveTo(Centre + new Vector2(0, 300));
        // The handle is measured from the ring and not from the press point: 300 up, cut to 100.
        Assert.Equal(new Vector2(0, 100), stick.Handle);
        stick.Pointer.Release();
        Assert.Equal(Vector2.Zero, stick.Handle);
        Assert.True(stick.Shown);
        Assert.False(stick.Stick.isMouseDown);
    }

    [Fact]
    public void Do_not_use_switches_the_ring_off_and_ignores_the_pointer()
    {
        var stick = Make(JoyStickMethod.DoNotUse);
        Assert.False(stick.Stick._joystick!.SceneObject.ActiveSelf);
        stick.Pointer.Press(Centre);
        stick.Pointer.MoveTo(Centre + new Vector2(300, 0));
        Assert.Empty(stick.Moves);
        Assert.Equal(Vector3.Zero, stick.Position);
        Assert.False(stick.Stick.isMouseDown);
    }

    [Fact]
    public void Pointer_pixels_scale_to_canvas_units_by_the_screen_height_and_handlers_are_added_once()
    {
        var stick = Make(JoyStickMethod.Fixed);
        // The resize comes after the stick is built, so the scale has to be taken from the current
        // screen.
        _game.Engine.Screen.Resize(540, 960);
        var downs = 0;
        // A named local function gives equal delegates on both calls, so the second add can be
        // recognised as a duplicate; two separate lambdas would not compare equal.
        void Down() => downs++;
        stick.Stick.AddDownEvent(Down);
        stick.Stick.AddDownEvent(Down);
        stick.Pointer.Press(new Vector2(100, 200));
        // The scale is 2.8 on both axes, 2688 canvas units over 960 pixels: 100 becomes 280 and
        // 200 becomes 560.
        Assert.True(Vector2.Distance(new Vector2(280, 560), stick.Ring) < 1e-3f, $"ring at {stick.Ring}");
        Assert.Equal(1, downs);
        Assert.True(stick.Stick.isMouseDown);
    }

    [Fact]
    public void The_body_set_up_makes_a_heavy_upright_dynamic_body()
    {
        var stick = Make(JoyStickMethod.Fixed);
        // Set the other way first, so the false below shows that SetRigidBody changed it.
        stick.Body!.IsKinematic = true;
        stick.Stick.SetRigidBody();
        var body = stick.Body;
        Assert.Equal((false, 100f, 100f, 100f), (body.IsKinematic, body.Mass, body.Drag, body.AngularDrag));
        Assert.Equal(116, (int)body.Constraints);
    }
}
