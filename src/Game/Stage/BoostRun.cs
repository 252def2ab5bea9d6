using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Stage;

/// <summary>
/// One run of a boost in one village: how long it lasts, when it ends on game time and the sequence that
/// ends it. A village keeps one run per kind; a new start of the kind kills the running one's sequence and
/// takes over, and the village hands the HUD the run it started, so the HUD frees a boost button only at
/// the end of the run it shows.
/// </summary>
public sealed class BoostRun
{
    /// <summary>A run of <paramref name="kind"/> in <paramref name="village"/>, <paramref name="seconds"/> long from <paramref name="startedAt"/> (game seconds).</summary>
    public BoostRun(StageManager village, BoostKind kind, double seconds, double startedAt)
    {
        Village = village;
        Kind = kind;
        Seconds = seconds;
        EndsAt = startedAt + seconds;
    }

    /// <summary>The village the boost runs in.</summary>
    public StageManager Village { get; }

    /// <summary>Which boost.</summary>
    public BoostKind Kind { get; }

    /// <summary>Its length in game seconds.</summary>
    public double Seconds { get; }

    /// <summary>When it ends, in game seconds.</summary>
    public double EndsAt { get; }

    /// <summary>The sequence that ends the run; killed when the kind starts again.</summary>
    internal Sequence? Timer { get; set; }
}
