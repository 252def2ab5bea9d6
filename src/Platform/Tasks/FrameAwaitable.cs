using System.Runtime.CompilerServices;

namespace Conveyville.Platform.Tasks;

/// <summary>
/// An awaitable frame-loop wait. Its continuation always resumes on the main thread inside the frame
/// step, whatever synchronization context the awaiting code captured. A cancelled wait throws
/// <see cref="OperationCanceledException"/> from the await.
/// </summary>
public sealed class FrameAwaitable : ICriticalNotifyCompletion
{
    internal WaitKind Kind;
    internal double DueSeconds;
    internal long StartFrame;
    internal Func<bool>? Condition;
    internal CancellationToken Token;
    internal Action? Continuation;
    internal Exception? Fault;
    private bool _cancelled;

    /// <summary>Whether the wait is over.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Returns itself, so the wait can be awaited.</summary>
    public FrameAwaitable GetAwaiter() => this;

    /// <summary>Ends the await: throws when the wait was cancelled or its condition failed.</summary>
    public void GetResult()
    {
        if (Fault is not null) throw Fault;
        if (_cancelled) throw new OperationCanceledException(Token);
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation)
    {
        if (IsCompleted) continuation();
        else Continuation += continuation;
    }

    internal void Complete(bool cancelled, Exception? fault = null)
    {
        _cancelled = cancelled;
        Fault = fault;
        IsCompleted = true;
    }
}
