using System.Globalization;

namespace Conveyville.StandIns.HeaderBidding;

/// <summary>
/// A local header-bidding service: each slot answers its pre-bids from a queue of scripted outcomes, then a
/// success after half a second; answers arrive at a later frame on the main thread.
/// </summary>
public sealed class StandInHeaderBidding : QueuedStandInService, IHeaderBidding
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "header-bidding";

    private readonly Dictionary<string, ScriptQueue<HeaderBidOutcome>> _outcomes = new();
    private bool _isInitialized;
    private string? _appId;
    private HeaderBiddingNetwork _network;
    private bool? _useGeoLocation;
    private long _bids;

    /// <summary>Creates the stand-in on the shared queue and call log.</summary>
    public StandInHeaderBidding(SdkNotificationQueue notifications, SdkCallLog calls)
        : base(notifications, calls)
    {
    }

    /// <summary>The answer to a pre-bid whose slot has no scripted outcome left.</summary>
    public HeaderBidOutcome DefaultOutcome { get; set; } = HeaderBidOutcome.Success(0.5);

    /// <inheritdoc />
    public bool IsInitialized
    {
        get { lock (_lock) return _isInitialized; }
    }

    /// <summary>The app id given at the start, or null.</summary>
    public string? AppId
    {
        get { lock (_lock) return _appId; }
    }

    /// <summary>The mediation the bids go to.</summary>
    public HeaderBiddingNetwork MediationNetwork
    {
        get { lock (_lock) return _network; }
    }

    /// <summary>The geo-location switch last set, or null.</summary>
    public bool? UseGeoLocation
    {
        get { lock (_lock) return _useGeoLocation; }
    }

    internal Logger? Log => _notifications.Log;

    /// <summary>Appends outcomes for the next pre-bids of <paramref name="slotId"/>.</summary>
    public void Enqueue(string slotId, params HeaderBidOutcome[] outcomes)
    {
        ScriptQueue<HeaderBidOutcome>? queue;
        lock (_lock)
            if (!_outcomes.TryGetValue(slotId, out queue)) _outcomes[slotId] = queue = new ScriptQueue<HeaderBidOutcome>();
        queue.Enqueue(outcomes);
    }

    /// <inheritdoc />
    public void Initialize(string appId)
    {
        _calls.Record(ServiceName, nameof(Initialize), appId);
        lock (_lock)
        {
            _appId = appId;
            _isInitialized = true;
        }
    }

    /// <inheritdoc />
    public void SetMediationNetwork(HeaderBiddingNetwork network)
    {
        _calls.Record(ServiceName, nameof(SetMediationNetwork), network);
        lock (_lock) _network = network;
    }

    /// <inheritdoc />
    public void SetUseGeoLocation(bool useGeoLocation)
    {
        _calls.Record(ServiceName, nameof(SetUseGeoLocation), useGeoLocation);
        lock (_lock) _useGeoLocation = useGeoLocation;
    }

    /// <inheritdoc />
    public IHeaderBidRequest CreateBannerRequest(int width, int height, string slotId)
    {
        _calls.Record(ServiceName, nameof(CreateBannerRequest), width, height, slotId);
        return new StandInHeaderBidRequest(this, HeaderBidKind.Banner, width, height, slotId);
    }

    /// <inheritdoc />
    public IHeaderBidRequest CreateVideoRequest(int width, int height, string slotId)
    {
        _calls.Record(ServiceName, nameof(CreateVideoRequest), width, height, slotId);
        return new StandInHeaderBidRequest(this, HeaderBidKind.Video, width, height, slotId);
    }

    internal void Load(StandInHeaderBidRequest request, bool first)
    {
        _calls.Record(ServiceName, "LoadRequest", request.Kind, request.SlotId);
        if (!first) return;
        HeaderBidOutcome outcome;
        long bid;
        lock (_lock)
        {
            outcome = !_isInitialized
                ? HeaderBidOutcome.Failure(0, HeaderBidError.NotInitialized)
                : _outcomes.TryGetValue(request.SlotId, out var queue) ? queue.Next(DefaultOutcome) : DefaultOutcome;
            bid = ++_bids;
        }

        if (outcome.NeverAnswers) return;
        if (outcome.Succeeds)
        {
            var response = new HeaderBidResponse(request.SlotId, request.Kind, request.Width, request.Height,
                "bid-" + bid.ToString(CultureInfo.InvariantCulture), "p" + bid.ToString(CultureInfo.InvariantCulture));
            _notifications.Post(outcome.DelaySeconds, () => request.RaiseSucceeded(response));
        }
        else
        {
            var message = outcome.ErrorCode == HeaderBidError.NotInitialized ? "The header-bidding service is not initialized" : "No bid";
            var error = new HeaderBidError(request.SlotId, outcome.ErrorCode, message);
            _notifications.Post(outcome.DelaySeconds, () => request.RaiseFailed(error));
        }
    }
}
