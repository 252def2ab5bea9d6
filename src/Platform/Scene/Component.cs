using System.Diagnostics.CodeAnalysis;
using Conveyville.Platform.Tasks;

namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Callbacks run in a fixed order: create, enable,
/// start (before the first update, in the frame after creation), update, late update, disable, destroy;
/// focus, pause and quit when the host reports them. Every callback runs inside a guard.
/// </summary>
// The frame visits only the update callbacks a type overrides, which it finds once per type from the type's
// methods: the annotation keeps those methods visible to a trimmed, natively compiled program.
[DynamicallyAccessedMembers(ComponentTypeInfo.Looked)]
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool EnableCalled;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal bool PendingStart;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The engine that runs this component.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>Whether the component wants its update callbacks; disabling it does not stop its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    /// <summary>False once the component (or its object) has been destroyed at the end of a frame.</summary>
    public bool IsAlive => !Destroyed;

    /// <summary>Whether the start callback has run.</summary>
    public bool HasStarted => Started;

    /// <summary>Called once, when the object is first active in the hierarchy (or at once for an active object).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the component's first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called before every update of the frame, by input systems only.</summary>
    protected internal virtual void OnEarlyUpdate() { }

    /// <summary>Called every frame while active and enabled, also at time scale 0.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called every frame after all updates, routines, tasks and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the application gains or loses focus.</summary>
    protected internal virtual void OnFocus(bool hasFocus) { }

    /// <summary>Called when the application is paused or resumed.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Asked of the component that started the routine, beside its other routine calls.")]
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Engine.World.RequestDestroy(this);

    internal void RefreshEnabled()
    {
        var shouldBe = Created && _enabled && !Destroyed && SceneObject.ActiveInHierarchy;
        if (shouldBe == EnableCalled) return;
        EnableCalled = shouldBe;
        if (shouldBe)
        {
            Engine.World.Invoke(this, ComponentCallback.Enable);
            if (!Started && !PendingStart && EnableCalled) Engine.World.QueueStart(this);
        }
        else
        {
            Engine.World.Invoke(this, ComponentCallback.Disable);
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
