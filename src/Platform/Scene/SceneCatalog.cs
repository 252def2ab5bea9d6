namespace Conveyville.Platform.SceneGraph;

/// <summary>The scenes the app can load, by name and build index; each is a builder that fills a fresh scene.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> _scenes = new();

    /// <summary>The number of scenes.</summary>
    public int Count => _scenes.Count;

    /// <summary>Adds a scene; its build index is its position in the catalog.</summary>
    public int Add(string name, Action<Scene> build)
    {
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    /// <summary>The build index of a scene by name, or -1.</summary>
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>The name of the scene at a build index, or null.</summary>
    public string? NameAt(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex].Name : null;

    internal Action<Scene> BuilderAt(int buildIndex) => _scenes[buildIndex].Build;
}
