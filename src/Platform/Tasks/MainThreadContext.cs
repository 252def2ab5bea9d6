using System.Collections.Concurrent;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Tasks;

/// <summary>
/// The main thread's synchronization context: work posted from any thread runs on the main thread when
/// the frame step pumps it, so an await in main-thread code resumes there.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId;

    internal MainThreadContext(int mainThreadId) => _mainThreadId = mainThreadId;

    /// <summary>Whether the calling thread is the engine's main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Work items waiting for the next pump.</summary>
    public int Pending => _queue.Count;

    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue((static s => ((Action)s!)(), action));

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    /// <inheritdoc />
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!IsMainThread) throw new NotSupportedException("synchronous sends to the main thread would block the frame loop");
        d(state);
    }

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work that was queued before this pump began; later posts wait for the next pump.</summary>
    public void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception exception) { Log.Exception(exception, "main-thread work item"); }
        }
    }
}
