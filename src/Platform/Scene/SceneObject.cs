namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// A node of the scene graph: a name, tag, layer, active flag, transform, parent, children and components.
/// Objects made while the engine is constructing (a template or a scene being built) get their callbacks
/// when the construction ends; otherwise an object is live at once.
/// </summary>
public sealed partial class SceneObject
{
    private bool _activeSelf = true;
    private CancellationTokenSource? _deactivateSource;
    private CancellationTokenSource? _destroySource;
    internal bool Live;
    internal bool DestroyRequested;
    internal bool Destroyed;
    private bool _destroying;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        Engine = Engine.Current;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Scene = parent.Scene;
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            Scene = Engine.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        Engine.World.Register(this);
    }

    /// <summary>The engine this object lives in.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name; templates give their copies the template's name.</summary>
    public string Name { get; set; }

    /// <summary>A tag for lookups ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active (and the object is live).</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !Destroyed;

    /// <summary>
    /// Cancelled when the object stops being active in the hierarchy; after that a fresh token is handed out,
    /// bound to the next deactivation.
    /// </summary>
    public CancellationToken DeactivatedToken => (_deactivateSource ??= new CancellationTokenSource()).Token;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken DestroyedToken =>
        Destroyed ? new CancellationToken(true) : (_destroySource ??= new CancellationTokenSource()).Token;

    /// <summary>Sets the object's own active flag; enable and disable callbacks follow in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || Destroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Root;
        if (root.Scene == Engine.Scenes.PersistentScene) return;
        root.Scene.RemoveRoot(root);
        Engine.Scenes.PersistentScene.AddRoot(root);
        root.SetSceneRecursive(Engine.Scenes.PersistentScene);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Engine.World.RequestDestroy(this);

    /// <summary>Destroys the object after <paramref name="realSeconds"/> of real time.</summary>
    public void Destroy(double realSeconds) => Engine.World.RequestDestroy(this, realSeconds);

    internal void RefreshActive()
    {
        var shouldBe = Live && !Destroyed && !_destroying && _activeSelf && (_parent is null || _parent.ActiveInHierarchy);
        if (shouldBe == ActiveInHierarchy) return;
        ActiveInHierarchy = shouldBe;
        if (shouldBe)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (!component.Created && !component.Destroyed)
                {
                    component.Created = true;
                    Engine.World.OnComponentCreated(component);
                    Engine.World.Invoke(component, ComponentCallback.Create);
                }
                if (ActiveInHierarchy) component.RefreshEnabled();
            }
        }
        else
        {
            if (_deactivateSource is { } source)
            {
                _deactivateSource = null;
                CancelQuietly(source);
            }
            Engine.Routines.StopAllOn(this);
            for (var i = 0; i < _components.Count; i++) _components[i].RefreshEnabled();
        }
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive();
    }

    internal void SetActiveForDestroy()
    {
        _destroying = true;
        RefreshActive();
    }

    internal void MarkDestroyed()
    {
        Destroyed = true;
        if (_destroySource is { } source)
        {
            _destroySource = null;
            CancelQuietly(source);
        }
    }

    internal void GoLive()
    {
        if (Live) return;
        Live = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkLiveRecursive();
        RefreshActive();
    }

    private void MarkLiveRecursive()
    {
        Live = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkLiveRecursive();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    private static void CancelQuietly(CancellationTokenSource source)
    {
        try { source.Cancel(); }
        catch (AggregateException exception) { SystemServices.Log.Exception(exception, "cancellation callback"); }
        source.Dispose();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
