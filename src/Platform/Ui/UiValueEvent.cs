using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Ui;

/// <summary>
/// A list of callbacks taking a value, split like <see cref="UiEvent"/> into persistent and run-time
/// listeners; <see cref="RemoveAllListeners"/> clears only the run-time ones.
/// </summary>
public sealed class UiValueEvent<T>
{
    private Action<T>[] _persistent = Array.Empty<Action<T>>();
    private Action<T>[] _runtime = Array.Empty<Action<T>>();

    /// <summary>The number of persistent listeners.</summary>
    public int PersistentListenerCount => _persistent.Length;

    /// <summary>The number of run-time listeners.</summary>
    public int ListenerCount => _runtime.Length;

    /// <summary>Adds a listener that belongs to the scene (kept by <see cref="RemoveAllListeners"/>).</summary>
    public void AddPersistentListener(Action<T> listener) => _persistent = UiEvent.Append(_persistent, listener);

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> listener) => _runtime = UiEvent.Append(_runtime, listener);

    /// <summary>Removes the last run-time registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => _runtime = UiEvent.Remove(_runtime, listener);

    /// <summary>Removes every run-time listener; the persistent ones stay.</summary>
    public void RemoveAllListeners() => _runtime = Array.Empty<Action<T>>();

    /// <summary>Runs the persistent listeners, then the run-time ones, with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        var persistent = _persistent;
        for (var i = 0; i < persistent.Length; i++) Run(persistent[i], value);
        var runtime = _runtime;
        for (var i = 0; i < runtime.Length; i++) Run(runtime[i], value);
    }

    private static void Run(Action<T> listener, T value)
    {
        try
        {
            listener(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI event listener");
        }
    }
}
