namespace Conveyville.Platform.Time;

/// <summary>
/// One stream of frame time (real or game). Each frame step stamps it once, so everything in a frame
/// reads the same values.
/// </summary>
public sealed class FrameClock : IClock
{
    /// <summary>Seconds elapsed on this clock at the current frame.</summary>
    public double ElapsedSeconds { get; private set; }

    /// <summary>Seconds this clock advanced in the current frame.</summary>
    public double DeltaSeconds { get; private set; }

    internal void Step(double delta)
    {
        DeltaSeconds = delta;
        ElapsedSeconds += delta;
    }
}
