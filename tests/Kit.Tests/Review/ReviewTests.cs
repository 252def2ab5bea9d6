using Conveyville.Platform.Sdk.Review;
using Conveyville.Platform.Tests;
using Conveyville.StandIns.Review;
using StoreReview = Conveyville.Kit.Review.Review;

namespace Conveyville.Kit.Tests.Review;

[Collection(KitCollection.Name)]
public sealed class ReviewTests : IDisposable
{
    private const string WaitingForRequest = "[PELLWICK][INFO] Waiting for review flow operation to finish";
    private const string WaitingForLaunch = "[PELLWICK][INFO] Waiting for launch flow operation to finish";

    private readonly KitFixture _kit = new();

    /// <summary>
    /// The waiting lines are logged at Info and several tests compare or count them exactly, so a
    /// stricter level would break those expectations.
    /// </summary>
    public ReviewTests() => _kit.Settings(new PellwickSettings { logLevel = LogLevel.Info });

    public void Dispose() => _kit.Dispose();

    private StandInReviewService Service => _kit.Sdks.Review;

    /// <summary>Polls on the frame loop every 0.2 s of real time, so every moment is exact.</summary>
    private void PollOnFrames() =>
        StoreReview.WaitForStep = (engine, step, line) =>
            StoreReview.PollUntilDone(step, line, async () => await engine.Tasks.Delay(StoreReview.PollMilliseconds / 1000.0, realTime: true));

    /// <summary>Requests as a button would: inside a frame, on the main thread.</summary>
    private void RequestInFrame()
    {
        // Post only queues the request; the step that follows runs it, so the request starts on
        // the main thread inside a frame.
        _kit.Engine.MainThread.Post(StoreReview.RequestReview);
        _kit.Step();
    }

    /// <summary>
    /// Names come in call order and from the review service alone, so calls to other services
    /// cannot disturb the comparisons.
    /// </summary>
    private IReadOnlyList<string> ServiceCalls() => _kit.Sdks.Calls.Names(StandInReviewService.ServiceName);

    /// <summary>
    /// A null script queues nothing for that step. A waiting line is written at each poll that
    /// finds the step unfinished: a 0.5 s request is polled at 0, 0.2 and 0.4 s and found done at
    /// 0.6 s, giving three lines, and a 0.25 s launch gives two. A step without delay still gives
    /// one line, because it ends only after the first poll. A throwing call yields no step to poll,
    /// hence no waiting line for it.
    /// </summary>
    public static TheoryData<string, ReviewStepScript?, ReviewStepScript?, string[], string[]> FlowCases => new()
    {
        {
            "both steps succeed",
            ReviewStepScript.Done(delaySeconds: 0.5), ReviewStepScript.Done(delaySeconds: 0.25),
            ["RequestReviewFlow", "LaunchReviewFlow"],
            [WaitingForRequest, WaitingForRequest, WaitingForRequest, WaitingForLaunch, WaitingForLaunch]
        },
        {
            "the request fails",
            ReviewStepScript.Done(ReviewErrorCode.NetworkError), null,
            ["RequestReviewFlow"],
            [WaitingForRequest, "[PELLWICK][ERROR] NetworkError"]
        },
        {
            "the launch fails",
            ReviewStepScript.Done(), ReviewStepScript.Done(ReviewErrorCode.InternalError),
            ["RequestReviewFlow", "LaunchReviewFlow"],
            [WaitingForRequest, WaitingForLaunch, "[PELLWICK][ERROR] InternalError"]
        },
        {
            "the service throws at the request",
            ReviewStepScript.Throw, null,
            ["RequestReviewFlow"],
            []
        },
        {
            "the service throws at the launch",
            ReviewStepScript.Done(), ReviewStepScript.Throw,
            ["RequestReviewFlow", "LaunchReviewFlow"],
            [WaitingForRequest]
        },
    };

    [Theory]
    [MemberData(nameof(FlowCases))]
    public void A_request_ends_idle_whatever_the_service_answers(
        string scenario, ReviewStepScript? request, ReviewStepScript? launch, string[] expectedCalls, string[] expectedLines)
    {
        PollOnFrames();
        if (request is not null) Service.EnqueueRequest(request);
        if (launch is not null) Service.EnqueueLaunch(launch);

        RequestInFrame();
        // Two seconds outlast the slowest case, which needs about 0.6 s for the request and 0.4 s
        // for the launch.
        _kit.StepSeconds(2);

        Assert.False(StoreReview.IsWorking, scenario);
        Assert.Equal(expectedCalls, ServiceCalls());
        // Info lines are placed before Error lines, so the order is checked within a severity but
        // not between the two. The prefix filter leaves out the entry of a thrown exception, which
        // is counted separately below.
        Assert.Equal(expectedLines, _kit.LogSink.Messages(LogSeverity.Info).Concat(_kit.LogSink.Messages(LogSeverity.Error))
            .Where(m => m.StartsWith("[PELLWICK]", StringComparison.Ordinal)));
        var thrown = _kit.LogSink.Entries.Where(e => e.Exception is not null).ToArray();
        // The word "throws" in the scenario name decides how many exceptions are expected, so
        // renaming a case can change what it checks.
        Assert.Equal(scenario.Contains("throws", StringComparison.Ordinal) ? 1 : 0, thrown.Length);

        // Idle again: the next request starts a new flow.
        RequestInFrame();
        _kit.StepSeconds(2);
        // The scripts are used up, so the second flow gets the service's default answers and makes
        // both calls. After a failed request that is 1 + 2 = 3 calls in total.
        Assert.Equal(expectedCalls.Length + 2, ServiceCalls().Count);
        Assert.DoesNotContain("[PELLWICK][WARN] Review is already working", _kit.Messages());
    }

