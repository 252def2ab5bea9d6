using System.Globalization;
using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>
/// Interstitial ads: one kept loaded at all times, shown no sooner than the minimum interval of real time
/// after the last close of an interstitial (or, with the default settings, of a rewarded ad or its reward).
/// </summary>
public sealed class Interstitial : FullscreenAdType
{
    static Interstitial() => StaticState.Register(ResetStatics);

    /// <summary>Raised just before an interstitial is handed to the service; shared by every instance.</summary>
    public static event Action? OnBeforeShow;

    /// <summary>Raised when an interstitial closed or failed to display; shared by every instance.</summary>
    public static event Action? OnAfterShow;

    /// <summary>Real-time moment of the last interval restart (0 at creation).</summary>
    internal float _lastInterstitialTimestamp;

    /// <summary>Makes the format, hooks the service's notifications and starts the first load.</summary>
    public Interstitial()
    {
        PellwickLogger.Info("Createing Interstitial Ad");
        AddLoadHandlers();
        Ads.Hidden += OnAdHiddenEvent;
        Ads.Hidden += ResetTimer;
        if (Settings.resetTimerOnRewarded)
        {
            var rewarded = KitServices.Mediation.Rewarded;
            rewarded.Hidden += ResetTimer;
            rewarded.ReceivedReward += ResetTimerForRewarded;
        }
        if (Settings.HasAPSKey(AdType.Interstitial)) LoadAPSInterstitial();
        else LoadInterstitialAd();
    }

    private protected override IFullscreenAds Ads => KitServices.Mediation.Interstitials;

    private static float _interval => Settings.interstitialInterval;

    private static string _adUnitID => Settings.AOS_IS_AdUnitID;

    /// <inheritdoc />
    public override bool IsReady() => KitServices.Mediation.Interstitials.IsReady(_adUnitID);

    /// <inheritdoc />
    public override bool Show()
    {
        if (!CheckLoaded("Interstitial")) return false;
        if (RealClock >= _lastInterstitialTimestamp + _interval)
        {
            OnBeforeShow?.Invoke();
            PellwickLogger.Info("Show Interstitial");
            KitServices.Mediation.Interstitials.Show(_adUnitID);
            return true;
        }
        var left = _lastInterstitialTimestamp + _interval - RealClock;
        PellwickLogger.Info("You are trying to show interstitial ad too frequently.\nPlease wait "
            + left.ToString(CultureInfo.InvariantCulture) + " seconds before showing another Interstitial");
        return false;
    }

    /// <summary>Seconds until the minimum interval has passed; negative once it has.</summary>
    public float GetTimeUntilNextInterstitial() => _lastInterstitialTimestamp + _interval - RealClock;

    /// <summary>Asks for an interstitial unless the format is disabled or one is loaded.</summary>
    public void LoadInterstitialAd()
    {
        if (AdsManager.IsAdTypeActive(AdType.Interstitial) && !IsReady())
            KitServices.Mediation.Interstitials.Load(_adUnitID);
    }

    /// <summary>Loads after a header-bidding pre-bid (at creation only).</summary>
    public void LoadAPSInterstitial()
    {
        PellwickLogger.Info("Loading APS Interstitial");
        HeaderBiddingLoader.PreBidThenLoad(Settings.AOS_APS_IS_SlotID, KitServices.Mediation.Interstitials, _adUnitID, LoadInterstitialAd);
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        PellwickLogger.Info("Disposing Interstitial Ad");
        RemoveLoadHandlers();
        Ads.Hidden -= OnAdHiddenEvent;
        Ads.Hidden -= ResetTimer;
        var rewarded = KitServices.Mediation.Rewarded;
        rewarded.Hidden -= ResetTimer;
        rewarded.ReceivedReward -= ResetTimerForRewarded;
        base.Dispose();
    }

    internal override void LoadAd() => LoadInterstitialAd();

    private protected override void OnAdLoadedEvent(string adUnitId, AdInfo info)
    {
        base.OnAdLoadedEvent(adUnitId, info);
        PellwickLogger.Debug("Interstitial ad loaded");
        PellwickLogger.Debug(info.ToString());
    }

    private protected override void RaiseAfterShow() => OnAfterShow?.Invoke();

    private void ResetTimer(string adUnitId, AdInfo info) => _lastInterstitialTimestamp = RealClock;

    private void ResetTimerForRewarded(string adUnitId, AdReward reward, AdInfo info) => _lastInterstitialTimestamp = RealClock;

    private static void ResetStatics()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
