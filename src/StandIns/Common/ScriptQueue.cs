using System.Runtime.CompilerServices;

namespace Conveyville.StandIns.Common;

/// <summary>
/// A stand-in's scripted answers to one kind of call, each used once in the order given; when none is left
/// the caller's default answers. Safe from any thread.
/// </summary>
internal sealed class ScriptQueue<T> where T : class
{
    private readonly object _lock = new();
    private readonly Queue<T> _scripts = new();

    /// <summary>Scripts not used yet.</summary>
    public int Count
    {
        get { lock (_lock) return _scripts.Count; }
    }

    /// <summary>Appends <paramref name="scripts"/> in order; a null among them is refused before any is appended.</summary>
    public void Enqueue(T[] scripts, [CallerArgumentExpression(nameof(scripts))] string? parameterName = null)
    {
        ArgumentNullException.ThrowIfNull(scripts, parameterName);
        if (Array.IndexOf(scripts, null) >= 0) throw new ArgumentNullException(parameterName);
        lock (_lock)
            foreach (var script in scripts) _scripts.Enqueue(script);
    }

    /// <summary>The next script, or <paramref name="fallback"/> when none is left.</summary>
    public T Next(T fallback)
    {
        lock (_lock) return _scripts.Count > 0 ? _scripts.Dequeue() : fallback;
    }
}
