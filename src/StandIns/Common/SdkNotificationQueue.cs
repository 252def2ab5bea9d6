namespace Conveyville.StandIns.Common;

/// <summary>
/// The stand-ins' notifications waiting for delivery. A notification is never delivered inside the call
/// that caused it: it waits for a later <see cref="Pump"/>, which the engine runs once per frame on the main
/// thread, and for its real-time due moment. Posting is safe from any thread.
/// </summary>
public sealed class SdkNotificationQueue
{
    private readonly object _lock = new();
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new(); // only the pump touches it, and the pump is not re-entrant
    private readonly IClock _realClock;
    private long _sequence;
    private long _pumpCount;
    private int _pumpThreadId;

    /// <summary>
    /// Creates a queue whose due moments are read on <paramref name="realClock"/> and whose handler failures
    /// go to <paramref name="log"/> (the current engine's log when none is given).
    /// </summary>
    public SdkNotificationQueue(IClock realClock, Logger? log = null)
    {
        _realClock = realClock ?? throw new ArgumentNullException(nameof(realClock));
        Log = log;
    }

    /// <summary>Where the stand-ins on this queue log failures of their handlers; null for the current engine's log.</summary>
    public Logger? Log { get; }

    /// <summary>The real-time clock the due moments are read on.</summary>
    public IClock RealClock => _realClock;

    /// <summary>Number of pumps run so far.</summary>
    public long PumpCount
    {
        get { lock (_lock) return _pumpCount; }
    }

    /// <summary>Notifications waiting for delivery.</summary>
    public int PendingCount
    {
        get { lock (_lock) return _pending.Count; }
    }

    /// <summary>
    /// Queues <paramref name="notification"/> for the first pump after this call at which at least
    /// <paramref name="delaySeconds"/> of real time have passed (negative or non-finite delays count as 0).
    /// </summary>
    public void Post(double delaySeconds, Action notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!double.IsFinite(delaySeconds) || delaySeconds < 0) delaySeconds = 0;
        var due = _realClock.ElapsedSeconds + delaySeconds;
        lock (_lock) _pending.Add(new Pending(due, _pumpCount + 1, ++_sequence, notification));
    }

    /// <summary>Queues <paramref name="notification"/> for the <paramref name="pumps"/>-th pump from now (at least the next).</summary>
    public void PostAfterPumps(int pumps, Action notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var due = _realClock.ElapsedSeconds;
        lock (_lock) _pending.Add(new Pending(due, _pumpCount + Math.Max(1, pumps), ++_sequence, notification));
    }

    /// <summary>
    /// Delivers, on the calling thread, every notification that is due at this pump, earliest due moment
    /// first and in posting order among equal moments. Notifications posted while the pump runs wait for the
    /// next pump, so a handler that causes another notification never recurses. A handler that throws is
    /// logged and the others are still delivered. The pump itself must not be called from a handler.
    /// </summary>
    public void Pump()
    {
        lock (_lock)
        {
            if (_pumpThreadId != 0)
                throw new InvalidOperationException("the notification pump was called from inside one of its own notifications");
            _pumpCount++;
            if (_pending.Count == 0) return; // the usual frame: nothing to do, nothing allocated
            _pumpThreadId = Environment.CurrentManagedThreadId;
            var now = _realClock.ElapsedSeconds;
            var kept = 0;
            for (var i = 0; i < _pending.Count; i++)
            {
                var item = _pending[i];
                if (item.DuePump <= _pumpCount && item.DueSeconds <= now) _due.Add(item);
                else _pending[kept++] = item;
            }

            _pending.RemoveRange(kept, _pending.Count - kept);
        }

        try
        {
            _due.Sort(DueOrder.Instance);
            foreach (var item in _due)
            {
                try { item.Notification(); }
                catch (Exception exception) { SdkHandlers.Report(exception, "outside service notification", Log); }
            }
        }
        finally
        {
            _due.Clear();
            lock (_lock) _pumpThreadId = 0;
        }
    }

    /// <summary>Drops every waiting notification.</summary>
    public void Clear()
    {
        lock (_lock) _pending.Clear();
    }

    private sealed record Pending(double DueSeconds, long DuePump, long Sequence, Action Notification);

    private sealed class DueOrder : IComparer<Pending>
    {
        public static readonly DueOrder Instance = new();

        public int Compare(Pending? a, Pending? b) =>
            a!.DueSeconds != b!.DueSeconds ? a.DueSeconds.CompareTo(b.DueSeconds) : a.Sequence.CompareTo(b.Sequence);
    }
}
