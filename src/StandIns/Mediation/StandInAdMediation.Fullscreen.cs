/*
 * Loads and shows interstitial and rewarded ads, one show at a time across both formats. A load
 * stores its ad in the unit when the scripted answer is delivered, and a show takes that ad out
 * again. From there a show follows one of two paths: a presenter, if set, drives it through a
 * FullscreenAdSession whose reports return to the Session methods, otherwise PlayScripted posts
 * the whole course in advance. Both paths raise their events through the notification queue and
 * call EndShowing before the hidden or display-failed event.
 */
namespace Conveyville.StandIns.Mediation;

public sealed partial class StandInAdMediation
{
    /// <summary>
    /// Set when a show is accepted and cleared by EndShowing; until then further shows fail with
    /// FullscreenAdAlreadyShowing.
    /// </summary>
    private bool _showing;
    /// <summary>
    /// Shared with banner creation and raised under _lock, so every load that takes an outcome gets
    /// its own number.
    /// </summary>
    private long _creativeSerial;

    internal bool IsFullscreenReady(string adUnitId)
    {
        lock (_lock) return _units.TryGetValue(adUnitId, out var unit) && unit.LoadedAd is not null;
    }

    internal void LoadFullscreen(AdFormatKind format, string adUnitId)
    {
        _calls.Record(ServiceName, format == AdFormatKind.Rewarded ? "LoadRewarded" : "LoadInterstitial", adUnitId);
        var channel = Channel(format);
        AdLoadOutcome outcome;
        long serial;
        lock (_lock)
        {
            var unit = Unit(adUnitId);
            if (unit.LoadedAd is not null) return; // already holds an ad: nothing to do
            outcome = NextLoad(unit);
            serial = ++_creativeSerial;
        }

        // NeverAnswers posts nothing, so the unit gets no ad and no event from this load.
        switch (outcome.Result)
        {
            case AdLoadResult.Succeeds:
                var info = MakeInfo(adUnitId, format, outcome, serial);
                _notifications.Post(outcome.DelaySeconds, () =>
                {
                    // Stored before the event is raised, so a loaded handler already finds the
                    // unit ready and can show it at once.
                    lock (_lock) Unit(adUnitId).LoadedAd = info;
                    channel.RaiseLoaded(adUnitId, info);
                });
                break;
            case AdLoadResult.Fails:
                var error = new AdError(outcome.ErrorCode, outcome.ErrorMessage);
                _notifications.Post(outcome.DelaySeconds, () => channel.RaiseLoadFailed(adUnitId, error));
                break;
        }
    }

    internal void ShowFullscreen(AdFormatKind format, string adUnitId, string? placement, string? customData)
    {
        _calls.Record(ServiceName, format == AdFormatKind.Rewarded ? "ShowRewarded" : "ShowInterstitial", adUnitId, placement, customData);
        var channel = Channel(format);
        AdError? failure = null;
        // A refused show has no ad to describe, so its failure event carries this empty info with
        // only the placement filled in.
        AdInfo info = AdInfo.Empty(adUnitId, format) with { Placement = placement ?? "" };
        AdShowOutcome? outcome = null;
        IFullscreenAdPresenter? presenter = null;
        AdReward reward;
        lock (_lock)
        {
            var unit = Unit(adUnitId);
            reward = _reward;
            // The first matching reason wins: before initialization a unit without an ad reports
            // NotInitialized, not FullscreenAdNotReady. A refused show leaves a loaded ad in
            // place.
            if (!_isInitialized)
                failure = new AdError(AdErrorCode.NotInitialized, "The mediation service is not initialized");
            else if (_showing)
                failure = new AdError(AdErrorCode.FullscreenAdAlreadyShowing, "Another full-screen ad is showing");
            else if (unit.LoadedAd is null)
                failure = new AdError(AdErrorCode.FullscreenAdNotReady, "No ad is loaded for this ad unit");
            else
            {
                info = unit.LoadedAd with { Placement = placement ?? "" };
                unit.LoadedAd = null; // readiness turns false at the show
                _showing = true;
                presenter = _presenter;
                // The show script is consulted only without a presenter, because a presenter
                // decides the course itself.
                if (presenter is null) outcome = NextShow(unit, format);
            }
        }

        if (failure is not null)
        {
            _notifications.Post(0, () => channel.RaiseDisplayFailed(adUnitId, failure, info));
            return;
        }

        if (presenter is not null)
        {
            var session = new FullscreenAdSession(this, new FullscreenAdRequest(format, adUnitId, info, reward));
            _notifications.Post(0, () =>
            {
                // An exception from the presenter is reported and turned into a display failure.
                // That failure counts only if the session was neither displayed nor closed before
                // the throw.
                try { presenter.Present(session); }
                catch (Exception exception)
                {
                    SdkHandlers.Report(exception, "full-screen ad presenter", Log);
                    session.ReportDisplayFailed(exception.Message);
                }
            });
            return;
        }

        PlayScripted(channel, adUnitId, info, reward, outcome!);
    }

