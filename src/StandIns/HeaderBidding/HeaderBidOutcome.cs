namespace Conveyville.StandIns.HeaderBidding;

/// <summary>The scripted answer to one pre-bid of a slot.</summary>
/// <param name="Succeeds">Whether a bid is won; ignored when <paramref name="NeverAnswers"/>.</param>
/// <param name="DelaySeconds">Real seconds until the answer.</param>
/// <param name="ErrorCode">The failure's code.</param>
/// <param name="NeverAnswers">Whether the service never answers.</param>
public sealed record HeaderBidOutcome(bool Succeeds, double DelaySeconds, int ErrorCode = HeaderBidError.NoFill, bool NeverAnswers = false)
{
    /// <summary>A bid is won after <paramref name="delaySeconds"/>.</summary>
    public static HeaderBidOutcome Success(double delaySeconds = 0) => new(true, delaySeconds);

    /// <summary>No bid after <paramref name="delaySeconds"/>.</summary>
    public static HeaderBidOutcome Failure(double delaySeconds = 0, int code = HeaderBidError.NoFill) => new(false, delaySeconds, code);

    /// <summary>No answer ever.</summary>
    public static HeaderBidOutcome Never { get; } = new(false, 0, NeverAnswers: true);
}
