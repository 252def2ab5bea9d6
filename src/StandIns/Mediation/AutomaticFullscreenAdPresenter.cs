namespace Conveyville.StandIns.Mediation;

/// <summary>
/// A presenter without a screen: it plays each full-screen ad on real time and closes it by itself, an
/// interstitial as soon as its close button would appear, a rewarded ad at the end of its countdown (with the
/// reward) or, when <see cref="SkipRewarded"/> is set, at once without the reward.
/// </summary>
public sealed class AutomaticFullscreenAdPresenter : IFullscreenAdPresenter
{
    private readonly SdkNotificationQueue _queue;

    /// <summary>Creates a presenter that times its ads on <paramref name="queue"/>'s real clock.</summary>
    public AutomaticFullscreenAdPresenter(SdkNotificationQueue queue, FullscreenAdTimings? timings = null)
    {
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        Timings = timings ?? new FullscreenAdTimings();
    }

    /// <summary>How long the ads play.</summary>
    public FullscreenAdTimings Timings { get; set; }

    /// <summary>Whether rewarded ads are skipped at once, without their reward.</summary>
    public bool SkipRewarded { get; set; }

    /// <summary>Ads presented so far.</summary>
    public int PresentedCount { get; private set; }

    /// <inheritdoc />
    public void Present(IFullscreenAdSession session)
    {
        PresentedCount++;
        var playback = new FullscreenAdPlayback(session, _queue.RealClock.ElapsedSeconds, Timings);
        var wait = playback.IsRewarded
            ? (SkipRewarded ? 0 : Timings.RewardedSeconds)
            : Timings.InterstitialCloseDelaySeconds;
        _queue.Post(wait, () => playback.Close(_queue.RealClock.ElapsedSeconds));
    }
}
