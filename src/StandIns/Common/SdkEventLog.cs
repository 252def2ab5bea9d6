namespace Conveyville.StandIns.Common;

/// <summary>
/// The events the analytics and attribution stand-ins received, kept in memory for tests and, when a writer
/// is given, appended to its JSON-lines file. Safe from any thread.
/// </summary>
public sealed class SdkEventLog
{
    private readonly object _lock = new();
    private readonly List<SdkEvent> _events = new();
    private readonly IClock _realClock;
    private readonly Func<DateTime> _utcNow;
    private readonly int _capacity;
    private long _sequence;

    /// <summary>Creates the log; events are stamped with both clocks and written to <paramref name="writer"/> when given.</summary>
    public SdkEventLog(IClock realClock, Func<DateTime>? utcNow = null, JsonLinesEventWriter? writer = null, int capacity = int.MaxValue)
    {
        _realClock = realClock ?? throw new ArgumentNullException(nameof(realClock));
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Writer = writer;
        _capacity = Math.Max(10, capacity);
    }

    /// <summary>The file writer, or null for memory only.</summary>
    public JsonLinesEventWriter? Writer { get; }

    /// <summary>Records one event.</summary>
    public SdkEvent Add(string service, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        var list = parameters?.ToArray() ?? Array.Empty<KeyValuePair<string, object?>>();
        var realSeconds = _realClock.ElapsedSeconds;
        var utc = _utcNow();
        SdkEvent sdkEvent;
        lock (_lock)
        {
            sdkEvent = new SdkEvent(++_sequence, service, name, list, utc, realSeconds, Environment.CurrentManagedThreadId);
            if (_events.Count >= _capacity) _events.RemoveRange(0, _capacity / 10);
            _events.Add(sdkEvent);
            Writer?.Write(sdkEvent); // under the lock, so the file keeps the order of the sequence numbers
        }

        return sdkEvent;
    }

    /// <summary>A snapshot of every event (of one service, when given), in order.</summary>
    public IReadOnlyList<SdkEvent> Snapshot(string? service = null)
    {
        lock (_lock) return _events.Where(e => service is null || e.Service == service).ToArray();
    }

    /// <summary>The event names (of one service, when given), in order.</summary>
    public IReadOnlyList<string> Names(string? service = null)
    {
        lock (_lock) return _events.Where(e => service is null || e.Service == service).Select(e => e.Name).ToArray();
    }

    /// <summary>Forgets the events kept in memory (the file keeps its lines).</summary>
    public void Clear()
    {
        lock (_lock) _events.Clear();
    }
}