    [Fact]
    public void Two_requests_in_one_frame_start_one_flow()
    {
        PollOnFrames();

        // This request stays queued until RequestInFrame posts another and steps once, so both run
        // in the same frame and the second meets the busy flag.
        _kit.Engine.MainThread.Post(StoreReview.RequestReview);
        RequestInFrame();
        _kit.StepSeconds(2);

        Assert.Equal(["[PELLWICK][WARN] Review is already working"], _kit.LogSink.Messages(LogSeverity.Warning));
        Assert.Equal(["RequestReviewFlow", "LaunchReviewFlow"], ServiceCalls());
        Assert.Equal(1, Service.DialogsShown);
        Assert.False(StoreReview.IsWorking);
    }

    [Fact]
    public void A_step_that_never_ends_keeps_the_prompt_working()
    {
        PollOnFrames();
        Service.EnqueueRequest(ReviewStepScript.Never);

        RequestInFrame();
        _kit.StepSeconds(1);
        RequestInFrame();

        Assert.True(StoreReview.IsWorking);
        Assert.Equal(["RequestReviewFlow"], ServiceCalls());
        // The first poll is immediate and five more follow at 0.2 s intervals up to 1.0 s, which
        // makes six. The second request adds none because it is turned away with the warning.
        Assert.Equal(6, _kit.LogSink.Messages().Count(m => m == WaitingForRequest));
        Assert.Equal(["[PELLWICK][WARN] Review is already working"], _kit.LogSink.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void Steps_are_polled_on_worker_tasks_and_the_flow_goes_on_on_the_main_thread()
    {
        // The test thread steps the engine, so its id is the main thread id that log entries and
        // service calls are compared with.
        var main = Environment.CurrentManagedThreadId;
        // Each poll on the worker waits for a pulse of the test instead of 200 ms; a pulse given before the
        // worker waits is kept, so the worker can never miss it.
        using var pulses = new SemaphoreSlim(0);
        StoreReview.PollDelay = () => pulses.WaitAsync();
        void Pulse() => pulses.Release();
        Service.EnqueueRequest(ReviewStepScript.Done());
        Service.EnqueueLaunch(ReviewStepScript.Done(ReviewErrorCode.ServiceUnavailable));

        RequestInFrame();
        _kit.Step(); // the request step ends in this frame's notifications
        // The pulse must follow the step that completes the request. Given earlier, the released
        // poll could find the request still running and wait for another pulse, and Join would
        // time out.
        Pulse();
        Join(StoreReview.LastWorker!);
        // The worker has ended, but the rest of the flow waits for the next main-thread step, so
        // the flag is still set.
        Assert.True(StoreReview.IsWorking);
        _kit.Step(); // the flow resumes on the main thread and launches
        Assert.Equal(["RequestReviewFlow", "LaunchReviewFlow"], ServiceCalls());
        _kit.Step();
        Pulse();
        // LastWorker now refers to the worker that polls the launch, so it has to be read again
        // here.
        Join(StoreReview.LastWorker!);
        _kit.Step();

        Assert.False(StoreReview.IsWorking);
        var error = Assert.Single(_kit.LogSink.Entries, e => e.Severity == LogSeverity.Error);
        Assert.Equal("[PELLWICK][ERROR] ServiceUnavailable", error.Message);
        Assert.Equal(main, error.ThreadId);
        Assert.All(_kit.LogSink.Entries.Where(e => e.Message.Contains("Waiting for", StringComparison.Ordinal)),
            e => Assert.NotEqual(main, e.ThreadId));
        Assert.All(_kit.Sdks.Calls.Of(StandInReviewService.ServiceName), c => Assert.Equal(main, c.ThreadId));
    }

    [Fact]
    public void The_per_frame_form_waits_frame_by_frame_without_the_busy_flag()
    {
        Service.EnqueueRequest(ReviewStepScript.Done(delaySeconds: 0.5));
        Service.EnqueueLaunch(ReviewStepScript.Done(ReviewErrorCode.InvalidRequest));
        // A routine needs a component to run on; Holder adds no behaviour of its own.
        var host = new Conveyville.Platform.SceneGraph.SceneObject("review host").AddComponent<Holder>();

        host.StartRoutine(StoreReview.PrepareAndDisplay());
        Assert.False(StoreReview.IsWorking);
        _kit.StepSeconds(1);

        Assert.Equal(["RequestReviewFlow", "LaunchReviewFlow"], ServiceCalls());
        // The whole log is compared, which also proves that this form writes no waiting lines
        // during the half-second request.
        Assert.Equal(["[PELLWICK][ERROR] InvalidRequest"], _kit.Messages());
    }

    // The engine's main thread must stay this test's thread, so the worker is joined rather than awaited.
#pragma warning disable xUnit1031
    private static void Join(Task worker) => Assert.True(worker.Wait(TestWorker.Bound), "the review worker did not end");
#pragma warning restore xUnit1031

    private sealed class Holder : Conveyville.Platform.SceneGraph.Component;
}
