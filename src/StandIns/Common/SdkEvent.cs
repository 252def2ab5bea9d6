namespace Conveyville.StandIns.Common;

/// <summary>One event sent to an analytics or attribution service.</summary>
/// <param name="Sequence">Position among the events of the same log, from 1.</param>
/// <param name="Service">Short name of the service that received it.</param>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters in the order given; arguments without names are named "0", "1", ...</param>
/// <param name="UtcTime">Wall-clock time of the event.</param>
/// <param name="RealSeconds">Real time of the engine when it was sent.</param>
/// <param name="ThreadId">Managed thread that sent it.</param>
public sealed record SdkEvent(
    long Sequence,
    string Service,
    string Name,
    IReadOnlyList<KeyValuePair<string, object?>> Parameters,
    DateTime UtcTime,
    double RealSeconds,
    int ThreadId)
{
    /// <summary>The value of the first parameter called <paramref name="name"/>, or null.</summary>
    public object? Parameter(string name)
    {
        foreach (var pair in Parameters)
            if (pair.Key == name) return pair.Value;
        return null;
    }

    /// <summary>The parameter names in order.</summary>
    public IReadOnlyList<string> ParameterNames => Parameters.Select(p => p.Key).ToArray();
}
