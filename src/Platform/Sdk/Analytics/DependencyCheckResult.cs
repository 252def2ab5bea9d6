namespace Conveyville.Platform.Sdk.Analytics;

/// <summary>How a dependency check ended: with a status, or faulted with an exception.</summary>
/// <param name="Status">The status found (meaningless when <paramref name="Fault"/> is set).</param>
/// <param name="Fault">The error that ended the check, or null.</param>
public sealed record DependencyCheckResult(DependencyStatus Status, Exception? Fault = null)
{
    /// <summary>Whether the check ended with an error instead of a status.</summary>
    public bool IsFaulted => Fault is not null;

    /// <summary>Whether the service can be used.</summary>
    public bool IsAvailable => Fault is null && Status == DependencyStatus.Available;
}
