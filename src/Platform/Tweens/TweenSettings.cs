using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>Chainable settings and callbacks for tweens; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease of each loop (of the whole timeline, for a sequence).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop; set it before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, double seconds) where T : Tween
    {
        tween.ThrowIfStarted("SetDelay");
        tween.Delay = double.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: without end) of the given kind; set it before the tween starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.ThrowIfStarted("SetLoops");
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on real time (true) or game time (false, the default). Ignored inside a sequence.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes (default true); keep it to restart it later.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>
    /// Sets the target used by kills and completes by target. A scene object, component or transform target
    /// also links the tween: it is dropped silently once that object is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    /// <summary>Binds the tween's life to <paramref name="link"/>: it is dropped silently once that object is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject link) where T : Tween
    {
        tween.AssignLink(link);
        return tween;
    }

    /// <summary>Binds the tween's life to <paramref name="link"/>: it is dropped silently once that component is destroyed.</summary>
    public static T SetLink<T>(this T tween, Component link) where T : Tween
    {
        tween.AssignLink(link);
        return tween;
    }

    /// <summary>Runs once when the tween starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs every frame the tween is advanced.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the last loop ends (never for endless tweens).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> with <paramref name="state"/> when the last loop ends, after the plain
    /// complete callback. A static or cached callback and its state cost nothing per tween, where a lambda
    /// capturing a local would allocate each time.
    /// </summary>
    public static T OnComplete<T, TState>(this T tween, Action<TState> callback, TState state) where T : Tween where TState : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(state);
        tween.CompleteWithState = StateCallback<TState>.Invoke;
        tween.CompleteStateCallback = callback;
        tween.CompleteState = state;
        return tween;
    }

    /// <summary>
    /// Marks the tween as recyclable: once it ends (completed and auto-killed, killed, or dropped because its
    /// linked object was destroyed) it goes back to its engine's pool, and a later tween of the same kind
    /// reuses the object. For fire-and-forget tweens only: the caller must not keep a reference to it, nor to
    /// any tween placed in a recyclable sequence (a recyclable sequence recycles what it holds), since that
    /// reference would later steer another tween. Tweens placed in a sequence are recycled only with it.
    /// </summary>
    public static T SetRecyclable<T>(this T tween) where T : Tween
    {
        tween.Recyclable = true;
        return tween;
    }

    /// <summary>Runs when the tween is killed (by hand or after completing), not when its linked object is destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
