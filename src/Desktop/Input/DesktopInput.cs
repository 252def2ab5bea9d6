using System.Numerics;
using Conveyville.Desktop.Hosting;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Raylib_cs;

namespace Conveyville.Desktop.Input;

/// <summary>
/// Reads the mouse and keyboard once per frame, before the engine steps, and hands them to the engine.
/// The mouse is the one finger: its left button is touch 0, and losing the window's focus lifts it.
/// Scripted clicks (a test aid) replace the real mouse for the frames they cover.
/// </summary>
internal sealed class DesktopInput(IReadOnlyList<ScriptedClick> clicks)
{
    private int _nextClick;
    private bool _scriptedDown;
    private Vector2 _scriptedPosition;
    private bool _hadFocus = true;

    /// <summary>Where the finger is, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the finger touches the screen.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Samples the devices for the frame about to be stepped.</summary>
    public void Poll(Engine engine, ScreenOverlays overlays)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _hadFocus)
        {
            _hadFocus = focused;
            engine.NotifyFocus(focused);
        }

        if (_scriptedDown)
        {
            // Released one frame after the press, at the same place.
            _scriptedDown = false;
            PointerPosition = _scriptedPosition;
            PointerDown = false;
        }
        else if (_nextClick < clicks.Count && engine.Time.RealSeconds >= clicks[_nextClick].AtSeconds)
        {
            _scriptedPosition = clicks[_nextClick++].Position;
            _scriptedDown = true;
            PointerPosition = _scriptedPosition;
            PointerDown = true;
        }
        else
        {
            PointerPosition = Raylib.GetMousePosition();
            PointerDown = focused && Raylib.IsMouseButtonDown(MouseButton.Left);
        }

        // A full-screen overlay on top owns the finger; the game sees it lifted.
        if (overlays.HandlePointer(PointerPosition, PointerDown)) PointerDown = false;
    }
}
