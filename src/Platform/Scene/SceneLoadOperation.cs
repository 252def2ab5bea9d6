namespace Conveyville.Platform.SceneGraph;

/// <summary>A scene loading in the background; it activates once <see cref="AllowActivation"/> is true.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>The build index of the scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>Loading progress: up to 0.9 while held back, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the scene may be activated as soon as it is loaded (true by default).</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Whether the scene is loaded and active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
