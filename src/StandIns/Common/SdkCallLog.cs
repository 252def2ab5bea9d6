namespace Conveyville.StandIns.Common;

/// <summary>
/// Thread-safe record of the calls made into the stand-ins. Several stand-ins may share one log, so a
/// test sees the order of calls across services.
/// </summary>
public sealed class SdkCallLog
{
    private readonly object _lock = new();
    private readonly List<SdkCall> _calls = new();
    private readonly IClock _realClock;
    private readonly int _capacity;
    private long _sequence;

    /// <summary>
    /// Creates a log that stamps calls with <paramref name="realClock"/> and keeps at most
    /// <paramref name="capacity"/> of them, dropping the oldest tenth when full (a long desktop run stays bounded).
    /// </summary>
    public SdkCallLog(IClock realClock, int capacity = int.MaxValue)
    {
        _realClock = realClock ?? throw new ArgumentNullException(nameof(realClock));
        _capacity = Math.Max(10, capacity);
    }

    /// <summary>Number of calls recorded so far.</summary>
    public int Count
    {
        get { lock (_lock) return _calls.Count; }
    }

    /// <summary>Records one call, stamped with the real time and the calling thread.</summary>
    public SdkCall Record(string service, string name, params object?[] arguments)
    {
        var realSeconds = _realClock.ElapsedSeconds;
        var threadId = Environment.CurrentManagedThreadId;
        lock (_lock)
        {
            var call = new SdkCall(++_sequence, service, name, arguments.ToArray(), realSeconds, threadId);
            if (_calls.Count >= _capacity) _calls.RemoveRange(0, _capacity / 10);
            _calls.Add(call);
            return call;
        }
    }

    /// <summary>A snapshot of every call, in the order they were recorded.</summary>
    public IReadOnlyList<SdkCall> Snapshot()
    {
        lock (_lock) return _calls.ToArray();
    }

    /// <summary>The calls of one service (and, when given, one operation), in order.</summary>
    public IReadOnlyList<SdkCall> Of(string service, string? name = null)
    {
        lock (_lock)
            return _calls.Where(c => c.Service == service && (name is null || c.Name == name)).ToArray();
    }

    /// <summary>The operation names of one service's calls, in order; handy for sequence assertions.</summary>
    public IReadOnlyList<string> Names(string service)
    {
        lock (_lock) return _calls.Where(c => c.Service == service).Select(c => c.Name).ToArray();
    }

    /// <summary>Forgets every call; the sequence numbers go on.</summary>
    public void Clear()
    {
        lock (_lock) _calls.Clear();
    }

    /// <summary>
    /// The form in which a credential is recorded: its length only, so the value itself never reaches a
    /// record, a log line or a file.
    /// </summary>
    public static string Mask(string? secret) =>
        string.IsNullOrEmpty(secret) ? "<empty>" : $"<secret of {secret.Length} characters>";
}
