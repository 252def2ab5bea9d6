using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: each state's procedural motion
/// moves, scales or turns the object about the pose it had when the state began (restored when it ends), or
/// fades the object's <see cref="IAlphaTarget"/>s. Triggers and ends of states follow the transitions.
/// Runs on game time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<int> _triggers = new();
    private readonly List<IAlphaTarget> _alphaTargets = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _elapsed;
    private Vector3 _restPosition;
    private Vector3 _restScale;
    private Quaternion _restRotation;

    /// <summary>A stable hash of a state or trigger name (the same in every run).</summary>
    public static int HashOf(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    /// <summary>The controller; giving another one enters its first state, giving the same one changes nothing.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _triggers.Clear();
            Enter(value?.Entry);
        }
    }

    /// <summary>Factor on the passing of time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether states run on real time (they go on while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The current state's name, or empty.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>The current state's name hash, or 0.</summary>
    public int CurrentStateHash => _state?.Hash ?? 0;

    /// <summary>Cycles played of the current state (1 at the end of a state that does not loop).</summary>
    public float NormalizedTime => _state is null ? 0 : _state.Loop ? _elapsed / Duration(_state) : Math.Min(1f, _elapsed / Duration(_state));

    /// <summary>The opacity the current fade gives (1 when no fade has played).</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Whether the controller has a state with the name.</summary>
    public bool HasState(string name) => _controller?.Find(name) is not null;

    /// <summary>Enters a state by name from its start; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        if (_controller?.Find(stateName) is { } state) Enter(state);
        else Engine.Log.Warning($"animator on {Name} has no state '{stateName}'");
    }

    /// <summary>Enters a state by name hash from its start; an unknown hash is logged and changes nothing.</summary>
    public void Play(int stateHash)
    {
        if (_controller?.Find(stateHash) is { } state) Enter(state);
        else Engine.Log.Warning($"animator on {Name} has no state with hash {stateHash}");
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(HashOf(name));

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(HashOf(name));

    /// <summary>Whether a trigger is set and unused.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(HashOf(name));

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (_controller is null || _state is null) return;
        if (TakeTriggeredTransition()) return;
        var dt = (UseUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta) * Speed;
        if (dt <= 0) return;
        _elapsed += dt;
        if (!_state.Loop && _elapsed >= Duration(_state))
        {
            _elapsed = Duration(_state);
            ApplyPose();
            if (ExitTransition() is { } next) Enter(next);
            return;
        }
        ApplyPose();
    }

    private bool TakeTriggeredTransition()
    {
        if (_triggers.Count == 0) return false;
        foreach (var transition in _controller!.Transitions)
        {
            if (transition.Trigger is null || (transition.From is not null && transition.From != _state!.Name)) continue;
            if (!_triggers.Remove(HashOf(transition.Trigger))) continue;
            if (_controller.Find(transition.To) is { } next) Enter(next);
            return true;
        }
        return false;
    }

    private AnimatorState? ExitTransition()
    {
        foreach (var transition in _controller!.Transitions)
            if (transition.Trigger is null && transition.From == _state!.Name)
                return _controller.Find(transition.To);
        return null;
    }

    private void Enter(AnimatorState? state)
    {
        RestorePose();
        _state = state;
        _elapsed = 0;
        if (state is null) return;
        _restPosition = Transform.LocalPosition;
        _restScale = Transform.LocalScale;
        _restRotation = Transform.LocalRotation;
        if (state.Motion == MotionKind.Fade) FindAlphaTargets();
        ApplyPose();
    }

    private void RestorePose()
    {
        switch (_state?.Motion)
        {
            case MotionKind.Bounce: Transform.LocalPosition = _restPosition; break;
            case MotionKind.Pulse: Transform.LocalScale = _restScale; break;
            case MotionKind.Spin: Transform.LocalRotation = _restRotation; break;
        }
    }

    private void ApplyPose()
    {
        var state = _state!;
        var cycle = _elapsed / Duration(state);
        var phase = state.Loop ? cycle - MathF.Floor(cycle) : Math.Min(1f, cycle);
        var hump = MathF.Sin(MathF.PI * phase);
        switch (state.Motion)
        {
            case MotionKind.Bounce:
                Transform.LocalPosition = _restPosition + Vector3.Transform(Vector3.UnitY, _restRotation) * (state.Amplitude * hump);
                break;
            case MotionKind.Pulse:
                Transform.LocalScale = _restScale * (1f + state.Amplitude * hump);
                break;
            case MotionKind.Spin:
                var axis = state.Axis.LengthSquared() > 0 ? Vector3.Normalize(state.Axis) : Vector3.UnitY;
                Transform.LocalRotation = _restRotation * Quaternion.CreateFromAxisAngle(axis, 2f * MathF.PI * state.Amplitude * phase);
                break;
            case MotionKind.Fade:
                Alpha = state.FromAlpha + (state.ToAlpha - state.FromAlpha) * phase;
                for (var i = 0; i < _alphaTargets.Count; i++) _alphaTargets[i].Alpha = Alpha;
                break;
        }
    }

    private void FindAlphaTargets()
    {
        _alphaTargets.Clear();
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAlphaTarget target && components[i].IsAlive) _alphaTargets.Add(target);
    }

    private static float Duration(AnimatorState state) => MathF.Max(1e-4f, state.Duration);
}
