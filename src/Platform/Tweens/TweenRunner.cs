using Conveyville.Platform.Time;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// The engine's tweens, advanced once per frame at <see cref="FramePhase.Animation"/>: those on game time
/// first, then those on real time. A tween counts from the frame after the one it was made in; a tween whose
/// linked object has been destroyed is dropped without callbacks. Nothing is allocated per frame. Tweens
/// marked recyclable go to a pool by kind when they are dropped, and the tween factories take from it.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    // More than this many idle tweens of one kind are left to the collector.
    private const int PoolLimit = 4096;

    private readonly List<Tween> _tweens = new(256);
    private readonly Dictionary<Type, Stack<Tween>> _pool = new();

    internal TweenRunner(Engine engine) => Engine = engine;

    /// <summary>The engine this runner belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Top-level tweens that are still active (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (IsLive(_tweens[i])) count++;
            return count;
        }
    }

    /// <summary>Idle recycled tweens waiting in the pool, of every kind.</summary>
    public int PooledCount
    {
        get
        {
            var count = 0;
            foreach (var stack in _pool.Values) count += stack.Count;
            return count;
        }
    }

    internal long FrameCount => Engine.Time.FrameCount;

    /// <inheritdoc />
    public void Tick(Engine engine)
    {
        Advance(unscaled: false, engine.Time.Game.DeltaSeconds);
        Advance(unscaled: true, engine.Time.Real.DeltaSeconds);
        Compact();
    }

    /// <summary>
    /// Kills every active tween whose target is <paramref name="target"/>; with <paramref name="complete"/>
    /// each first jumps to its end with its callbacks. Answers how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!IsLive(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes every active tween whose target is <paramref name="target"/>; answers how many.</summary>
    public int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var completed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!IsLive(tween) || tween.IsComplete || !ReferenceEquals(tween.Target, target)) continue;
            tween.Complete();
            completed++;
        }
        return completed;
    }

    /// <summary>Whether an active tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (IsLive(_tweens[i]) && ReferenceEquals(_tweens[i].Target, target)) return true;
        return false;
    }

    /// <summary>Kills every active tween, optionally completing each first.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (!IsLive(_tweens[i])) continue;
            _tweens[i].Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Add(Tween tween)
    {
        tween.HoldFrame = FrameCount;
        _tweens.Add(tween);
    }

    /// <summary>An idle recycled tween of exactly type <typeparamref name="T"/>, or null; the caller makes it new.</summary>
    internal T? TakeRecycled<T>() where T : Tween =>
        _pool.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var tween) ? (T)tween : null;

    /// <summary>Lets go of <paramref name="tween"/>'s references and keeps it for reuse (a sequence gives back what it holds too).</summary>
    internal void Recycle(Tween tween)
    {
        if (tween.InPool) return;
        tween.Release();
        tween.InPool = true;
        var type = tween.GetType();
        if (!_pool.TryGetValue(type, out var stack)) _pool[type] = stack = new Stack<Tween>();
        if (stack.Count < PoolLimit) stack.Push(tween);
    }

    // Active, top-level and not bound to a destroyed object. Only reads: the frame's compaction drops the rest.
    private static bool IsLive(Tween tween) => !tween.Killed && tween.Parent is null && !tween.LinkDestroyed;

    private void Advance(bool unscaled, double delta)
    {
        var frame = FrameCount;
        // Tweens made during the pass are included: they take their start values in the frame they were made.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsUnscaled != unscaled || !IsLive(tween)) continue;
            if (tween.Paused || tween.IsComplete) continue;
            var to = tween.HoldFrame == frame ? tween.Elapsed : tween.Elapsed + delta;
            // The end is a due time like any wait's, so a tween serving as a timer ends on the frame a routine would.
            if (DueTime.IsReached(to, tween.FullDuration)) to = tween.FullDuration;
            try
            {
                tween.MoveTo(to, fire: true);
            }
            catch (Exception exception)
            {
                // A failing setter would fail every frame: the tween stops after one line.
                tween.LogException(exception, "tween");
                tween.KillSilently();
            }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (!IsLive(tween))
            {
                // A tween whose object is gone ends here, silently.
                if (tween.Parent is null && tween.LinkDestroyed) tween.KillSilently();
                // Every stale entry leaves the list in this pass, so a pooled tween is never listed twice.
                if (tween.Recyclable && tween.Parent is null) Recycle(tween);
                continue;
            }
            if (write != read) _tweens[write] = tween;
            write++;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
