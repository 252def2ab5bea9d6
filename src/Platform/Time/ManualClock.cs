namespace Conveyville.Platform.Time;

/// <summary>A clock that only moves when told to; tests step it by exact amounts.</summary>
public sealed class ManualClock : IClock
{
    /// <inheritdoc />
    public double ElapsedSeconds { get; private set; }

    /// <summary>Moves the clock forward by <paramref name="seconds"/> (negative values are ignored).</summary>
    public void Advance(double seconds)
    {
        if (seconds > 0) ElapsedSeconds += seconds;
    }

    /// <summary>Sets the clock to an absolute time.</summary>
    public void Set(double seconds) => ElapsedSeconds = seconds;
}
