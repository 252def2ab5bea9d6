using Conveyville.Platform.Time;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: append, join and insert place tweens, intervals
/// add waiting time, callbacks run when the timeline passes their time. Its own ease (linear unless set)
/// shapes the timeline as a whole, and it loops like any tween. Its content is fixed once it has started.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _items = new();
    private double _lastAppendAt;
    private double _time = -1;

    /// <summary>Creates an empty sequence on the current engine.</summary>
    public Sequence() : base(0, Ease.Linear) { }

    /// <summary>The tweens and callbacks placed so far, in the order they were added.</summary>
    public int Count => _items.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        var at = Duration;
        Insert(at, tween);
        _lastAppendAt = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atSeconds"/>; the timeline grows to hold it.</summary>
    public Sequence Insert(double atSeconds, Tween tween)
    {
        ThrowIfStarted("Insert");
        Validate(tween);
        atSeconds = Checked(atSeconds, nameof(atSeconds));
        tween.Parent = this;
        tween.StartInParent = atSeconds;
        _items.Add(tween);
        Duration = Math.Max(Duration, atSeconds + tween.FullDuration);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of waiting at the end of the timeline.</summary>
    public Sequence AppendInterval(double seconds)
    {
        ThrowIfStarted("AppendInterval");
        Duration += Checked(seconds, nameof(seconds));
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of waiting at the start; everything placed moves later.</summary>
    public Sequence PrependInterval(double seconds)
    {
        ThrowIfStarted("PrependInterval");
        seconds = Checked(seconds, nameof(seconds));
        for (var i = 0; i < _items.Count; i++) _items[i].StartInParent += seconds;
        _lastAppendAt += seconds;
        Duration += seconds;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(double atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted("InsertCallback");
        atSeconds = Checked(atSeconds, nameof(atSeconds));
        var item = SequenceCallback.Make(Runner, callback);
        item.Parent = this;
        item.StartInParent = atSeconds;
        _items.Add(item);
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    /// <summary>An empty sequence on the current engine, taken from its pool when one is there.</summary>
    internal static Sequence Make()
    {
        if (Engine.Current.Tweens.TakeRecycled<Sequence>() is not { } sequence) return new Sequence();
        sequence.Revive(0, Ease.Linear);
        sequence._lastAppendAt = 0;
        sequence._time = -1;
        return sequence;
    }

    // What a recyclable sequence holds is its own: it goes to the pool with it.
    private protected override void ReleaseReferences()
    {
        for (var i = 0; i < _items.Count; i++) Runner?.Recycle(_items[i]);
        _items.Clear();
    }

    private protected override void CaptureStartValues() { }

    private protected override void Render(int loop, double loopTime, bool fire)
    {
        var t = IsBackward(loop) ? Duration - loopTime : loopTime;
        if (Ease != Ease.Linear && Duration > 0)
            t = Math.Clamp(Duration * Easing.Evaluate(Ease, t / Duration), 0, Duration);
        Seek(t, fire);
    }

    private protected override void RenderRewind() => RewindItems();

    private protected override void FinishLoop(int loop, bool fire) => Seek(IsBackward(loop) ? 0 : Duration, fire);

    private protected override void BeginLoop(int loop)
    {
        if (LoopType != LoopType.Yoyo) RewindItems();
    }

    private protected override void UnwindLoop(int loop, bool fire) => Seek(IsBackward(loop) ? Duration : 0, fire);

    private protected override void BeginLoopBackward(int loop)
    {
        if (LoopType != LoopType.Yoyo) Seek(Duration, fire: false);
    }

    private void RewindItems()
    {
        // Latest first, so the earliest item on a shared property has the last word.
        for (var i = _items.Count - 1; i >= 0; i--)
            if (!_items[i].Killed) _items[i].Rewind();
        _time = -1;
    }

    private void Seek(double t, bool fire)
    {
        var from = _time;
        if (t == from) return;
        _time = t;
        if (t > from)
        {
            for (var i = 0; i < _items.Count && !Killed; i++) SeekItem(_items[i], t, fire);
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0 && !Killed; i--) SeekItem(_items[i], t, fire);
        }
    }

    private static void SeekItem(Tween item, double t, bool fire)
    {
        if (item.Killed) return;
        if (item.LinkDestroyed)
        {
            item.KillSilently();
            return;
        }
        var local = t - item.StartInParent;
        try
        {
            // An item's start and end are due times, reached by the rule every wait follows.
            if (!DueTime.IsReached(local, 0))
            {
                if (item.Reached) item.Rewind();
                return;
            }
            var full = item.FullDuration;
            local = DueTime.IsReached(local, full) ? full : Math.Max(local, 0);
            if (item.Reached && local == item.Elapsed) return;
            item.MoveTo(local, fire);
        }
        catch (Exception exception)
        {
            // A failing setter stops only its own tween; the rest of the timeline goes on.
            item.LogException(exception, "tween");
            item.KillSilently();
        }
    }

    private void Validate(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null) throw new ArgumentException("the tween already belongs to a sequence", nameof(tween));
        if (tween.Killed) throw new ArgumentException("the tween has been killed", nameof(tween));
        for (Tween? owner = this; owner is not null; owner = owner.Parent)
            if (ReferenceEquals(owner, tween)) throw new ArgumentException("a sequence cannot hold itself", nameof(tween));
        tween.ThrowIfStarted("Adding to a sequence");
        if (double.IsPositiveInfinity(tween.FullDuration))
            throw new ArgumentException("an endless tween cannot be placed in a sequence", nameof(tween));
    }

    private static double Checked(double seconds, string name) =>
        double.IsFinite(seconds) && seconds >= 0 ? seconds : throw new ArgumentOutOfRangeException(name, seconds, "seconds must be finite and not negative");
}
