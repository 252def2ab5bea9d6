using System.Numerics;
using Conveyville.Desktop.Hosting;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Raylib_cs;

namespace Conveyville.Desktop.Input;

/// <summary>
/// Hands the mouse, keyboard and window focus to <c>engine.Input</c> once per frame, before the step. The
/// mouse is the one finger: its left button is touch 0 (right and middle are buttons 1 and 2); positions go
/// in as pixels from the window's bottom-left. Losing the focus lifts the finger. A full-screen overlay that
/// is showing takes all the input instead: the game sees the finger lifted and every key up. Scripted clicks
/// (a test aid) replace the real mouse entirely; scripted key presses come on top of the keyboard.
/// </summary>
internal sealed class DesktopInput(IReadOnlyList<ScriptedClick> clicks, IReadOnlyList<ScriptedKey> keys, Func<Vector2?> hintFingertip)
{
    private readonly List<(Vector2 At, double Seconds)> _presses = new();
    private readonly bool[] _keyPressed = new bool[keys.Count];
    private readonly bool[] _keyDown = new bool[keys.Count];
    private int _nextClick;
    private bool _scriptedDown;
    private bool _hadFocus = true;

    /// <summary>Where the finger is, in window pixels from the top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The scripted presses made so far: where (window pixels from the top-left) and when (real seconds).</summary>
    public IReadOnlyList<(Vector2 At, double Seconds)> Presses => _presses;

    /// <summary>Whether the finger touches the screen.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Samples the devices for the frame about to be stepped.</summary>
    public void Poll(Engine engine, ScreenOverlays overlays)
    {
        var input = engine.Input;
        var focused = Raylib.IsWindowFocused();
        if (focused != _hadFocus)
        {
            _hadFocus = focused;
            input.SetFocus(focused);
            engine.NotifyFocus(focused);
        }

        bool right = false, middle = false;
        if (clicks.Count > 0) Script(engine.Time.RealSeconds);
        else
        {
            PointerPosition = Raylib.GetMousePosition();
            PointerDown = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
            right = focused && Raylib.IsMouseButtonDown(MouseButton.Right);
            middle = focused && Raylib.IsMouseButtonDown(MouseButton.Middle);
        }

        // A full-screen overlay on top owns the finger and the keys; the game sees them lifted.
        var down = PointerDown;
        var overlay = overlays.HandlePointer(PointerPosition, down);
        if (overlay) down = right = middle = false;

        input.SetPointerPosition(new Vector2(PointerPosition.X, Raylib.GetScreenHeight() - PointerPosition.Y));
        input.SetButton(0, down);
        input.SetButton(1, right);
        input.SetButton(2, middle);
        if (overlay) KeyMap.ReleaseAll(input);
        else if (focused) KeyMap.Feed(input);
        ScriptKeys(input, engine.Time.RealSeconds, overlay);
    }

    // Each scripted key goes down in the first frame at or after its time and up in the frame after.
    private void ScriptKeys(Platform.Input.InputState input, double realSeconds, bool blocked)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (_keyDown[i])
            {
                _keyDown[i] = false;
                input.SetKey(keys[i].Key, false);
            }
            else if (!_keyPressed[i] && realSeconds >= keys[i].AtSeconds)
            {
                _keyPressed[i] = true;
                if (blocked) continue;
                _keyDown[i] = true;
                input.SetKey(keys[i].Key, true);
            }
        }
    }

    // A press at the click's place in the first frame at or after its time, lifted in the frame after.
    private void Script(double realSeconds)
    {
        if (_scriptedDown)
        {
            _scriptedDown = false;
            PointerDown = false;
            return;
        }
        if (_nextClick >= clicks.Count || realSeconds < clicks[_nextClick].AtSeconds) return;
        var click = clicks[_nextClick++];
        // A press at the hand's fingertip goes where the last drawn frame showed it; with no hand, nothing is pressed.
        if ((click.AtHint ? hintFingertip() : click.Position) is not { } place) return;
        PointerPosition = place;
        PointerDown = _scriptedDown = true;
        _presses.Add((PointerPosition, realSeconds));
    }
}
