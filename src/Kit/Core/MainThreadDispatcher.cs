using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;

namespace Conveyville.Kit.Core;

/// <summary>
/// Runs actions queued from any thread on the main thread, all of them once per frame, in order. It lives on
/// a scene object of its own, kept across scene loads, and reports the app's pause, resume and quit to the
/// attribution service.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    /// <summary>Name of the object the dispatcher makes for itself.</summary>
    public const string ObjectName = "CorvaneMainThreadDispatcher";

    private static volatile MainThreadDispatcher? _instance;

    // Also the lock: re-entrant, so an action may queue another one during the drain.
    private readonly Queue<Action> _commands = new();

    static MainThreadDispatcher() => StaticState.Register(ResetStatics);

    /// <summary>The dispatcher in use, made on first use. Main thread only, since it may make a scene object.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (Current is { } live) return live;
            var engine = Engine.Current;
            if (!engine.IsMainThread)
                throw new InvalidOperationException("the main-thread dispatcher must first be made on the main thread");
            var host = new SceneObject(ObjectName);
            var dispatcher = host.AddComponent<MainThreadDispatcher>();
            _instance = dispatcher;
            host.KeepAcrossLoads();
            return dispatcher;
        }
    }

    /// <summary>The live dispatcher in use, or null; safe from any thread.</summary>
    internal static MainThreadDispatcher? Current => _instance is { IsAlive: true } live ? live : null;

    /// <summary>Actions waiting for the next drain.</summary>
    public int PendingCount
    {
        get { lock (_commands) return _commands.Count; }
    }

    /// <summary>Queues <paramref name="action"/> for the next drain; safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_commands) _commands.Enqueue(action);
    }

    /// <summary>Queues the start of <paramref name="routine"/> on this dispatcher; safe from any thread.</summary>
    public void EnqueueCoroutine(IEnumerator<Wait?> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Enqueue(() => StartRoutine(routine));
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Current is { } live && live != this) SceneObject.Destroy();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // An action that throws ends the drain; the lock is released and the rest waits for the next frame.
        lock (_commands)
        {
            while (_commands.Count > 0)
            {
                var action = _commands.Dequeue();
                action();
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused) =>
        KitServices.ServicesOrNull?.Attribution.TrackEvent(paused ? "Session_Pause" : "Session_Resune");

    /// <inheritdoc />
    protected override void OnQuit() => KitServices.ServicesOrNull?.Attribution.TrackEvent("Session_End");

    private static void ResetStatics() => _instance = null;
}
