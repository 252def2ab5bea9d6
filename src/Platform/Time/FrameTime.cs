namespace Conveyville.Platform.Time;

/// <summary>
/// The engine's time: a real clock that never stops and a game clock that advances by the real delta
/// times <see cref="TimeScale"/> (0 stops it).
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Real (unscaled) time.</summary>
    public FrameClock Real { get; } = new();

    /// <summary>Game (scaled) time.</summary>
    public FrameClock Game { get; } = new();

    /// <summary>Game seconds of the current frame.</summary>
    public float Delta => (float)Game.DeltaSeconds;

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDelta => (float)Real.DeltaSeconds;

    /// <summary>Game seconds since start.</summary>
    public double GameSeconds => Game.ElapsedSeconds;

    /// <summary>Real seconds since start.</summary>
    public double RealSeconds => Real.ElapsedSeconds;

    /// <summary>Frames stepped so far; the first frame step makes it 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Longest real delta one frame may take; longer pauses are clamped.</summary>
    public double MaxDeltaSeconds { get; set; } = 0.25;

    /// <summary>Frame rate the desktop host aims for; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the desktop host waits for the display's vertical sync.</summary>
    public bool VSync { get; set; }

    /// <summary>Factor from real to game time. Negative and non-finite values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : _timeScale;
    }

    internal void Step(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        if (realDelta > MaxDeltaSeconds) realDelta = MaxDeltaSeconds;
        FrameCount++;
        Real.Step(realDelta);
        Game.Step(realDelta * _timeScale);
    }
}
