namespace Conveyville.StandIns.Analytics;

/// <summary>
/// A local analytics service: dependency checks end as scripted (available at the next frame unless told
/// otherwise) with their continuation on a worker thread; events go to the shared event log.
/// </summary>
public sealed class StandInAnalytics : QueuedStandInService, IAnalyticsService
{
    /// <summary>Service name in the call and event logs.</summary>
    public const string ServiceName = "analytics";

    private readonly SdkEventLog _events;
    private readonly ScriptQueue<DependencyCheckScript> _checks = new();
    private DependencyCheckScript _defaultCheck = DependencyCheckScript.Available();

    /// <summary>Creates the stand-in on the shared queue and logs.</summary>
    public StandInAnalytics(SdkNotificationQueue notifications, SdkCallLog calls, SdkEventLog events)
        : base(notifications, calls)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
    }

    /// <inheritdoc />
    public object DefaultApp { get; } = new DefaultAppHandle();

    /// <inheritdoc />
    public string AppOpenEventName => "app_open";

    /// <summary>How a check without a scripted end ends; available at the next frame unless set.</summary>
    public DependencyCheckScript DefaultCheck
    {
        get { lock (_lock) return _defaultCheck; }
        set { lock (_lock) _defaultCheck = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The events this service received, in order.</summary>
    public IReadOnlyList<SdkEvent> Events => _events.Snapshot(ServiceName);

    /// <summary>Appends ends for the next dependency checks, in order.</summary>
    public void EnqueueCheck(params DependencyCheckScript[] scripts) => _checks.Enqueue(scripts);

    /// <inheritdoc />
    public void CheckDependencies(Action<DependencyCheckResult> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        _calls.Record(ServiceName, nameof(CheckDependencies));
        var script = _checks.Next(DefaultCheck);
        if (script.Result is not { } result) return;
        _notifications.Post(script.DelaySeconds, () =>
            SdkWorkerThread.RunAndWait(() => continuation(result), "analytics dependency check continuation", _notifications.Log));
    }

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        _calls.Record(ServiceName, nameof(LogEvent), name);
        _events.Add(ServiceName, name);
    }

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var copy = parameters.ToArray();
        _calls.Record(ServiceName, nameof(LogEvent), name, copy);
        _events.Add(ServiceName, name, copy.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)));
    }

    private sealed class DefaultAppHandle
    {
        public override string ToString() => "[DEFAULT]";
    }
}
