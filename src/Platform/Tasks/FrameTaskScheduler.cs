using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Time;

namespace Conveyville.Platform.Tasks;

/// <summary>
/// Awaitable waits on the frame loop: delays on game or real time, the next frame, a condition. A delay is
/// due at its clock's time when it began plus its length and completes on the first later frame at which the
/// clock has reached that (<see cref="DueTime"/>, the rule routines and tweens follow too). A cancelled wait
/// ends at the next frame. Nothing uses the thread pool.
/// </summary>
public sealed class FrameTaskScheduler
{
    private readonly List<FrameAwaitable> _waiting = new();
    private readonly FrameTime _time;

    internal FrameTaskScheduler(FrameTime time) => _time = time;

    /// <summary>The number of waits not yet over.</summary>
    public int Pending => _waiting.Count;

    /// <summary>Waits <paramref name="seconds"/> of game (or real) time. Negative or non-finite delays are refused.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1068", Justification = "Game-time waits with a token are the common call; real time is the rarer switch after it.")]
    public FrameAwaitable Delay(double seconds, CancellationToken cancellation = default, bool realTime = false)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number of seconds, 0 or more");
        return Add(realTime ? WaitKind.RealSeconds : WaitKind.GameSeconds, seconds, null, cancellation);
    }

    /// <summary>Waits a whole number of milliseconds of game (or real) time. Negative delays are refused.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1068", Justification = "Game-time waits with a token are the common call; real time is the rarer switch after it.")]
    public FrameAwaitable DelayMilliseconds(int milliseconds, CancellationToken cancellation = default, bool realTime = false)
    {
        if (milliseconds < 0)
            throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "a delay must be 0 ms or more");
        return Add(realTime ? WaitKind.RealSeconds : WaitKind.GameSeconds, milliseconds / 1000.0, null, cancellation);
    }

    /// <summary>Resumes in the next frame.</summary>
    public FrameAwaitable NextFrame(CancellationToken cancellation = default) => Add(WaitKind.Frames, 0, null, cancellation);

    /// <summary>Resumes on the first later frame at which <paramref name="condition"/> is true.</summary>
    public FrameAwaitable WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)), cancellation);

    /// <summary>Advances every wait by this frame and resumes those that are over.</summary>
    public void Tick()
    {
        var count = _waiting.Count;
        for (var i = 0; i < count; i++)
        {
            var wait = _waiting[i];
            if (wait.IsCompleted || _time.FrameCount <= wait.StartFrame) continue;
            if (wait.Token.IsCancellationRequested)
            {
                Finish(wait, cancelled: true);
                continue;
            }
            switch (wait.Kind)
            {
                case WaitKind.GameSeconds:
                    if (DueTime.IsReached(_time.GameSeconds, wait.DueSeconds)) Finish(wait, false);
                    break;
                case WaitKind.RealSeconds:
                    if (DueTime.IsReached(_time.RealSeconds, wait.DueSeconds)) Finish(wait, false);
                    break;
                case WaitKind.Until:
                    bool done;
                    try { done = wait.Condition!(); }
                    catch (Exception exception)
                    {
                        Finish(wait, false, exception);
                        break;
                    }
                    if (done) Finish(wait, false);
                    break;
                default:
                    Finish(wait, false);
                    break;
            }
        }
        _waiting.RemoveAll(static w => w.IsCompleted);
    }

    private FrameAwaitable Add(WaitKind kind, double seconds, Func<bool>? condition, CancellationToken cancellation)
    {
        var wait = new FrameAwaitable
        {
            Kind = kind,
            DueSeconds = seconds + kind switch
            {
                WaitKind.GameSeconds => _time.GameSeconds,
                WaitKind.RealSeconds => _time.RealSeconds,
                _ => 0,
            },
            Condition = condition,
            Token = cancellation,
            StartFrame = _time.FrameCount,
        };
        _waiting.Add(wait);
        return wait;
    }

    private static void Finish(FrameAwaitable wait, bool cancelled, Exception? fault = null)
    {
        wait.Complete(cancelled, fault);
        var continuation = wait.Continuation;
        wait.Continuation = null;
        if (continuation is not null) Guard.Run(continuation, "frame task continuation");
    }
}
