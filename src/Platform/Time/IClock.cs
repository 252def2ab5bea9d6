namespace Conveyville.Platform.Time;

/// <summary>A read-only source of elapsed time.</summary>
public interface IClock
{
    /// <summary>Seconds elapsed since the clock started.</summary>
    double ElapsedSeconds { get; }
}
