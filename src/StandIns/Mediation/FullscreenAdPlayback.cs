namespace Conveyville.StandIns.Mediation;

/// <summary>
/// The course of one full-screen ad on real time, for a presenter to draw: an interstitial whose close
/// button appears after a delay; a rewarded ad whose countdown ends in the reward, and which may be skipped
/// before that without a reward. Main thread only.
/// </summary>
public sealed class FullscreenAdPlayback
{
    private readonly double _startSeconds;
    private readonly FullscreenAdTimings _timings;
    private bool _rewardReported;

    /// <summary>Starts the playback of <paramref name="session"/>'s ad at <paramref name="startRealSeconds"/> and reports it displayed.</summary>
    public FullscreenAdPlayback(IFullscreenAdSession session, double startRealSeconds, FullscreenAdTimings timings)
    {
        Session = session ?? throw new ArgumentNullException(nameof(session));
        _timings = timings ?? throw new ArgumentNullException(nameof(timings));
        _startSeconds = startRealSeconds;
        Session.ReportDisplayed();
    }

    /// <summary>The session reported to.</summary>
    public IFullscreenAdSession Session { get; }

    /// <summary>Whether this is a rewarded ad.</summary>
    public bool IsRewarded => Session.Request.Format == AdFormatKind.Rewarded;

    /// <summary>Whether the ad has been closed.</summary>
    public bool IsFinished => Session.IsClosed;

    /// <summary>Whether the reward has been granted.</summary>
    public bool IsRewardGranted => _rewardReported;

    /// <summary>Seconds until the close button appears (interstitial) or the reward (rewarded); 0 once reached.</summary>
    public double SecondsLeft(double nowRealSeconds)
    {
        var length = IsRewarded ? _timings.RewardedSeconds : _timings.InterstitialCloseDelaySeconds;
        return Math.Max(0, _startSeconds + length - nowRealSeconds);
    }

    /// <summary>Whether the close button closes the ad now: an interstitial after its delay, a rewarded ad always (as a skip before its end).</summary>
    public bool CanClose(double nowRealSeconds) => !IsFinished && (IsRewarded || SecondsLeft(nowRealSeconds) <= 0);

    /// <summary>Whether closing now would skip the reward.</summary>
    public bool WouldSkip(double nowRealSeconds) => IsRewarded && !_rewardReported && SecondsLeft(nowRealSeconds) > 0;

    /// <summary>Advances the playback: a rewarded ad whose countdown has ended grants its reward.</summary>
    public void Update(double nowRealSeconds)
    {
        if (IsFinished || !IsRewarded || _rewardReported || SecondsLeft(nowRealSeconds) > 0) return;
        _rewardReported = true;
        Session.ReportRewarded();
    }

    /// <summary>The close button: closes when <see cref="CanClose"/>; answers whether it did.</summary>
    public bool Close(double nowRealSeconds)
    {
        Update(nowRealSeconds);
        if (!CanClose(nowRealSeconds)) return false;
        Session.ReportClosed();
        return true;
    }
}
