using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tasks;

/// <summary>A running coroutine: a stack of enumerators and the wait the top one is in.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait?>> Stack = new();
    internal Wait? Current;
    internal long WaitFrame;
    internal double DueSeconds;

    internal Routine(Component owner) => Owner = owner;

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine is still running.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it runs no further step.</summary>
    public void Stop() => IsRunning = false;
}
