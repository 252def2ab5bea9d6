namespace Conveyville.Platform.Tweens;

/// <summary>Calls a callback of one state argument kept as a plain delegate, without a closure per call.</summary>
internal static class StateCallback<TState> where TState : class
{
    /// <summary>Runs <c>callback(state)</c>; one delegate per state type, made once.</summary>
    public static readonly Action<Delegate, object> Invoke = static (callback, state) => ((Action<TState>)callback)((TState)state);
}