    /// <summary>
    /// Runs after ShowFullscreen has set _showing, so each branch has to end in a callback that
    /// calls EndShowing.
    /// </summary>
    private void PlayScripted(StandInFullscreenAds channel, string adUnitId, AdInfo info, AdReward reward, AdShowOutcome outcome)
    {
        if (outcome.Result == AdShowResult.FailsToDisplay)
        {
            var error = new AdError(outcome.ErrorCode, "The ad could not be displayed");
            _notifications.Post(outcome.DisplaySeconds, () =>
            {
                // Ends the show before raising the event, so that a handler can start the next
                // show from inside it.
                EndShowing();
                channel.RaiseDisplayFailed(adUnitId, error, info);
            });
            return;
        }

        _notifications.Post(outcome.DisplaySeconds, () =>
        {
            channel.RaiseDisplayed(adUnitId, info);
            channel.RaiseRevenuePaid(adUnitId, info);
        });

        var rewards = channel.Format == AdFormatKind.Rewarded;
        // Both delays count from the show: with DisplaySeconds 1 and WatchSeconds 5 the ad is
        // displayed at 1 and hidden at 6. A negative watch time counts as 0, which keeps the end
        // from being scheduled before the display.
        _notifications.Post(outcome.DisplaySeconds + Math.Max(0, outcome.WatchSeconds), () =>
        {
            // The result only chooses on which side of the hidden event the reward falls;
            // ClosesWithoutReward matches neither check, and an interstitial is excluded by its
            // format.
            if (rewards && outcome.Result == AdShowResult.RewardsThenCloses) channel.RaiseReceivedReward(adUnitId, reward, info);
            EndShowing();
            channel.RaiseHidden(adUnitId, info);
            if (rewards && outcome.Result == AdShowResult.ClosesThenRewards) channel.RaiseReceivedReward(adUnitId, reward, info);
        });
    }

    /// <summary>
    /// Revenue is raised together with the display, as in the scripted path, so closing early does
    /// not affect it.
    /// </summary>
    internal void SessionDisplayed(FullscreenAdRequest request) => _notifications.Post(0, () =>
    {
        var channel = Channel(request.Format);
        channel.RaiseDisplayed(request.AdUnitId, request.Info);
        channel.RaiseRevenuePaid(request.AdUnitId, request.Info);
    });

    /// <summary>
    /// Leaves _showing alone, because a reward may come before or after the close.
    /// </summary>
    internal void SessionRewarded(FullscreenAdRequest request) => _notifications.Post(0, () =>
        Channel(request.Format).RaiseReceivedReward(request.AdUnitId, request.Reward, request.Info));

    internal void SessionClosed(FullscreenAdRequest request) => _notifications.Post(0, () =>
    {
        EndShowing();
        Channel(request.Format).RaiseHidden(request.AdUnitId, request.Info);
    });

    internal void SessionDisplayFailed(FullscreenAdRequest request, string message) => _notifications.Post(0, () =>
    {
        EndShowing();
        Channel(request.Format).RaiseDisplayFailed(request.AdUnitId, new AdError(AdErrorCode.AdDisplayFailed, message), request.Info);
    });

    private void EndShowing()
    {
        lock (_lock) _showing = false;
    }

    /// <summary>
    /// Banners have no full-screen channel, so their format throws here.
    /// </summary>
    private StandInFullscreenAds Channel(AdFormatKind format) => format switch
    {
        AdFormatKind.Interstitial => _interstitials,
        AdFormatKind.Rewarded => _rewarded,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "not a full-screen format"),
    };
}
