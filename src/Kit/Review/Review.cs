using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Review;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;

namespace Conveyville.Kit.Review;

/// <summary>
/// Asks the store's in-app review service for its review dialog, one request at a time. Each of the
/// service's two steps is waited for by a worker task that polls it every 200 ms; the flow itself, and every
/// read and write of the busy flag, stays on the main thread.
/// </summary>
public static class Review
{
    /// <summary>Milliseconds between two polls of a step.</summary>
    public const int PollMilliseconds = 200;

    private static IReviewService? _reviewManager;
    private static bool _isWorking;

    static Review() => StaticState.Register(ResetStatics);

    /// <summary>Whether a request is in progress.</summary>
    public static bool IsWorking => _isWorking;

    /// <summary>How a step is waited for: by default a worker task that polls it and, as its last act, hands the end to the main thread.</summary>
    internal static Func<Engine, IReviewOperation, string, Task> WaitForStep { get; set; } = PollOnWorker;

    /// <summary>The pause between two polls on the worker.</summary>
    internal static Func<Task> PollDelay { get; set; } = static () => Task.Delay(PollMilliseconds);

    /// <summary>The last worker task started, for tests that wait for it.</summary>
    internal static Task? LastWorker { get; private set; }

    private static IReviewService Manager => _reviewManager ??= KitServices.Services.Review;

    /// <summary>Starts a request unless one is in progress (then only a warning). Main thread only.</summary>
    public static void RequestReview()
    {
        if (_isWorking)
        {
            PellwickLogger.Warn("Review is already working");
            return;
        }
        _ = ShowReview();
    }

    /// <summary>The request flow: request, wait, launch with the token, wait. Returns at its first wait.</summary>
    public static async Task ShowReview()
    {
        var engine = Engine.Current;
        _isWorking = true;
        try
        {
            var request = Manager.RequestReviewFlow();
            await new MainThreadResume(engine, WaitForStep(engine, request, "Waiting for review flow operation to finish"));
            if (request.Error != ReviewErrorCode.NoError)
            {
                PellwickLogger.Error(request.Error.ToString());
                return;
            }
            var launch = Manager.LaunchReviewFlow(request.Result!);
            await new MainThreadResume(engine, WaitForStep(engine, launch, "Waiting for launch flow operation to finish"));
            if (launch.Error != ReviewErrorCode.NoError) PellwickLogger.Error(launch.Error.ToString());
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "store review");
        }
        finally
        {
            // Also after a failure of the service, so a later request is not refused for the rest of the run.
            _isWorking = false;
        }
    }

    /// <summary>The same flow as a per-frame routine on the main thread, without the busy flag or waiting lines.</summary>
    public static IEnumerator<Wait?> PrepareAndDisplay()
    {
        var request = Manager.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.NoError)
        {
            PellwickLogger.Error(request.Error.ToString());
            yield break;
        }
        var launch = Manager.LaunchReviewFlow(request.Result!);
        while (!launch.IsDone) yield return null;
        if (launch.Error != ReviewErrorCode.NoError) PellwickLogger.Error(launch.Error.ToString());
    }

    /// <summary>Writes <paramref name="line"/> and pauses, for as long as <paramref name="step"/> is not done.</summary>
    internal static async Task PollUntilDone(IReviewOperation step, string line, Func<Task> pause)
    {
        while (!step.IsDone)
        {
            PellwickLogger.Info(line);
            await pause();
        }
    }

    private static Task PollOnWorker(Engine engine, IReviewOperation step, string line)
    {
        var back = new TaskCompletionSource();
        var pause = PollDelay;
        LastWorker = Task.Run(async () =>
        {
            // The worker's last act hands the outcome to the main thread's queue.
            try
            {
                await PollUntilDone(step, line, pause).ConfigureAwait(false);
                engine.MainThread.Post(() => back.SetResult());
            }
            catch (Exception exception)
            {
                engine.MainThread.Post(() => back.SetException(exception));
            }
        });
        return back.Task;
    }

    private static void ResetStatics()
    {
        _reviewManager = null;
        _isWorking = false;
        WaitForStep = PollOnWorker;
        PollDelay = static () => Task.Delay(PollMilliseconds);
        LastWorker = null;
    }
}
