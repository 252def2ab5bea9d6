namespace Conveyville.StandIns.Review;

/// <summary>A review step of <see cref="StandInReviewService"/>; it is marked done on the main thread.</summary>
public sealed class StandInReviewOperation : IReviewOperation
{
    private volatile bool _isDone;
    private volatile ReviewInfo? _result;
    private int _error;

    /// <inheritdoc />
    public bool IsDone => _isDone;

    /// <inheritdoc />
    public ReviewErrorCode Error => (ReviewErrorCode)Volatile.Read(ref _error);

    /// <inheritdoc />
    public ReviewInfo? Result => _result;

    internal void Complete(ReviewErrorCode error, ReviewInfo? result)
    {
        Volatile.Write(ref _error, (int)error);
        _result = result;
        _isDone = true; // last, so a poller that sees it done sees the rest
    }
}
