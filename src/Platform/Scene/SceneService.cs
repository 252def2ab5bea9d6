using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// Loads scenes from the catalog. A load replaces the active scene at the end of the frame (objects kept
/// across loads stay); a background load advances over frames and waits for its activation.
/// </summary>
public sealed class SceneService
{
    private readonly Engine _engine;
    private readonly List<SceneLoadOperation> _operations = new();
    private int _pendingLoad = -1;

    internal SceneService(Engine engine)
    {
        _engine = engine;
        PersistentScene = new Scene("KeptAcrossLoads", -1);
        ActiveScene = new Scene("Empty", -1);
    }

    /// <summary>The scenes the app knows.</summary>
    public SceneCatalog Catalog { get; } = new();

    /// <summary>The scene new root objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Loads a scene by name at the end of this frame. Unknown names are logged and ignored.</summary>
    public bool Load(string name) => Load(IndexOrLog(name));

    /// <summary>Loads a scene by build index at the end of this frame.</summary>
    public bool Load(int buildIndex)
    {
        if (!IsValid(buildIndex)) return false;
        _pendingLoad = buildIndex;
        return true;
    }

    /// <summary>Loads a scene now, replacing the active one.</summary>
    public bool LoadNow(string name) => LoadNow(IndexOrLog(name));

    /// <summary>Loads a scene by build index now, replacing the active one.</summary>
    public bool LoadNow(int buildIndex)
    {
        if (!IsValid(buildIndex)) return false;
        Activate(buildIndex);
        return true;
    }

    /// <summary>Starts loading a scene in the background; null when the name is unknown.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        var index = IndexOrLog(name);
        return IsValid(index) ? LoadInBackground(index) : null;
    }

    /// <summary>Starts loading a scene by build index in the background.</summary>
    public SceneLoadOperation? LoadInBackground(int buildIndex)
    {
        if (!IsValid(buildIndex)) return null;
        var operation = new SceneLoadOperation(buildIndex);
        _operations.Add(operation);
        return operation;
    }

    internal void EndOfFrame()
    {
        for (var i = 0; i < _operations.Count; i++)
        {
            var operation = _operations[i];
            operation.Progress = Math.Min(0.9f, operation.Progress + 0.3f);
            if (operation.Progress < 0.9f || !operation.AllowActivation) continue;
            _operations.RemoveAt(i--);
            Activate(operation.BuildIndex);
            operation.Progress = 1f;
            operation.IsDone = true;
            Guard.Run(operation.RaiseCompleted, "scene load completion");
        }
        if (_pendingLoad >= 0)
        {
            var index = _pendingLoad;
            _pendingLoad = -1;
            Activate(index);
        }
    }

    private void Activate(int buildIndex)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) _engine.World.DestroyNow(root);
        old.IsLoaded = false;
        var scene = new Scene(Catalog.NameAt(buildIndex)!, buildIndex) { LoadedAtGameSeconds = _engine.Time.GameSeconds };
        ActiveScene = scene;
        using (_engine.BeginConstruction())
        {
            Guard.Run(Catalog.BuilderAt(buildIndex), scene, $"building scene {scene.Name}");
        }
        // Each handler in its own guard: one that throws must not break the frame step or the handlers after it.
        if (SceneLoaded is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
            Guard.Run((Action<Scene>)handler, scene, "scene loaded handler");
    }

    private int IndexOrLog(string name)
    {
        var index = Catalog.IndexOf(name);
        if (index < 0) Log.Error($"Scene '{name}' is not in the scene catalog");
        return index;
    }

    private bool IsValid(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < Catalog.Count) return true;
        if (buildIndex >= 0) Log.Error($"Scene build index {buildIndex} is not in the scene catalog");
        return false;
    }
}
