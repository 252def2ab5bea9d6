using System.Runtime.CompilerServices;
using Conveyville.Platform;

namespace Conveyville.Kit.Review;

/// <summary>
/// Awaits a task and goes on on the engine's main thread, in its next pump, whatever thread ended the task
/// and whatever context the awaiting code was called in.
/// </summary>
internal readonly struct MainThreadResume(Engine engine, Task task) : INotifyCompletion
{
    public MainThreadResume GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted && engine.IsMainThread;

    public void OnCompleted(Action continuation)
    {
        var mainThread = engine.MainThread;
        task.ContinueWith(_ => mainThread.Post(continuation), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void GetResult() => task.GetAwaiter().GetResult();
}
