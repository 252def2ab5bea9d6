using Conveyville.Kit.Ads;
using Conveyville.Platform;
using Conveyville.Platform.Input;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.SystemServices;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Desktop.Ads;

/// <summary>
/// Development keys for the ads (with "--dev"): F9 makes every ad load fail and work again, F10 asks the kit
/// for a rewarded ad and F11 for an interstitial. Each full-screen load's answer is logged too, so the kit's
/// retries after failures can be followed in the log by their times.
/// </summary>
internal sealed class AdDevKeys : IFrameSystem
{
    /// <summary>The flag that turns the keys on.</summary>
    public const string Flag = "--dev";

    /// <summary>Turns forced load failures on and off.</summary>
    public const Key LoadFailureKey = Key.F9;

    /// <summary>Shows a rewarded ad through the kit.</summary>
    public const Key RewardedKey = Key.F10;

    /// <summary>Shows an interstitial through the kit.</summary>
    public const Key InterstitialKey = Key.F11;

    private readonly StandInAdMediation _mediation;

    /// <summary>Keys acting on <paramref name="mediation"/>, logging to <paramref name="log"/>.</summary>
    public AdDevKeys(StandInAdMediation mediation, Logger log)
    {
        _mediation = mediation ?? throw new ArgumentNullException(nameof(mediation));
        ArgumentNullException.ThrowIfNull(log);
        LogLoads(mediation.Interstitials, "Interstitial", log);
        LogLoads(mediation.Rewarded, "Rewarded ad", log);
    }

    /// <inheritdoc />
    public void Tick(Engine engine)
    {
        var input = engine.Input;
        if (input.WasKeyPressed(LoadFailureKey))
        {
            var forced = !_mediation.ForceLoadFailures;
            _mediation.ForceLoadFailures = forced;
            engine.Log.Info(forced ? "Ad loads now fail on purpose (F9)" : "Ad loads work again (F9)");
        }
        if (input.WasKeyPressed(RewardedKey))
        {
            engine.Log.Info("Rewarded ad asked for (F10)");
            AdsManager.ShowRewarded(() => engine.Log.Info("Reward granted (F10)"));
        }
        if (input.WasKeyPressed(InterstitialKey))
        {
            engine.Log.Info("Interstitial asked for (F11)");
            AdsManager.ShowInterstitial();
        }
    }

    private static void LogLoads(IFullscreenAds ads, string what, Logger log)
    {
        ads.Loaded += (adUnitId, _) => log.Info($"{what} loaded on {adUnitId}");
        ads.LoadFailed += (adUnitId, error) => log.Info($"{what} failed to load on {adUnitId}: {error.Code}");
    }
}
