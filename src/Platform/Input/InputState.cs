using System.Numerics;

namespace Conveyville.Platform.Input;

/// <summary>
/// Pointer, finger and keyboard state of the current frame. The host feeds what happened since the last
/// frame (positions in screen pixels from the bottom-left, button and key changes, focus); the engine applies
/// it at the start of the next step, in order. A press and a release that arrive in the same frame are
/// spread over two frames, so a quick click is still seen as down, then up. The mouse is the one finger:
/// button 0 is touch 0.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<InputEvent> _queue = new();
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonPressed = new bool[ButtonCount];
    private readonly bool[] _buttonReleased = new bool[ButtonCount];
    private readonly bool[] _fedButton = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyPressed = new bool[KeyCount];
    private readonly bool[] _keyReleased = new bool[KeyCount];
    private readonly bool[] _fedKey = new bool[KeyCount];
    private Vector2 _fedPosition;
    private bool _fedPositionKnown;
    private bool _touchActive;
    private Touch _touch;

    internal InputState()
    {
    }

    /// <summary>Where the pointer is, in screen pixels from the bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Whether the host has reported a pointer position yet.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Whether the application has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Whether more than one finger may be reported; off, only the first finger counts. The desktop has one
    /// finger (the mouse), so either way at most one touch is reported there.
    /// </summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The number of touches this frame (a touch that ended this frame still counts).</summary>
    public int TouchCount => _touchActive ? 1 : 0;

    /// <summary>Whether the current touch 0 ended because the focus was lost rather than by lifting the finger.</summary>
    public bool TouchEndedByFocusLoss { get; private set; }

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyPressed { get; private set; }

    /// <summary>The touch at <paramref name="index"/> (0 up to <see cref="TouchCount"/>).</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index), $"there are {TouchCount} touches, not {index + 1}");
        return _touch;
    }

    /// <summary>The touch of a finger, when that finger is down (or lifted this frame).</summary>
    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        touch = _touch;
        return _touchActive && fingerId == _touch.FingerId;
    }

    /// <summary>Whether a mouse button is down.</summary>
    public bool IsButtonHeld(int button) => IsButton(button) && _buttonHeld[button];

    /// <summary>Whether a mouse button went down this frame.</summary>
    public bool WasButtonPressed(int button) => IsButton(button) && _buttonPressed[button];

    /// <summary>Whether a mouse button came up this frame.</summary>
    public bool WasButtonReleased(int button) => IsButton(button) && _buttonReleased[button];

    /// <summary>Whether a key is down.</summary>
    public bool IsKeyHeld(Key key) => IsKey(key) && _keyHeld[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => IsKey(key) && _keyPressed[(int)key];

    /// <summary>Whether a key came up this frame.</summary>
    public bool WasKeyReleased(Key key) => IsKey(key) && _keyReleased[(int)key];

    /// <summary>Host: the pointer's position now, in screen pixels from the bottom-left.</summary>
    public void SetPointerPosition(Vector2 screenPixels)
    {
        if (!float.IsFinite(screenPixels.X) || !float.IsFinite(screenPixels.Y)) return;
        _fedPosition = screenPixels;
        _fedPositionKnown = true;
    }

    /// <summary>Host: the state of a mouse button now; a change from the last report queues a press or release.</summary>
    public void SetButton(int button, bool down)
    {
        if (!IsButton(button) || _fedButton[button] == down) return;
        if (down) PressButton(button);
        else ReleaseButton(button);
    }

    /// <summary>Host: a mouse button went down.</summary>
    public void PressButton(int button)
    {
        if (!IsButton(button)) return;
        _fedButton[button] = true;
        _queue.Add(new InputEvent(InputEventKind.ButtonDown, button, _fedPosition));
    }

    /// <summary>Host: a mouse button came up.</summary>
    public void ReleaseButton(int button)
    {
        if (!IsButton(button)) return;
        _fedButton[button] = false;
        _queue.Add(new InputEvent(InputEventKind.ButtonUp, button, _fedPosition));
    }

    /// <summary>Host: the state of a key now; a change from the last report queues a press or release.</summary>
    public void SetKey(Key key, bool down)
    {
        if (!IsKey(key) || _fedKey[(int)key] == down) return;
        if (down) PressKey(key);
        else ReleaseKey(key);
    }

    /// <summary>Host: a key went down.</summary>
    public void PressKey(Key key)
    {
        if (!IsKey(key)) return;
        _fedKey[(int)key] = true;
        _queue.Add(new InputEvent(InputEventKind.KeyDown, (int)key, default));
    }

    /// <summary>Host: a key came up.</summary>
    public void ReleaseKey(Key key)
    {
        if (!IsKey(key)) return;
        _fedKey[(int)key] = false;
        _queue.Add(new InputEvent(InputEventKind.KeyUp, (int)key, default));
    }

    /// <summary>Host: the window gained or lost the focus; losing it lifts the finger and every key.</summary>
    public void SetFocus(bool hasFocus)
    {
        _queue.Add(new InputEvent(hasFocus ? InputEventKind.FocusGained : InputEventKind.FocusLost, 0, default));
        if (hasFocus) return;
        Array.Clear(_fedButton);
        Array.Clear(_fedKey);
    }

    /// <summary>Applies what the host fed since the last frame (the engine's input phase calls this).</summary>
    internal void ApplyFrame()
    {
        Array.Clear(_buttonPressed);
        Array.Clear(_buttonReleased);
        Array.Clear(_keyPressed);
        Array.Clear(_keyReleased);
        AnyKeyPressed = false;
        if (_touchActive && _touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _touchActive = false;
            TouchEndedByFocusLoss = false;
        }
        var previous = PointerPosition;
        var hadPointer = HasPointer;
        if (_fedPositionKnown)
        {
            PointerPosition = _fedPosition;
            HasPointer = true;
        }
        PointerDelta = hadPointer ? PointerPosition - previous : Vector2.Zero;
        var beganThisFrame = false;
        var endedThisFrame = false;
        var applied = 0;
        for (; applied < _queue.Count; applied++)
        {
            var e = _queue[applied];
            // An up after a down of the same frame waits for the next frame (and everything after it, in order).
            if (!Apply(e, ref beganThisFrame, ref endedThisFrame)) break;
        }
        _queue.RemoveRange(0, applied);
        if (_touchActive && !beganThisFrame && !endedThisFrame)
        {
            var moved = PointerPosition - _touch.Position;
            _touch = _touch with
            {
                Position = PointerPosition,
                DeltaPosition = moved,
                Phase = moved == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            };
        }
    }

    private bool Apply(in InputEvent e, ref bool began, ref bool ended)
    {
        switch (e.Kind)
        {
            case InputEventKind.ButtonDown:
                if (_buttonReleased[e.Code]) return false;
                if (_buttonHeld[e.Code]) return true;
                _buttonHeld[e.Code] = true;
                _buttonPressed[e.Code] = true;
                if (e.Code == 0)
                {
                    _touchActive = true;
                    began = true;
                    TouchEndedByFocusLoss = false;
                    _touch = new Touch(0, e.Position, Vector2.Zero, e.Position, TouchPhase.Began);
                }
                return true;
            case InputEventKind.ButtonUp:
                return ReleaseButtonNow(e.Code, byFocusLoss: false, ref ended);
            case InputEventKind.KeyDown:
                if (_keyReleased[e.Code]) return false;
                if (_keyHeld[e.Code]) return true;
                _keyHeld[e.Code] = true;
                _keyPressed[e.Code] = true;
                AnyKeyPressed = true;
                return true;
            case InputEventKind.KeyUp:
                if (_keyPressed[e.Code]) return false;
                if (!_keyHeld[e.Code]) return true;
                _keyHeld[e.Code] = false;
                _keyReleased[e.Code] = true;
                return true;
            case InputEventKind.FocusLost:
                for (var b = 0; b < ButtonCount; b++)
                    if (_buttonPressed[b]) return false;
                for (var k = 0; k < KeyCount; k++)
                    if (_keyPressed[k]) return false;
                HasFocus = false;
                for (var b = 0; b < ButtonCount; b++) ReleaseButtonNow(b, byFocusLoss: true, ref ended);
                for (var k = 0; k < KeyCount; k++)
                {
                    if (!_keyHeld[k]) continue;
                    _keyHeld[k] = false;
                    _keyReleased[k] = true;
                }
                return true;
            case InputEventKind.FocusGained:
                HasFocus = true;
                return true;
            default:
                return true;
        }
    }

    private bool ReleaseButtonNow(int button, bool byFocusLoss, ref bool ended)
    {
        if (_buttonPressed[button]) return false;
        if (!_buttonHeld[button]) return true;
        _buttonHeld[button] = false;
        _buttonReleased[button] = true;
        if (button == 0 && _touchActive)
        {
            ended = true;
            TouchEndedByFocusLoss = byFocusLoss;
            var moved = PointerPosition - _touch.Position;
            _touch = _touch with { Position = PointerPosition, DeltaPosition = moved, Phase = TouchPhase.Ended };
        }
        return true;
    }

    private static bool IsButton(int button) => button is >= 0 and < ButtonCount;

    private static bool IsKey(Key key) => (int)key > 0 && (int)key < KeyCount;

    private enum InputEventKind
    {
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
        FocusLost,
        FocusGained,
    }

    private readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position);
}
