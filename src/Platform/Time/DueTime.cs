namespace Conveyville.Platform.Time;

/// <summary>
/// The one rule by which every wait on a frame clock ends (routine waits, frame-task delays, the end of a
/// tween): a wait of d seconds begun at clock time t ends on the first later frame whose clock reads t + d.
/// Frame times such as 1/60 s are not exact in binary, so sixty of them add up to a hair under 1 s; "reads"
/// therefore allows a microsecond, far below any frame and far above the rounding of long sums.
/// </summary>
public static class DueTime
{
    /// <summary>How far short of its due time a clock may read and still count as there.</summary>
    public const double Tolerance = 1e-6;

    /// <summary>Whether a clock reading <paramref name="now"/> has reached <paramref name="due"/>.</summary>
    public static bool IsReached(double now, double due) => now >= due - Tolerance;
}
