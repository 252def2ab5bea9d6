using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Ads;

/// <summary>A full-screen format that keeps an ad loaded and retries failed loads with a growing pause of real time.</summary>
public abstract class FullscreenAdType : AdTypeBase
{
    /// <summary>Failed loads in a row beyond which the pause stops growing.</summary>
    public const int MaxRetryCount = 3;

    /// <summary>Seconds added to the pause by each failed load in a row.</summary>
    public const int RetryInterval = 25;

    /// <summary>Failed loads in a row, capped at <see cref="MaxRetryCount"/>.</summary>
    internal int _retryAttempt;

    /// <summary>Asks the mediation service for an ad when the format wants one.</summary>
    internal abstract void LoadAd();

    /// <summary>The mediation service's side of this format.</summary>
    private protected abstract IFullscreenAds Ads { get; }

    /// <summary>Raises the format's own <c>OnAfterShow</c>.</summary>
    private protected abstract void RaiseAfterShow();

    /// <summary>Adds the handlers every format adds first, in this order: loaded, load failed, display failed.</summary>
    private protected void AddLoadHandlers()
    {
        Ads.Loaded += OnAdLoadedEvent;
        Ads.LoadFailed += OnAdLoadFailedEvent;
        Ads.DisplayFailed += OnAdDisplayFailedEvent;
    }

    private protected void RemoveLoadHandlers()
    {
        Ads.Loaded -= OnAdLoadedEvent;
        Ads.LoadFailed -= OnAdLoadFailedEvent;
        Ads.DisplayFailed -= OnAdDisplayFailedEvent;
    }

    /// <summary>When no ad is loaded: logs "{format} ad is not loaded yet", asks for one and answers false.</summary>
    private protected bool CheckLoaded(string format)
    {
        if (IsReady()) return true;
        PellwickLogger.Info(format + " ad is not loaded yet");
        LoadAd();
        return false;
    }

    private protected virtual void OnAdLoadedEvent(string adUnitId, AdInfo info) => _retryAttempt = 0;

    private void OnAdLoadFailedEvent(string adUnitId, AdError error) => RetryAfterFailure();

    private void OnAdDisplayFailedEvent(string adUnitId, AdError error, AdInfo info) => AfterClose();

    /// <summary>The ad was closed: the format says so and keeps the next one loading.</summary>
    private protected void OnAdHiddenEvent(string adUnitId, AdInfo info) => AfterClose();

    private void AfterClose()
    {
        RaiseAfterShow();
        LoadAd();
    }

    /// <summary>Waits <paramref name="delay"/> of real time on the frame loop, then loads; never cancelled.</summary>
    internal async Task TryLoadingAfterDelay(TimeSpan delay)
    {
        try
        {
            await Engine.Current.Tasks.Delay(delay.TotalSeconds, realTime: true);
            LoadAd();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name} delayed load");
        }
    }

    /// <summary>The back-off after a failed load: 25, 50, then 75 s for every later failure in a row.</summary>
    protected void RetryAfterFailure()
    {
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxRetryCount);
        _ = TryLoadingAfterDelay(TimeSpan.FromSeconds(_retryAttempt * RetryInterval));
    }

    /// <summary>Current real time since the app started, in float seconds.</summary>
    internal static float RealClock => (float)Engine.Current.Time.RealSeconds;
}
