namespace Conveyville.StandIns.RemoteConfig;

/// <summary>The scripted end of one remote configuration step.</summary>
/// <param name="Outcome">How it ends.</param>
/// <param name="DelaySeconds">Real seconds until it ends.</param>
public sealed record RemoteStepScript(RemoteStepOutcome Outcome, double DelaySeconds = 0)
{
    /// <summary>Takes effect after <paramref name="delaySeconds"/>.</summary>
    public static RemoteStepScript Ok(double delaySeconds = 0) => new(RemoteStepOutcome.Ok, delaySeconds);

    /// <summary>Reported unsuccessful after <paramref name="delaySeconds"/>.</summary>
    public static RemoteStepScript Failure(double delaySeconds = 0) => new(RemoteStepOutcome.Failure, delaySeconds);

    /// <summary>Cancelled after <paramref name="delaySeconds"/>.</summary>
    public static RemoteStepScript Cancel(double delaySeconds = 0) => new(RemoteStepOutcome.Cancel, delaySeconds);

    /// <summary>Faults after <paramref name="delaySeconds"/>.</summary>
    public static RemoteStepScript Fault(double delaySeconds = 0) => new(RemoteStepOutcome.Fault, delaySeconds);

    /// <summary>Never ends.</summary>
    public static RemoteStepScript Pending { get; } = new(RemoteStepOutcome.Pending);
}
