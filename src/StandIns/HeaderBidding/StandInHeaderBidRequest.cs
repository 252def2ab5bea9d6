/*
 * Carries one slot's pre-bid to its owner and the answer back: Load hands the request over, and
 * the owner may queue a later call to RaiseSucceeded or RaiseFailed.
 */
namespace Conveyville.StandIns.HeaderBidding;

/// <summary>A pre-bid request of <see cref="StandInHeaderBidding"/>.</summary>
public sealed class StandInHeaderBidRequest : IHeaderBidRequest
{
    private readonly StandInHeaderBidding _owner;
    private int _loaded;

    internal StandInHeaderBidRequest(StandInHeaderBidding owner, HeaderBidKind kind, int width, int height, string slotId)
    {
        _owner = owner;
        Kind = kind;
        Width = width;
        Height = height;
        SlotId = slotId;
    }

    /// <inheritdoc />
    public HeaderBidKind Kind { get; }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <inheritdoc />
    public string SlotId { get; }

    /// <inheritdoc />
    public event Action<HeaderBidResponse>? Succeeded;

    /// <inheritdoc />
    public event Action<HeaderBidError>? Failed;

    /// <inheritdoc />
    public void Load()
    {
        // The atomic swap returns 0 to the first caller only, even when threads race; repeat loads
        // still reach the owner, which records them but posts no answer.
        var first = Interlocked.Exchange(ref _loaded, 1) == 0;
        _owner.Load(this, first);
    }

    /// <summary>
    /// Handlers are read at delivery, so one added after Load but before the pump still runs.
    /// </summary>
    internal void RaiseSucceeded(HeaderBidResponse response) =>
        SdkHandlers.Raise(Succeeded, response, "pre-bid success handler", _owner.Log);

    internal void RaiseFailed(HeaderBidError error) =>
        SdkHandlers.Raise(Failed, error, "pre-bid failure handler", _owner.Log);
}
