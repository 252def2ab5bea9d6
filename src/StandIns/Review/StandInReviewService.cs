using System.Globalization;

namespace Conveyville.StandIns.Review;

/// <summary>
/// A local in-app review service whose steps end as scripted (done half a second later without error unless
/// told otherwise). A launch without error counts as a shown dialog.
/// </summary>
public sealed class StandInReviewService : QueuedStandInService, IReviewService
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "review";

    private readonly ScriptQueue<ReviewStepScript> _requests = new();
    private readonly ScriptQueue<ReviewStepScript> _launches = new();
    private int _tokens;
    private int _dialogs;

    /// <summary>Creates the stand-in on the shared queue and call log.</summary>
    public StandInReviewService(SdkNotificationQueue notifications, SdkCallLog calls)
        : base(notifications, calls)
    {
    }

    /// <summary>How a step without a script ends.</summary>
    public ReviewStepScript DefaultStep { get; set; } = ReviewStepScript.Done(delaySeconds: 0.5);

    /// <summary>How many launches ended without error.</summary>
    public int DialogsShown
    {
        get { lock (_lock) return _dialogs; }
    }

    /// <summary>Appends ends for the next request steps.</summary>
    public void EnqueueRequest(params ReviewStepScript[] scripts) => _requests.Enqueue(scripts);

    /// <summary>Appends ends for the next launch steps.</summary>
    public void EnqueueLaunch(params ReviewStepScript[] scripts) => _launches.Enqueue(scripts);

    /// <inheritdoc />
    public IReviewOperation RequestReviewFlow()
    {
        _calls.Record(ServiceName, nameof(RequestReviewFlow));
        var script = _requests.Next(DefaultStep);
        return Start(script, () =>
        {
            int token;
            lock (_lock) token = ++_tokens;
            return new ReviewInfo("review-" + token.ToString(CultureInfo.InvariantCulture));
        });
    }

    /// <inheritdoc />
    public IReviewOperation LaunchReviewFlow(ReviewInfo reviewInfo)
    {
        _calls.Record(ServiceName, nameof(LaunchReviewFlow), reviewInfo);
        var script = _launches.Next(DefaultStep);
        if (reviewInfo is null && !script.Throws && !script.NeverDone) script = script with { Error = ReviewErrorCode.InvalidReviewInfo };
        return Start(script, () =>
        {
            lock (_lock) _dialogs++;
            return null;
        });
    }

    private StandInReviewOperation Start(ReviewStepScript script, Func<ReviewInfo?> onSuccess)
    {
        if (script.Throws) throw new InvalidOperationException("The review service is not reachable");
        var operation = new StandInReviewOperation();
        if (script.NeverDone) return operation;
        _notifications.Post(script.DelaySeconds, () =>
            operation.Complete(script.Error, script.Error == ReviewErrorCode.NoError ? onSuccess() : null));
        return operation;
    }
}
