namespace Conveyville.Platform.SceneGraph;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name in the catalog.</summary>
    public string Name { get; }

    /// <summary>The scene's build index in the catalog (-1 for the persistent scene).</summary>
    public int BuildIndex { get; }

    /// <summary>The game time, in seconds, at which the scene was loaded.</summary>
    public double LoadedAtGameSeconds { get; internal set; }

    /// <summary>Whether the scene is still loaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal List<SceneObject> RootList => _roots;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
