namespace Conveyville.Platform.Tasks;

/// <summary>
/// What a routine waits for before its next step. A wait holds only its description (a duration, a frame
/// count, a condition), never its progress, so one cached wait can serve many loops at once.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double duration = 0, int frames = 0, Func<bool>? condition = null, IEnumerator<Wait?>? nested = null)
    {
        Kind = kind;
        Duration = duration;
        FrameCount = frames;
        Condition = condition;
        Nested = nested;
    }

    /// <summary>The kind of wait.</summary>
    public WaitKind Kind { get; }

    /// <summary>Seconds to wait, for timed waits.</summary>
    public double Duration { get; }

    /// <summary>Frames to wait, for frame waits.</summary>
    public int FrameCount { get; }

    /// <summary>The condition of an until or while wait.</summary>
    public Func<bool>? Condition { get; }

    /// <summary>The nested routine of a routine wait.</summary>
    public IEnumerator<Wait?>? Nested { get; }

    /// <summary>Resume in the next frame (yielding null does the same).</summary>
    public static Wait NextFrame { get; } = new(WaitKind.Frames, frames: 1);

    /// <summary>Resume after <paramref name="seconds"/> of game time; 0 or less still takes one frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameSeconds, duration: seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time, also while the game is paused.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, duration: seconds);

    /// <summary>Resume after <paramref name="frames"/> frames (at least one).</summary>
    public static Wait Frames(int frames) => new(WaitKind.Frames, frames: Math.Max(1, frames));

    /// <summary>Resume on the first later frame at which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume on the first later frame at which <paramref name="condition"/> is false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Run <paramref name="routine"/> now, resuming when it has finished.</summary>
    public static Wait Routine(IEnumerator<Wait?> routine) => new(WaitKind.Routine, nested: routine);
}
