namespace Conveyville.StandIns.Common;

/// <summary>
/// What every local stand-in holds: one lock for its state, which the game's thread and the stand-in's worker
/// threads both touch, and the call log it records each call to.
/// </summary>
public abstract class StandInService
{
    private protected readonly object _lock = new();
    private protected readonly SdkCallLog _calls;

    private protected StandInService(SdkCallLog calls) =>
        _calls = calls ?? throw new ArgumentNullException(nameof(calls));
}
