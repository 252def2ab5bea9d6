using Conveyville.Kit.Core;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>
/// One banner of the mediation service at a fixed position for the run: created (after a pre-bid when one is
/// configured), shown at once unless the settings say otherwise, shown and hidden on request, and created
/// again at once whenever its load fails.
/// </summary>
public sealed class Banner : AdTypeBase, IBannerFormat
{
    /// <summary>Width of the pre-bid's banner.</summary>
    public const int PreBidWidth = 320;

    /// <summary>Height of the pre-bid's banner.</summary>
    public const int PreBidHeight = 50;

    /// <summary>True after <see cref="Show"/>, false after <see cref="Hide"/>.</summary>
    internal bool _isBannerDisplayed;

    /// <summary>True once the service's banner has been created.</summary>
    internal bool _isBannerCreated;

    /// <summary>Hooks the load failures and creates the banner, after a pre-bid when one is configured.</summary>
    public Banner()
    {
        PellwickLogger.Info("Createing Banner Ad");
        Banners.LoadFailed += OnAdLoadFailed;
        if (Settings.HasAPSKey(AdType.Banner)) LoadAPSBanner();
        else CreateMaxBannerAd();
    }

    /// <inheritdoc />
    public bool IsDisplayed() => _isBannerDisplayed;

    private static IBannerAds Banners => KitServices.Mediation.Banners;

    private static string _adUnitID => Settings.AOS_BN_AdUnitID;

    /// <inheritdoc />
    public override bool IsReady() => true;

    /// <inheritdoc />
    public override bool Show()
    {
        PellwickLogger.Info("Show Banner");
        if (!_isBannerCreated)
        {
            PellwickLogger.Info("Banner is not created yet");
            CreateMaxBannerAd();
        }
        Banners.Show(_adUnitID);
        _isBannerDisplayed = true;
        return true;
    }

    /// <inheritdoc />
    public void Hide()
    {
        PellwickLogger.Info("Hide Banner");
        Banners.Hide(_adUnitID);
        _isBannerDisplayed = false;
    }

    /// <summary>Creates the service's banner at the configured position unless the format was disabled; shows it when the settings say so.</summary>
    public void CreateMaxBannerAd()
    {
        if (!AdsManager.IsAdTypeActive(AdType.Banner)) return;
        var settings = Settings;
        Banners.Create(_adUnitID, settings.bannerPosition);
        _isBannerCreated = true;
        if (settings.showBannerOnLoad) Show();
    }

    /// <summary>A 320 × 50 pre-bid whose answer, won or not, goes to the banner before it is created (at construction only).</summary>
    public void LoadAPSBanner()
    {
        PellwickLogger.Info("Loading APS Banner");
        HeaderBiddingLoader.PreBidThenLoad(
            KitServices.HeaderBidding.CreateBannerRequest(PreBidWidth, PreBidHeight, Settings.AOS_APS_BN_SlotID),
            (key, value) => Banners.SetLocalExtraParameter(_adUnitID, key, value),
            CreateMaxBannerAd);
    }

    /// <summary>The service's banner failed to load (any banner ad unit): it is created again at once.</summary>
    internal void OnAdLoadFailed(string adUnitId, AdError error)
    {
        PellwickLogger.Info("Banner ad failed to load with error code: " + error.Code + ", and message: " + error.Message);
        CreateMaxBannerAd();
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        Banners.LoadFailed -= OnAdLoadFailed;
        PellwickLogger.Info("Disposing Banner Ad");
        Hide();
        Banners.Destroy(_adUnitID);
        base.Dispose();
    }
}
