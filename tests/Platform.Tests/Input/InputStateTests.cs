/*
 * Checks how raw input reports become per-frame state. The tests report presses, moves, releases
 * and focus changes between frames, step the engine, and then read what that frame shows. Reports
 * take effect at the step, so every read of a new state needs a step before it. A press and
 * release reported within one frame are spread over two, so that frame code can see both.
 */
using Conveyville.Platform.Input;

namespace Conveyville.Platform.Tests.Input;

public sealed class InputStateTests : EngineTest
{
    private InputState Input => Fx.Engine.Input;

    // Each frame of a script: "D x" press at x, "M x" move to x, "U" release, "DU x" press and release
    // before the frame, "F" focus lost, "." nothing. The touch phase of each frame ("-" for no touch).
    [Theory]
    [InlineData("D 10|.|M 20|.|U|.", "Began|Stationary|Moved|Stationary|Ended|-")]
    [InlineData("DU 10|.|.", "Began|Ended|-")]
    [InlineData("D 10|F|.", "Began|Ended|-")]
    [InlineData("DU 10|D 30|U|.", "Began|Ended|Began|Ended")]
    [InlineData(".|M 5|.", "-|-|-")]
    public void The_one_finger_goes_through_its_phases(string script, string expected)
    {
        // Take "DU 10|D 30|U|.": frame 1 shows the first press as Began, and its release has to
        // wait. Frame 2 shows that release as Ended although a new press has already been
        // reported. Frame 3 shows the second press as Began, and frame 4 its release as Ended.
        var phases = new List<string>();
        foreach (var frame in script.Split('|'))
        {
            var parts = frame.Split(' ');
            var x = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
            switch (parts[0])
            {
                case "D": Input.SetPointerPosition(new Vector2(x, 100)); Input.PressButton(0); break;
                case "DU": Input.SetPointerPosition(new Vector2(x, 100)); Input.PressButton(0); Input.ReleaseButton(0); break;
                case "M": Input.SetPointerPosition(new Vector2(x, 100)); break;
                case "U": Input.ReleaseButton(0); break;
                case "F": Input.SetFocus(false); break;
            }
            Fx.Step();
            // A touch that has ended still counts for that one frame, so "-" can first appear in
            // the frame after "Ended".
            phases.Add(Input.TouchCount == 0 ? "-" : Input.GetTouch(0).Phase.ToString());
        }
        Assert.Equal(expected, string.Join('|', phases));
    }

    [Fact]
    public void Button_zero_is_touch_zero_with_positions_deltas_and_the_press_position()
    {
        Input.SetPointerPosition(new Vector2(10, 20));
        Input.PressButton(0);
        Fx.Step();
        Assert.True(Input.WasButtonPressed(0));
        Assert.True(Input.IsButtonHeld(0));
        Input.SetPointerPosition(new Vector2(15, 30));
        Fx.Step();
        // The pressed flag lasts for one frame, although the button is still down.
        Assert.False(Input.WasButtonPressed(0));
        var touch = Input.GetTouch(0);
        Assert.Equal(0, touch.FingerId);
        Assert.Equal(new Vector2(15, 30), touch.Position);
        Assert.Equal(new Vector2(5, 10), touch.DeltaPosition);
        // The press position stays at (10, 20) while the position moves on by the delta of (5,
        // 10).
        Assert.Equal(new Vector2(10, 20), touch.PressPosition);
        Assert.Equal(new Vector2(5, 10), Input.PointerDelta);
        Assert.True(Input.TryGetTouch(0, out _));
        Assert.False(Input.TryGetTouch(1, out _));
    }

    [Fact]
    public void Losing_the_focus_ends_the_touch_and_lifts_every_key()
    {
        Input.SetPointerPosition(new Vector2(10, 20));
        Input.PressButton(0);
        Input.PressKey(Key.A);
        // The touch and the key must be down in a completed frame before the focus goes, so that
        // there is something to lift.
        Fx.Step();
        Input.SetFocus(false);
        Fx.Step();
        Assert.False(Input.HasFocus);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.TouchEndedByFocusLoss);
        Assert.True(Input.WasKeyReleased(Key.A));
        Assert.False(Input.IsKeyHeld(Key.A));
        // The host's next report of the still-held key is a new press once the focus is back.
        Input.SetFocus(true);
        Input.SetKey(Key.A, true);
        Fx.Step();
        Assert.True(Input.HasFocus);
        Assert.True(Input.WasKeyPressed(Key.A));
    }

    [Fact]
    public void Keys_are_down_held_and_up_and_a_tap_within_one_frame_spans_two()
    {
        Input.PressKey(Key.Escape);
        Input.ReleaseKey(Key.Escape);
        Input.SetKey(Key.F1, true);
        Fx.Step();
        Assert.True(Input.WasKeyPressed(Key.Escape));
        Assert.True(Input.AnyKeyPressed);
        Assert.False(Input.WasKeyReleased(Key.Escape));
        Fx.Step();
        Assert.True(Input.WasKeyReleased(Key.Escape));
        // F1 was reported before the first step but counts as pressed in the second frame. It was
        // queued behind the release of Escape, which had to wait a frame, and reports keep their
        // order.
        Assert.True(Input.WasKeyPressed(Key.F1));
        Fx.Step();
        Assert.True(Input.IsKeyHeld(Key.F1));
        Assert.False(Input.WasKeyPressed(Key.F1));
        // F1 is already held, so reporting it down again is no new press and does not delay the
        // release that follows.
        Input.SetKey(Key.F1, true);
        Input.SetKey(Key.F1, false);
        Fx.Step();
        Assert.True(Input.WasKeyReleased(Key.F1));
        Assert.False(Input.WasKeyPressed(Key.None));
    }

    [Fact]
    public void A_system_added_at_the_input_phase_reads_the_frames_input_even_when_added_before_anything_touched_the_input()
    {
        var engine = Fx.Engine;
        var seen = new List<bool>();
        // The probe is added before any input is reported, yet it must see the key in the very
        // frame that takes it in, so the input state has to be updated ahead of it. The false from
        // the second frame shows that the press is not repeated.
        engine.AddSystem(FramePhase.Input, new Probe(() => seen.Add(engine.Input.WasKeyPressed(Key.Escape))));

        engine.Input.PressKey(Key.Escape);
        Fx.Step();
        Fx.Step();

        Assert.Equal(new[] { true, false }, seen);
    }

    private sealed class Probe(Action tick) : IFrameSystem
    {
        public void Tick(Engine engine) => tick();
    }
}
