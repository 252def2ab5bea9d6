using System.Globalization;

namespace Conveyville.StandIns.Attribution;

/// <summary>
/// A local attribution service: calls are recorded, events and revenue reports go to the shared event log
/// (memory and, on the desktop, the JSON-lines file). Events sent before the start are kept all the same.
/// </summary>
public sealed class StandInAttribution : StandInService, IAttribution
{
    /// <summary>Service name in the call and event logs.</summary>
    public const string ServiceName = "attribution";

    /// <summary>Event name under which revenue reports are logged.</summary>
    public const string AdRevenueEventName = "ad_revenue";

    private readonly SdkEventLog _events;
    private volatile bool _isInitialized;
    private string? _apiKey;
    private string? _apiSecret;
    private string? _customUserId;
    private int _registrations;

    /// <summary>Creates the stand-in on the shared logs.</summary>
    public StandInAttribution(SdkCallLog calls, SdkEventLog events)
        : base(calls)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
    }

    /// <inheritdoc />
    public bool IsInitialized => _isInitialized;

    /// <summary>The custom user id last set, or null.</summary>
    public string? CustomUserId
    {
        get { lock (_lock) return _customUserId; }
    }

    /// <summary>How often the app registered for ad-network attribution.</summary>
    public int AdNetworkRegistrations
    {
        get { lock (_lock) return _registrations; }
    }

    /// <summary>Whether the start was given exactly these credentials (they are not kept readable).</summary>
    public bool CredentialsEqual(string apiKey, string apiSecret)
    {
        lock (_lock) return _apiKey == apiKey && _apiSecret == apiSecret;
    }

    /// <summary>The events this service received, in order.</summary>
    public IReadOnlyList<SdkEvent> Events => _events.Snapshot(ServiceName);

    /// <inheritdoc />
    public void Initialize(string apiKey, string apiSecret)
    {
        _calls.Record(ServiceName, nameof(Initialize), SdkCallLog.Mask(apiKey), SdkCallLog.Mask(apiSecret));
        lock (_lock)
        {
            _apiKey = apiKey;
            _apiSecret = apiSecret;
        }

        _isInitialized = true;
    }

    /// <inheritdoc />
    public void RegisterAppForAdNetworkAttribution()
    {
        _calls.Record(ServiceName, nameof(RegisterAppForAdNetworkAttribution));
        lock (_lock) _registrations++;
    }

    /// <inheritdoc />
    public void SetCustomUserId(string userId)
    {
        _calls.Record(ServiceName, nameof(SetCustomUserId), userId);
        lock (_lock) _customUserId = userId;
    }

    /// <inheritdoc />
    public void TrackEvent(string name)
    {
        _calls.Record(ServiceName, nameof(TrackEvent), name);
        _events.Add(ServiceName, name);
    }

    /// <inheritdoc />
    public void TrackEvent(string name, IReadOnlyList<object?> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var copy = arguments.ToArray();
        _calls.Record(ServiceName, nameof(TrackEvent), name, copy);
        _events.Add(ServiceName, name, copy.Select((value, i) => new KeyValuePair<string, object?>(i.ToString(CultureInfo.InvariantCulture), value)));
    }

    /// <inheritdoc />
    public void TrackEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var copy = values.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToArray();
        _calls.Record(ServiceName, nameof(TrackEvent), name, copy);
        _events.Add(ServiceName, name, copy);
    }

    /// <inheritdoc />
    public void ReportAdRevenue(AttributionAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        _calls.Record(ServiceName, nameof(ReportAdRevenue), revenue);
        _events.Add(ServiceName, AdRevenueEventName, new KeyValuePair<string, object?>[]
        {
            new("ad_platform", revenue.AdPlatform),
            new("currency", revenue.Currency),
            new("revenue", revenue.Revenue),
            new("ad_unit_id", revenue.AdUnitId),
            new("network_name", revenue.NetworkName),
            new("placement_name", revenue.PlacementName),
            new("ad_type", revenue.AdType),
        });
    }
}
