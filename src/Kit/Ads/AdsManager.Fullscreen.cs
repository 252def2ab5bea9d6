using Conveyville.Kit.Core;

namespace Conveyville.Kit.Ads;

public static partial class AdsManager
{
    /// <summary>Whether an interstitial is loaded; false with an information line while the format does not exist.</summary>
    public static bool IsInterstitialReady()
    {
        if (_interstitial is { } interstitial) return interstitial.IsReady();
        NotCreated("IsInterstitialReady is called but interstitial ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_IS_AdUnitID);
        return false;
    }

    /// <summary>Seconds until the minimum interval has passed (negative once past); 0 while the format does not exist.</summary>
    public static float GetTimeUntilNextInterstitial()
    {
        if (_interstitial is { } interstitial) return interstitial.GetTimeUntilNextInterstitial();
        NotCreated("GetTimeUntilNextInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_IS_AdUnitID);
        return 0;
    }

    /// <summary>Shows an interstitial when one is loaded and the minimum interval has passed.</summary>
    public static bool ShowInterstitial()
    {
        if (_interstitial is { } interstitial) return interstitial.Show();
        NotCreated("ShowInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_IS_AdUnitID);
        return false;
    }

    /// <summary>Whether a rewarded ad is loaded; false with an information line while the format does not exist.</summary>
    public static bool IsRewardedReady()
    {
        if (_rewarded is { } rewarded) return rewarded.IsReady();
        NotCreated("IsRewardedReady is called but rewarded ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_RV_AdUnitID);
        return false;
    }

    /// <summary>
    /// Keeps <paramref name="onRewarded"/> as the pending reward (replacing an earlier one) and shows a rewarded
    /// ad when one is loaded. The action runs once, on the reward, never when the ad is closed without it.
    /// </summary>
    public static bool ShowRewarded(Action? onRewarded)
    {
        if (_rewarded is not { } rewarded)
        {
            NotCreated("ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: ", Settings?.AOS_RV_AdUnitID);
            return false;
        }
        if (onRewarded is null)
        {
            PellwickLogger.Warn("Rewarding callback is not set properly!");
            return false;
        }
        rewarded._onRewarded = onRewarded;
        return rewarded.Show();
    }

    /// <summary>Disposes the formats of <paramref name="adTypes"/>: banner, then rewarded, then interstitial.</summary>
    public static void DisableAdType(AdType adTypes)
    {
        if ((adTypes & AdType.Banner) != 0) DisableBanner();
        if ((adTypes & AdType.Rewarded) != 0) DisableRewarded();
        if ((adTypes & AdType.Interstitial) != 0) DisableInterstitial();
    }

    /// <summary>Disposes and drops the banner; it is not created again in the run.</summary>
    public static void DisableBanner()
    {
        if (_banner is not { } banner) return;
        banner.Dispose();
        _banner = null;
        _activeAdTypes &= ~AdType.Banner;
    }

    /// <summary>Disposes and drops the rewarded format; it is not created again in the run.</summary>
    public static void DisableRewarded()
    {
        if (_rewarded is not { } rewarded) return;
        rewarded.Dispose();
        _rewarded = null;
        _activeAdTypes &= ~AdType.Rewarded;
        KitServices.Mediation.Rewarded.Loaded -= InternalLoadedCallback;
    }

    /// <summary>Disposes and drops the interstitial; it is not created again in the run.</summary>
    public static void DisableInterstitial()
    {
        if (_interstitial is not { } interstitial) return;
        interstitial.Dispose();
        _interstitial = null;
        _activeAdTypes &= ~AdType.Interstitial;
    }

    private static void NotCreated(string line, string? adUnitId) => PellwickLogger.Info(line + (adUnitId ?? ""));
}
