namespace Conveyville.StandIns.RemoteConfig;

/// <summary>How one step (set defaults, fetch, activate) of the remote configuration stand-in ends.</summary>
public enum RemoteStepOutcome
{
    /// <summary>It takes effect; its task answers true.</summary>
    Ok,

    /// <summary>The service reports it unsuccessful; its task answers false.</summary>
    Failure,

    /// <summary>Its task is cancelled.</summary>
    Cancel,

    /// <summary>Its task faults with a <see cref="RemoteConfigException"/>.</summary>
    Fault,

    /// <summary>Its task never ends.</summary>
    Pending,
}
