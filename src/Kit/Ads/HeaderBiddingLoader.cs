using Conveyville.Kit.Core;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>A full-screen format's pre-bid: its answer goes to the mediation service as a local extra parameter, then the load follows.</summary>
internal static class HeaderBiddingLoader
{
    /// <summary>Name of the extra parameter that carries a won bid.</summary>
    public const string ResponseKey = "amazon_ad_response";

    /// <summary>Name of the extra parameter that carries a failed pre-bid.</summary>
    public const string ErrorKey = "amazon_ad_error";

    /// <summary>Sends a 320 × 480 video pre-bid for <paramref name="slotId"/>; either answer sets its parameter on <paramref name="adUnitId"/> and calls <paramref name="load"/>.</summary>
    public static void PreBidThenLoad(string slotId, IFullscreenAds ads, string adUnitId, Action load)
    {
        var request = KitServices.HeaderBidding.CreateVideoRequest(320, 480, slotId);
        request.Succeeded += response =>
        {
            ads.SetLocalExtraParameter(adUnitId, ResponseKey, response);
            load();
        };
        request.Failed += error =>
        {
            ads.SetLocalExtraParameter(adUnitId, ErrorKey, error);
            load();
        };
        request.Load();
    }
}
