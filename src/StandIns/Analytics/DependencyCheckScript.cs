namespace Conveyville.StandIns.Analytics;

/// <summary>The scripted end of one dependency check.</summary>
/// <param name="Result">How it ends; null means it never ends.</param>
/// <param name="DelaySeconds">Real seconds until it ends.</param>
public sealed record DependencyCheckScript(DependencyCheckResult? Result, double DelaySeconds = 0)
{
    /// <summary>Ends with <paramref name="status"/> after <paramref name="delaySeconds"/>.</summary>
    public static DependencyCheckScript Ends(DependencyStatus status, double delaySeconds = 0) => new(new DependencyCheckResult(status), delaySeconds);

    /// <summary>Ends available after <paramref name="delaySeconds"/>.</summary>
    public static DependencyCheckScript Available(double delaySeconds = 0) => Ends(DependencyStatus.Available, delaySeconds);

    /// <summary>Ends with an error after <paramref name="delaySeconds"/>.</summary>
    public static DependencyCheckScript Faults(string message = "The dependency check failed", double delaySeconds = 0) =>
        new(new DependencyCheckResult(DependencyStatus.UnavailableOther, new InvalidOperationException(message)), delaySeconds);

    /// <summary>Never ends.</summary>
    public static DependencyCheckScript Never { get; } = new((DependencyCheckResult?)null);
}
