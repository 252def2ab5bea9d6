using Conveyville.Platform.Audio;
using Conveyville.Platform.Input;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Resources;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;
using Conveyville.Platform.Time;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Platform;

/// <summary>
/// One running game: clock, scene graph, scenes, resources, routines, frame tasks, log, random source and
/// services. Hosts call <see cref="Start"/> once and then <see cref="Step"/> once per frame.
/// </summary>
public sealed partial class Engine : IDisposable
{
    // Per thread, so tests on parallel threads each see their own engine; other threads see the last made.
    [ThreadStatic] private static Engine? _threadCurrent;
    private static Engine? _lastCreated;
    private readonly List<IFrameSystem>[] _systems;
    private readonly int _mainThreadId;
    private bool _started;
    private bool _disposed;

    /// <summary>Creates an engine and makes it <see cref="Current"/>.</summary>
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        _threadCurrent = this;
        _lastCreated = this;
        _mainThreadId = Environment.CurrentManagedThreadId;
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _systems.Length; i++) _systems[i] = new List<IFrameSystem>();
        Log = new Logger(() => Time.RealSeconds);
        if (Options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        Random = new RandomSource(Options.RandomSeed);
        World = new World(this);
        Scenes = new SceneService(this);
        Routines = new RoutineRunner(Time);
        Tasks = new FrameTaskScheduler(Time);
        MainThread = new MainThreadContext(_mainThreadId);
        // The engine's own systems, made here once, in the order they run within their phase; systems a host
        // adds later (the outside services, the window's overlays) run after them in their phase.
        Input = new InputState();
        AddSystem(FramePhase.Input, new InputFrameSystem(Input));
        Ui = new UiSystem(this);
        PhysicsWorld = new PhysicsWorld();
        NavigationWorld = new NavigationWorld();
        AudioRegistry = new AudioRegistry();
        Tweens = new TweenRunner(this);
        AddSystem(FramePhase.Animation, Tweens);
        RenderRegistry = new RenderRegistry(this);
        AddSystem(FramePhase.Presentation, RenderRegistry);
        InitializeServices();
    }

    /// <summary>The engine the static facades use: the one made or stepped last on this thread.</summary>
    public static Engine Current => CurrentOrNull ?? throw new InvalidOperationException("no engine is running");

    /// <summary>The current engine, or null when none exists.</summary>
    public static Engine? CurrentOrNull => _threadCurrent ?? _lastCreated;

    /// <summary>The options the host gave.</summary>
    public EngineOptions Options { get; }

    /// <summary>Real and game time of the current frame.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>The engine's log.</summary>
    public Logger Log { get; }

    /// <summary>The seeded random source.</summary>
    public RandomSource Random { get; }

    /// <summary>The scene catalog and loader.</summary>
    public SceneService Scenes { get; }

    /// <summary>Registered assets by path, name and type.</summary>
    public ResourceRegistry Resources { get; } = new();

    /// <summary>Coroutines of all components.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Awaitable frame-loop waits.</summary>
    public FrameTaskScheduler Tasks { get; }

    /// <summary>Work queued for the main thread, pumped once per frame.</summary>
    public MainThreadContext MainThread { get; }

    /// <summary>The size of the surface the game is shown on.</summary>
    public Rendering.ScreenInfo Screen { get; } = new();

    /// <summary>Hooks around the first scene load.</summary>
    public StartupHooks Hooks { get; } = new();

    /// <summary>Whether the calling thread is the engine's main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Whether a template or scene is being built right now.</summary>
    public bool IsConstructing => World.IsConstructing;

    internal World World { get; }

    /// <summary>Adds a system that runs every frame at <paramref name="phase"/>.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in _systems)
            foreach (var system in list)
                if (system is T match) return match;
        return null;
    }

    /// <summary>
    /// Builds objects without callbacks until the returned scope is disposed; then every object made inside
    /// gets its creation and enable callbacks, parents before children.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        World.BeginConstruction();
        return new ConstructionScope(World);
    }

    /// <summary>Runs the before-first-scene hooks, loads scene 0 (or <paramref name="firstScene"/>) and runs the after hooks.</summary>
    public void Start(string? firstScene = null)
    {
        if (_started) throw new InvalidOperationException("the engine has already started");
        _started = true;
        WithMainContext(() =>
        {
            Hooks.RunBefore();
            if (firstScene is not null) Scenes.LoadNow(firstScene);
            else if (Scenes.Catalog.Count > 0) Scenes.LoadNow(0);
            Hooks.RunAfter();
        });
    }

    /// <summary>
    /// Advances one frame by <paramref name="realDelta"/> seconds (clamped), in a fixed order: input,
    /// starts, updates, routines, frame tasks, animation, late updates, presentation, main-thread queue,
    /// scene loads and destroys, end of frame.
    /// </summary>
    public void Step(double realDelta)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            _threadCurrent = this;
            Time.Step(realDelta);
            RunSystems(FramePhase.Input);
            World.RunEarlyUpdates();
            World.RunStarts();
            World.RunUpdates();
            Routines.Tick();
            Tasks.Tick();
            MainThread.Pump();
            RunSystems(FramePhase.Animation);
            World.RunLateUpdates();
            RunSystems(FramePhase.Presentation);
            MainThread.Pump();
            Scenes.EndOfFrame();
            World.FlushDestroys();
            RunSystems(FramePhase.EndOfFrame);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Tells every component that the application gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus) => VisitComponents(c => c.OnFocus(hasFocus), "OnFocus");

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => VisitComponents(c => c.OnPause(paused), "OnPause");

    /// <summary>Tells every component that the application quits.</summary>
    public void Quit() => VisitComponents(c => c.OnQuit(), "OnQuit");

    /// <summary>All live components of type <typeparamref name="T"/> in loaded scenes (and kept objects).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                root.CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The first active object with the tag, in pre-order of the loaded scenes, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                root.Walk(o => { if (found is null && o.ActiveInHierarchy && o.Tag == tag) found = o; });
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                root.Walk(o => { if (o.ActiveInHierarchy && o.Tag == tag) result.Add(o); });
        return result;
    }

    /// <summary>The first active object with the name (or slash path from a root), or null.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                if (slash > 0)
                {
                    if (root.Name == nameOrPath[..slash] && root.FindChild(nameOrPath[(slash + 1)..]) is { ActiveInHierarchy: true } byPath)
                        return byPath;
                    continue;
                }
                SceneObject? found = null;
                root.Walk(o => { if (found is null && o.ActiveInHierarchy && o.Name == nameOrPath) found = o; });
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>The active scene and the scene of kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Scenes.ActiveScene;
        yield return Scenes.PersistentScene;
    }

    /// <summary>Closes services (the save store flushes) and stops being current.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        DisposeServices();
        if (_threadCurrent == this) _threadCurrent = null;
        if (_lastCreated == this) _lastCreated = null;
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i].Tick(this); }
            catch (Exception exception) { Log.Exception(exception, $"{list[i].GetType().Name} at {phase}"); }
        }
    }

    private void WithMainContext(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    private void VisitComponents(Action<Component> visit, string what)
    {
        foreach (var scene in LoadedScenes().ToArray())
            foreach (var root in scene.Roots.ToArray())
                root.Walk(o =>
                {
                    foreach (var c in o.Components.ToArray())
                        if (c.Created && !c.Destroyed)
                            Guard.Run(visit, c, $"{c.GetType().Name}.{what}");
                });
    }
}
