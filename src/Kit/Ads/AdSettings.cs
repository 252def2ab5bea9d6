using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>
/// Every tuning value of the kit's advertising, kept inside the kit's settings asset. An empty ad unit id
/// or key switches its format off.
/// </summary>
public sealed class AdSettings
{
    /// <summary>The kit's start-up asks for every format once the mediation service is ready.</summary>
    public bool initializeOnLoad = true;

    /// <summary>A banner shows at its creation.</summary>
    public bool showBannerOnLoad = true;

    /// <summary>The order in which the three formats are created.</summary>
    public AdInitializationOrder adInitializationOrder = AdInitializationOrder.Banner_Inter_Reward;

    /// <summary>Seconds of real time paused after each format created.</summary>
    public float adInitializationDelay = 2.0f;

    /// <summary>Minimum seconds of real time between the last interval restart and the next interstitial.</summary>
    public float interstitialInterval = 30.0f;

    /// <summary>A rewarded ad's close and reward also restart the interstitial interval (read when the interstitial is made).</summary>
    public bool resetTimerOnRewarded = true;

    /// <summary>Where the banner is created.</summary>
    public BannerPosition bannerPosition = BannerPosition.BottomCenter;

    /// <summary>Interstitial ad unit id.</summary>
    public string AOS_IS_AdUnitID = "";

    /// <summary>Rewarded ad unit id.</summary>
    public string AOS_RV_AdUnitID = "";

    /// <summary>Banner ad unit id.</summary>
    public string AOS_BN_AdUnitID = "";

    /// <summary>Header-bidding app id; when set the header-bidding service is started.</summary>
    public string AOS_APS_AppID = "";

    /// <summary>Header-bidding slot of the interstitial.</summary>
    public string AOS_APS_IS_SlotID = "";

    /// <summary>Header-bidding slot of the rewarded ad.</summary>
    public string AOS_APS_RV_SlotID = "";

    /// <summary>Header-bidding slot of the banner.</summary>
    public string AOS_APS_BN_SlotID = "";

    /// <summary>Audio logo service key (a credential); empty: no audio logo ads.</summary>
    public string AOS_PlayOnApiKey = "";

    /// <summary>In-game ad service key (a credential); empty: no in-game ads.</summary>
    public string AOS_AdvertyApiKey = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_IS_AdUnitID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_RV_AdUnitID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_BN_AdUnitID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_APS_AppID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_APS_IS_SlotID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_APS_RV_SlotID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_APS_BN_SlotID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_PlayOnApiKey = "";

    /// <summary>App store id handed to the audio logo service at its start.</summary>
    public string iOS_storeID = "";

    /// <summary>Carried for another platform; read by nothing.</summary>
    public string iOS_AdvertyApiKey = "";

    /// <summary>With <see cref="playOnInterstitialCount"/> above 0: the audio logo shows after interstitials and a manual show is refused.</summary>
    public bool showPlayOnAfterInterstitial = true;

    /// <summary>The audio logo shows on interstitial closes 1, 1 + N, 1 + 2N … for N = this value.</summary>
    public int playOnInterstitialCount = 2;

    /// <summary>Audio logo placement.</summary>
    public PlayOnPosition playOnPosition = new();

    /// <summary>The creation sequence makes the in-game ads on the main camera.</summary>
    public bool initializeAdvertyOnAwake = true;

    /// <summary>Interstitial ad unit id.</summary>
    public string interstitialAdUnitId => AOS_IS_AdUnitID;

    /// <summary>Rewarded ad unit id.</summary>
    public string rewardedAdUnitId => AOS_RV_AdUnitID;

    /// <summary>Banner ad unit id.</summary>
    public string bannerAdUnitId => AOS_BN_AdUnitID;

    /// <summary>Audio logo service key.</summary>
    public string playOnAPIKey => AOS_PlayOnApiKey;

    /// <summary>In-game ad service key.</summary>
    public string advertyApiKey => AOS_AdvertyApiKey;

    /// <summary>Header-bidding app id.</summary>
    public string apsAppId => AOS_APS_AppID;

    /// <summary>Header-bidding slot of the interstitial.</summary>
    public string apsInterstitialSlotId => AOS_APS_IS_SlotID;

    /// <summary>Header-bidding slot of the rewarded ad.</summary>
    public string apsRewardedSlotId => AOS_APS_RV_SlotID;

    /// <summary>Header-bidding slot of the banner.</summary>
    public string apsBannerSlotId => AOS_APS_BN_SlotID;

    /// <summary>Whether an interstitial ad unit id is set.</summary>
    public bool hasInterstitial => !string.IsNullOrEmpty(AOS_IS_AdUnitID);

    /// <summary>Whether a rewarded ad unit id is set.</summary>
    public bool hasRewarded => !string.IsNullOrEmpty(AOS_RV_AdUnitID);

    /// <summary>Whether a banner ad unit id is set.</summary>
    public bool hasBanner => !string.IsNullOrEmpty(AOS_BN_AdUnitID);

    /// <summary>Whether a format loads through a header-bidding pre-bid: the app id and that one format's slot are set.</summary>
    public bool HasAPSKey(AdType adType)
    {
        if (string.IsNullOrEmpty(AOS_APS_AppID)) return false;
        return adType switch
        {
            AdType.Banner => !string.IsNullOrEmpty(AOS_APS_BN_SlotID),
            AdType.Interstitial => !string.IsNullOrEmpty(AOS_APS_IS_SlotID),
            AdType.Rewarded => !string.IsNullOrEmpty(AOS_APS_RV_SlotID),
            _ => false,
        };
    }

    /// <summary>Whether a header-bidding app id is set.</summary>
    public bool HasAPSKey() => !string.IsNullOrEmpty(AOS_APS_AppID);
}
