using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Ui;

/// <summary>
/// A list of callbacks without arguments, in two parts: listeners set by the scene builder (persistent)
/// and listeners added by code at run time. <see cref="RemoveAllListeners"/> clears only the run-time ones.
/// Invoking runs the persistent listeners, then the run-time ones, each in the order added; one that throws
/// is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private Action[] _persistent = Array.Empty<Action>();
    private Action[] _runtime = Array.Empty<Action>();

    /// <summary>The number of persistent listeners.</summary>
    public int PersistentListenerCount => _persistent.Length;

    /// <summary>The number of run-time listeners.</summary>
    public int ListenerCount => _runtime.Length;

    /// <summary>Adds a listener that belongs to the scene (kept by <see cref="RemoveAllListeners"/>).</summary>
    public void AddPersistentListener(Action listener) => _persistent = Append(_persistent, listener);

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action listener) => _runtime = Append(_runtime, listener);

    /// <summary>Removes the last run-time registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => _runtime = Remove(_runtime, listener);

    /// <summary>Removes every run-time listener; the persistent ones stay.</summary>
    public void RemoveAllListeners() => _runtime = Array.Empty<Action>();

    /// <summary>Runs the persistent listeners, then the run-time ones.</summary>
    public void Invoke()
    {
        // Arrays are replaced, never changed, so listeners may add or remove listeners while this runs.
        var persistent = _persistent;
        for (var i = 0; i < persistent.Length; i++) Run(persistent[i]);
        var runtime = _runtime;
        for (var i = 0; i < runtime.Length; i++) Run(runtime[i]);
    }

    private static void Run(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI event listener");
        }
    }

    internal static T[] Append<T>(T[] list, T item) where T : class
    {
        ArgumentNullException.ThrowIfNull(item);
        var result = new T[list.Length + 1];
        list.CopyTo(result, 0);
        result[^1] = item;
        return result;
    }

    internal static T[] Remove<T>(T[] list, T item) where T : class
    {
        var index = Array.LastIndexOf(list, item);
        if (index < 0) return list;
        var result = new T[list.Length - 1];
        Array.Copy(list, 0, result, 0, index);
        Array.Copy(list, index + 1, result, index, list.Length - index - 1);
        return result;
    }
}
