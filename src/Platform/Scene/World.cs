/*
 * Runs component callbacks and carries scene objects from construction to destruction. A new
 * object registers itself and goes live at once, or when the outermost construction scope closes.
 * Going live in an active hierarchy creates its components, which then join the update lists for
 * the phases they have. Queued starts must run before a component receives updates, because the
 * update passes skip whatever has not started. Destroy requests wait in a queue until the flush,
 * while scene unloads destroy directly. Callbacks can re-enter this code at nearly every step,
 * which explains much of the ordering, copying and flag setting.
 */
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// The engine's bookkeeping of live objects and components: update lists, pending starts, deferred and
/// delayed destroys, and construction scopes. Internal to the engine; components see it through their API.
/// </summary>
internal sealed class World
{
    private readonly Engine _engine;
    private readonly List<Component> _earlyUpdates = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<object> _pendingDestroys = new();
    private readonly List<(SceneObject Target, double DueRealSeconds)> _delayedDestroys = new();
    private readonly List<SceneObject> _constructed = new();
    private int _constructionDepth;
    /// <summary>
    /// Set by destroys and cleared by FlushDestroys, which alone shrinks the update lists. A
    /// callback may destroy objects in the middle of a pass, and removing entries there would shift
    /// the indexes RunList is using.
    /// </summary>
    private bool _listsDirty;

    public World(Engine engine) => _engine = engine;

    public bool IsConstructing => _constructionDepth > 0;

