using System.Diagnostics;

namespace Conveyville.Platform.Time;

/// <summary>A clock on the machine's monotonic timer; the desktop host's time source.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    /// <inheritdoc />
    public double ElapsedSeconds => _stopwatch.Elapsed.TotalSeconds;
}
