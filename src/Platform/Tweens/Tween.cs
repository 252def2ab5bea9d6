using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// An animation over time: a delay, a duration per loop, a loop count and an ease. Its state is computed
/// from the time elapsed since it began (<see cref="Elapsed"/>), never accumulated, so completing, killing
/// and jumping to a time land on exact values. Tweens are made by <c>Tween.To</c>, the shortcut extensions
/// and <see cref="Sequence"/>; the engine's <see cref="TweenRunner"/> advances them once per frame.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease a tween gets when none is set.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private const string OnStartContext = "tween OnStart";
    private const string OnUpdateContext = "tween OnUpdate";
    private const string OnStepCompleteContext = "tween OnStepComplete";
    private const string OnCompleteContext = "tween OnComplete";
    private const string OnKillContext = "tween OnKill";

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    internal Action<Delegate, object>? CompleteWithState;
    internal Delegate? CompleteStateCallback;
    internal object? CompleteState;

    internal Sequence? Parent;
    internal double StartInParent;
    internal long HoldFrame;
    internal bool Killed;
    internal bool Paused;

    private SceneObject? _linkObject;
    private Component? _linkComponent;
    private double _elapsed;
    private bool _reached;
    private bool _started;
    private bool _complete;
    private int _loop;

    private protected Tween(double duration, Ease ease, bool register = true)
    {
        Duration = duration > 0 && double.IsFinite(duration) ? duration : 0;
        Ease = ease;
        if (!register) return;
        Runner = Engine.Current.Tweens;
        Runner.Add(this);
    }

    /// <summary>Length of one loop in seconds.</summary>
    public double Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop begins.</summary>
    public double Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each loop after the first plays.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The ease applied to each loop's progress.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Whether the tween runs on real time instead of game time (game time stops at time scale 0).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Whether the tween is killed as soon as it completes (true unless set otherwise).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The object the tween animates, used by kills and completes by target; may be null.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds since the tween began, its delay included.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => EffectiveLoops < 0 ? double.PositiveInfinity : Delay + Duration * EffectiveLoops;

    /// <summary>False once the tween has been killed (by hand, by its target's destruction, or after completing).</summary>
    public bool IsActive => !Killed;

    /// <summary>True while active, not paused and not complete (also during its delay).</summary>
    public bool IsPlaying => !Killed && !Paused && !_complete;

    /// <summary>Whether the tween has reached its end.</summary>
    public bool IsComplete => _complete;

    /// <summary>Whether the tween has begun (its delay is over and its start values are taken).</summary>
    public bool HasStarted => _started;

    /// <summary>Whether the tween belongs to a sequence, which then controls it.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Loops completed so far.</summary>
    public int CompletedLoops => _complete ? EffectiveLoops : _reached ? _loop : 0;

    internal TweenRunner? Runner { get; private set; }

    /// <summary>True when the object the tween is linked to has been destroyed.</summary>
    internal bool LinkDestroyed =>
        (_linkObject is not null && !_linkObject.IsAlive) || (_linkComponent is not null && !_linkComponent.IsAlive);

    // A zero-length tween plays once, whatever its loops say.
    private int EffectiveLoops => Duration > 0 ? Loops : 1;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => Paused = false;

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => Paused = true;

    /// <summary>
    /// Kills the tween; with <paramref name="complete"/> it first jumps to its end, running the callbacks it
    /// passes. Its kill callback runs. Tweens inside a sequence are controlled by the sequence and ignore this.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Parent is not null) return;
        if (complete) Complete();
        if (Killed) return;
        Killed = true;
        Invoke(KillCallback, OnKillContext);
    }

    /// <summary>
    /// Jumps to the end, running the callbacks passed on the way (start, sequence callbacks, step complete,
    /// complete). Endless tweens and nested tweens ignore this.
    /// </summary>
    public void Complete()
    {
        if (Killed || Parent is not null || EffectiveLoops < 0 || _complete || DroppedForLink()) return;
        MoveTo(FullDuration, fire: true);
    }

    /// <summary>
    /// Jumps to <paramref name="seconds"/> after the delay, without callbacks, and pauses there unless
    /// <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(double seconds, bool andPlay = false)
    {
        if (Killed || Parent is not null || DroppedForLink()) return;
        if (!double.IsFinite(seconds) || seconds < 0) seconds = 0;
        MoveTo(Math.Min(Delay + seconds, FullDuration), fire: false);
        Paused = !andPlay;
    }

    /// <summary>
    /// Plays again from the beginning (the start values taken the first time), counting from the next frame.
    /// A killed tween cannot restart; keep it with <c>SetAutoKill(false)</c>.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (Killed || Parent is not null || DroppedForLink()) return;
        Rewind();
        _elapsed = includeDelay ? 0 : Delay;
        Paused = false;
        if (Runner is not null) HoldFrame = Runner.FrameCount;
    }

    internal void AssignTarget(object? target)
    {
        Target = target;
        switch (target)
        {
            case Component component: _linkComponent = component; break;
            case Transform transform: _linkObject = transform.SceneObject; break;
            case SceneObject sceneObject: _linkObject = sceneObject; break;
        }
    }

    internal void AssignLink(SceneObject? link)
    {
        _linkObject = link;
        _linkComponent = null;
    }

    internal void AssignLink(Component? link)
    {
        _linkComponent = link;
        _linkObject = null;
    }

    internal void KillSilently() => Killed = true;

    // A tween whose linked object is gone must not touch it again, not even to complete.
    private bool DroppedForLink()
    {
        if (!LinkDestroyed) return false;
        Killed = true;
        return true;
    }

    internal void ThrowIfStarted(string what)
    {
        if (_started || _reached) throw new InvalidOperationException($"{what} after the tween has started");
    }

    /// <summary>Moves to <paramref name="to"/> seconds since the beginning and shows that state.</summary>
    internal void MoveTo(double to, bool fire)
    {
        if (!(to >= 0)) to = 0;
        _elapsed = to;
        if (!_reached && to < Delay) return;
        if (!_started)
        {
            _started = true;
            CaptureStartValues();
            if (fire) Invoke(StartCallback, OnStartContext);
            if (Killed) return;
        }
        var loops = EffectiveLoops;
        var position = Math.Max(0, to - Delay);
        var complete = loops >= 0 && position >= Duration * loops;
        int loop;
        double loopTime;
        if (complete)
        {
            loop = loops - 1;
            loopTime = Duration;
        }
        else
        {
            loop = (int)Math.Floor(position / Duration);
            loopTime = position - loop * Duration;
        }
        if (loop > _loop)
        {
            for (var l = _loop; l < loop; l++)
            {
                FinishLoop(l, fire);
                if (fire) Invoke(StepCompleteCallback, OnStepCompleteContext);
                if (Killed) return;
                BeginLoop(l + 1);
            }
        }
        else if (_reached && loop < _loop)
        {
            for (var l = _loop; l > loop; l--)
            {
                UnwindLoop(l, fire);
                if (Killed) return;
                BeginLoopBackward(l - 1);
            }
        }
        _loop = loop;
        _reached = true;
        Render(loop, loopTime, fire);
        if (Killed) return;
        if (fire) Invoke(UpdateCallback, OnUpdateContext);
        if (Killed) return;
        if (complete && !_complete)
        {
            _complete = true;
            if (!fire) return;
            Invoke(StepCompleteCallback, OnStepCompleteContext);
            if (Killed) return;
            Invoke(CompleteCallback, OnCompleteContext);
            if (Killed) return;
            InvokeWithState();
            if (AutoKill && Parent is null) Kill();
        }
        else if (!complete)
        {
            _complete = false;
        }
    }

    /// <summary>Shows the start state again and forgets having been reached; the start values are kept.</summary>
    internal void Rewind()
    {
        if (_reached) RenderRewind();
        _reached = false;
        _complete = false;
        _loop = 0;
        _elapsed = 0;
    }

    /// <summary>Whether the tween has been shown since it began or was last rewound.</summary>
    internal bool Reached => _reached;

    /// <summary>Takes the values the tween starts from (a plain tween reads its property here).</summary>
    private protected abstract void CaptureStartValues();

    /// <summary>Shows the state <paramref name="loopTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double loopTime, bool fire);

    /// <summary>Shows the state at the very start, without callbacks.</summary>
    private protected abstract void RenderRewind();

    /// <summary>Plays loop <paramref name="loop"/> to its end before the next one begins (sequences pass their callbacks).</summary>
    private protected virtual void FinishLoop(int loop, bool fire) { }

    /// <summary>Prepares loop <paramref name="loop"/> after the one before it ended.</summary>
    private protected virtual void BeginLoop(int loop) { }

    /// <summary>Plays loop <paramref name="loop"/> backward to its beginning.</summary>
    private protected virtual void UnwindLoop(int loop, bool fire) { }

    /// <summary>Prepares loop <paramref name="loop"/> at its end, entered backward from the loop after it.</summary>
    private protected virtual void BeginLoopBackward(int loop) { }

    /// <summary>Whether loop <paramref name="loop"/> plays backward.</summary>
    private protected bool IsBackward(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected void Invoke(Action? callback, string context)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            LogException(exception, context);
        }
    }

    private void InvokeWithState()
    {
        if (CompleteWithState is not { } invoke || CompleteStateCallback is not { } callback || CompleteState is not { } state) return;
        try
        {
            invoke(callback, state);
        }
        catch (Exception exception)
        {
            LogException(exception, OnCompleteContext);
        }
    }

    internal void LogException(Exception exception, string context)
    {
        var owner = this;
        while (owner.Runner is null && owner.Parent is not null) owner = owner.Parent;
        if (owner.Runner is { } runner) runner.Engine.Log.Exception(exception, context);
        else SystemServices.Log.Exception(exception, context);
    }
}
