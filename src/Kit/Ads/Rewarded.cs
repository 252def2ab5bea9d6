using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>Rewarded videos: one kept loaded at all times; the pending reward action runs once, on the reward.</summary>
public sealed class Rewarded : FullscreenAdType
{
    static Rewarded() => StaticState.Register(ResetStatics);

    /// <summary>Raised just before a rewarded ad is handed to the service; shared by every instance.</summary>
    public static event Action? OnBeforeShow;

    /// <summary>Raised when a rewarded ad closed or failed to display; shared by every instance.</summary>
    public static event Action? OnAfterShow;

    /// <summary>The pending reward action, or null.</summary>
    internal Action? _onRewarded;

    /// <summary>Makes the format, hooks the service's notifications and starts the first load.</summary>
    public Rewarded()
    {
        PellwickLogger.Info("Createing Rewarded Ad");
        AddLoadHandlers();
        var ads = KitServices.Mediation.Rewarded;
        ads.Displayed += OnAdDisplayedEvent;
        ads.Hidden += OnAdHiddenEvent;
        ads.ReceivedReward += OnAdReceivedRewardEvent;
        if (Settings.HasAPSKey(AdType.Rewarded)) LoadAPSRewarded();
        else LoadRewardedAd();
    }

    private protected override IFullscreenAds Ads => KitServices.Mediation.Rewarded;

    private static string _adUnitID => Settings.AOS_RV_AdUnitID;

    /// <inheritdoc />
    public override bool IsReady() => KitServices.Mediation.Rewarded.IsReady(_adUnitID);

    /// <inheritdoc />
    public override bool Show()
    {
        if (!CheckLoaded("Rewarded")) return false;
        OnBeforeShow?.Invoke();
        PellwickLogger.Info("Show Rewarded");
        KitServices.Mediation.Rewarded.Show(_adUnitID);
        return true;
    }

    /// <summary>Sets the pending reward action.</summary>
    public void SetReward(Action action) => _onRewarded = action;

    /// <summary>Asks for a rewarded ad unless one is loaded.</summary>
    public void LoadRewardedAd()
    {
        if (!IsReady()) KitServices.Mediation.Rewarded.Load(_adUnitID);
    }

    /// <summary>Loads after a header-bidding pre-bid (at creation only).</summary>
    public void LoadAPSRewarded()
    {
        PellwickLogger.Info("Loading APS Rewarded Ad");
        HeaderBiddingLoader.PreBidThenLoad(Settings.AOS_APS_RV_SlotID, KitServices.Mediation.Rewarded, _adUnitID, LoadRewardedAd);
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        PellwickLogger.Info("Disposing Rewarded Ad");
        RemoveLoadHandlers();
        var ads = KitServices.Mediation.Rewarded;
        ads.Displayed -= OnAdDisplayedEvent;
        ads.Hidden -= OnAdHiddenEvent;
        ads.ReceivedReward -= OnAdReceivedRewardEvent;
        base.Dispose();
    }

    internal override void LoadAd() => LoadRewardedAd();

    private protected override void RaiseAfterShow() => OnAfterShow?.Invoke();

    private void OnAdDisplayedEvent(string adUnitId, AdInfo info)
    {
    }

    private void OnAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo info)
    {
        // Taken and cleared before it runs, so an action that throws can never pay twice.
        var onRewarded = _onRewarded;
        _onRewarded = null;
        onRewarded?.Invoke();
    }

    private static void ResetStatics()
    {
        OnBeforeShow = null;
        OnAfterShow = null;
    }
}
