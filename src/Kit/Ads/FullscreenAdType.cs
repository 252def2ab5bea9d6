using Conveyville.Platform;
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
