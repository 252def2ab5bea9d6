namespace Conveyville.Platform.Tasks;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
public enum WaitKind
{
    /// <summary>A number of frames.</summary>
    Frames,
    /// <summary>Seconds of game time.</summary>
    GameSeconds,
    /// <summary>Seconds of real time.</summary>
    RealSeconds,
    /// <summary>Until a condition is true.</summary>
    Until,
    /// <summary>While a condition is true.</summary>
    While,
    /// <summary>Until a nested routine has finished.</summary>
    Routine,
}