    public void Register(SceneObject sceneObject)
    {
        if (_constructionDepth > 0) _constructed.Add(sceneObject);
        else sceneObject.GoLive();
    }

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        // Scopes nest, and only the outermost one releases objects. A template instantiated inside
        // a scene builder takes the depth from 1 to 2 and back to 1, so its copy waits for the
        // scene's scope.
        if (--_constructionDepth > 0) return;
        while (_constructed.Count > 0)
        {
            // Going live runs Create callbacks, which may open and close a scope of their own and
            // re-enter this method. With the list copied and cleared first, the nested call
            // handles only the new objects.
            var batch = _constructed.ToArray();
            _constructed.Clear();
            // An object under a parent that is not live is skipped, since the parent's GoLive
            // marks the whole subtree. A child built first and then attached to a later root is
            // passed over here and goes live with that root.
            foreach (var sceneObject in batch)
                if (!sceneObject.Live && !sceneObject.Destroyed && (sceneObject.Parent is null || sceneObject.Parent.Live))
                    sceneObject.GoLive();
        }
    }

    public void OnComponentCreated(Component component)
    {
        var info = ComponentTypeInfo.Of(component);
        if (info.HasEarlyUpdate) _earlyUpdates.Add(component);
        if (info.HasUpdate) _updates.Add(component);
        if (info.HasLateUpdate) _lateUpdates.Add(component);
    }

    public void QueueStart(Component component)
    {
        component.PendingStart = true;
        _pendingStarts.Add(component);
    }

    public void RunStarts()
    {
        // Starts queued by a Start callback land beyond this count and wait for the next call.
        // With three queued and a fourth added meanwhile, indexes 0 to 2 run and RemoveRange(0, 3)
        // leaves the fourth.
        var count = _pendingStarts.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _pendingStarts[i];
            component.PendingStart = false;
            // A component that is not enabled at this moment leaves the queue without starting, so
            // it has to be queued again to get its Start.
            if (component.Started || component.Destroyed || !component.EnableCalled) continue;
            component.Started = true;
            Invoke(component, ComponentCallback.Start);
        }
        _pendingStarts.RemoveRange(0, count);
    }

    public void RunEarlyUpdates() => RunList(_earlyUpdates, ComponentCallback.EarlyUpdate);

    public void RunUpdates() => RunList(_updates, ComponentCallback.Update);

    public void RunLateUpdates() => RunList(_lateUpdates, ComponentCallback.LateUpdate);

    public void RequestDestroy(SceneObject sceneObject)
    {
        if (sceneObject.Destroyed || sceneObject.DestroyRequested) return;
        sceneObject.DestroyRequested = true;
        _pendingDestroys.Add(sceneObject);
    }

    public void RequestDestroy(SceneObject sceneObject, double realSeconds)
    {
        // The delayed path leaves DestroyRequested unset, so a plain request can still destroy the
        // object sooner; the entry then does nothing when it falls due.
        if (realSeconds <= 0) RequestDestroy(sceneObject);
        else _delayedDestroys.Add((sceneObject, _engine.Time.RealSeconds + realSeconds));
    }

    public void RequestDestroy(Component component)
    {
        if (component.Destroyed || component.DestroyRequested) return;
        component.DestroyRequested = true;
        _pendingDestroys.Add(component);
    }

    /// <summary>Applies the destroys requested this frame and the delayed ones now due.</summary>
    public void FlushDestroys()
    {
        // Walking backwards lets RemoveAt drop an entry without shifting those still to be
        // visited.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].DueRealSeconds > _engine.Time.RealSeconds) continue;
            RequestDestroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        // A destroy callback may ask for more destroys; they are applied in the same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            switch (_pendingDestroys[i])
            {
                case SceneObject sceneObject: DestroyNow(sceneObject); break;
                case Component component: DestroyNow(component); break;
            }
        }
        _pendingDestroys.Clear();
        if (_listsDirty)
        {
            _listsDirty = false;
            _earlyUpdates.RemoveAll(static c => c.Destroyed);
            _updates.RemoveAll(static c => c.Destroyed);
            _lateUpdates.RemoveAll(static c => c.Destroyed);
        }
    }

    /// <summary>Destroys an object and its subtree at once (used by scene unloads and the end of frame).</summary>
    public void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.Destroyed) return;
        // Deactivation comes first, so Disable callbacks run before the Destroy callbacks.
        sceneObject.SetActiveForDestroy();
        DestroyComponentsRecursive(sceneObject);
        sceneObject.DetachForDestroy();
        _listsDirty = true;
    }

    private void DestroyComponentsRecursive(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed) continue;
            // Set before the callback, so a destroy requested from inside it returns early. A
            // component whose object was never active has no Create behind it and gets no Destroy.
            component.Destroyed = true;
            if (component.Created) Invoke(component, ComponentCallback.Destroy);
        }
        sceneObject.MarkDestroyed();
        var children = sceneObject.ChildList;
        for (var i = 0; i < children.Count; i++) DestroyComponentsRecursive(children[i]);
    }

    private void DestroyNow(Component component)
    {
        if (component.Destroyed) return;
        component.Destroyed = true;
        component.RefreshEnabled();
        if (component.Created) Invoke(component, ComponentCallback.Destroy);
        // Destroying one component does not deactivate its object, which would stop the object's
        // routines, so the component's own are stopped here.
        _engine.Routines.StopAll(component);
        component.SceneObject.RemoveComponent(component);
        _listsDirty = true;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Kept beside the world's other callback bookkeeping; callers reach it through their engine's world.")]
    public void Invoke(Component component, ComponentCallback callback)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Create: component.OnCreate(); break;
                case ComponentCallback.Enable: component.OnEnable(); break;
                case ComponentCallback.Start: component.OnStart(); break;
                case ComponentCallback.EarlyUpdate: component.OnEarlyUpdate(); break;
                case ComponentCallback.Update: component.OnUpdate(); break;
                case ComponentCallback.LateUpdate: component.OnLateUpdate(); break;
                case ComponentCallback.Disable: component.OnDisable(); break;
                case ComponentCallback.Destroy: component.OnDestroy(); break;
                case ComponentCallback.Quit: component.OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            // Logging instead of rethrowing lets the pass go on with the next component.
            Log.Exception(exception, $"{component.GetType().Name}.On{callback} on {component.SceneObject.Name}");
        }
    }

    private void RunList(List<Component> list, ComponentCallback callback)
    {
        // Components created during the pass wait for the next frame; they have not started yet anyway.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            // Flags are read at each component's turn, so one destroyed by an earlier callback in
            // the same pass is skipped.
            if (component.Started && component.EnableCalled && !component.Destroyed) Invoke(component, callback);
        }
    }
}
