using System.Numerics;
using Conveyville.Platform;
using Conveyville.Platform.Input;
using Conveyville.Platform.Ui;

namespace Conveyville.TestSupport;

/// <summary>
/// Plays the finger through the same input path as the host: it feeds the engine's
/// <see cref="InputState"/> and steps a frame after each change, so a tap is down in one frame and up in the
/// next, exactly as a player's.
/// </summary>
public sealed class PointerDriver
{
    private readonly Engine _engine;
    private readonly Action _step;

    /// <summary>A driver that steps the engine by <paramref name="frameSeconds"/> (or with <paramref name="step"/>).</summary>
    public PointerDriver(Engine engine, double frameSeconds = 1.0 / 64, Action? step = null)
    {
        _engine = engine;
        _step = step ?? (() => engine.Step(frameSeconds));
    }

    /// <summary>Where the finger is, in screen pixels from the bottom-left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the finger is down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Moves the finger (down or not) and steps one frame.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        Position = screenPoint;
        _engine.Input.SetPointerPosition(screenPoint);
        _step();
    }

    /// <summary>Puts the finger down at a point and steps one frame.</summary>
    public void Press(Vector2 screenPoint)
    {
        if (IsDown) Release();
        Position = screenPoint;
        IsDown = true;
        _engine.Input.SetPointerPosition(screenPoint);
        _engine.Input.PressButton(0);
        _step();
    }

    /// <summary>Lifts the finger where it is and steps one frame.</summary>
    public void Release()
    {
        if (!IsDown) return;
        IsDown = false;
        _engine.Input.ReleaseButton(0);
        _step();
    }

    /// <summary>A tap at a point: down in one frame, up in the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>A tap at the centre of a rect on the screen.</summary>
    public void Tap(RectTransform target) => Tap(CenterOf(target));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    /// <summary>The centre of a rect on the screen; throws when it is on no visible canvas.</summary>
    public static Vector2 CenterOf(RectTransform target) =>
        target.ScreenCenter ?? throw new InvalidOperationException($"{target.Name} is not on a canvas that is shown on the screen");
}
