namespace Conveyville.Platform.Tweens;

public abstract partial class Tween
{
    internal bool Recyclable;
    internal bool InPool;

    /// <summary>
    /// Whether the tween goes back to its engine's pool once it ends, to be reused by a later tween (see
    /// <c>SetRecyclable</c>). Whoever made it keeps no reference to it.
    /// </summary>
    public bool IsRecyclable => Recyclable;

    /// <summary>Makes a tween taken from the pool new: the state of a fresh tween of this length and ease, on the runner again.</summary>
    private protected void Revive(double duration, Ease ease, bool register = true)
    {
        InPool = false;
        Recyclable = false;
        Killed = false;
        Paused = false;
        Parent = null;
        StartInParent = 0;
        Duration = duration > 0 && double.IsFinite(duration) ? duration : 0;
        Ease = ease;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsUnscaled = false;
        AutoKill = true;
        _elapsed = 0;
        _reached = false;
        _started = false;
        _complete = false;
        _loop = 0;
        if (register) Runner?.Add(this);
    }

    /// <summary>
    /// Lets go of everything the tween points at (callbacks, target, link, what it animates) on its way into
    /// the pool. It reads as killed and unparented until it is reused.
    /// </summary>
    internal void Release()
    {
        Killed = true;
        Parent = null;
        Recyclable = false;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        CompleteWithState = null;
        CompleteState = null;
        CompleteStateCallback = null;
        Target = null;
        _linkObject = null;
        _linkComponent = null;
        ReleaseReferences();
    }

    /// <summary>Drops what a subclass points at (getter and setter, object, placed tweens) when the tween is pooled.</summary>
    private protected virtual void ReleaseReferences() { }
}
