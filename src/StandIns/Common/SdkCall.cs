namespace Conveyville.StandIns.Common;

/// <summary>One recorded call into an outside service's stand-in.</summary>
/// <param name="Sequence">Position of the call among every call of the same log, from 1.</param>
/// <param name="Service">Short name of the service, for example "mediation".</param>
/// <param name="Name">The operation, for example "LoadInterstitial".</param>
/// <param name="Arguments">The arguments as given; credentials appear masked.</param>
/// <param name="RealSeconds">Real time of the engine when the call was made.</param>
/// <param name="ThreadId">Managed thread that made the call.</param>
public sealed record SdkCall(
    long Sequence,
    string Service,
    string Name,
    IReadOnlyList<object?> Arguments,
    double RealSeconds,
    int ThreadId)
{
    /// <summary>The argument at <paramref name="index"/>, or null when the call had fewer.</summary>
    public object? Argument(int index) => index >= 0 && index < Arguments.Count ? Arguments[index] : null;

    /// <inheritdoc />
    public override string ToString() =>
        $"#{Sequence} {Service}.{Name}({string.Join(", ", Arguments.Select(a => a?.ToString() ?? "null"))}) at {RealSeconds.ToString("0.###", global::System.Globalization.CultureInfo.InvariantCulture)}s on thread {ThreadId}";
}
