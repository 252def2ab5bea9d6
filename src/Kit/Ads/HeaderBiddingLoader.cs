using Conveyville.Kit.Core;
using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Ads;

/// <summary>A format's pre-bid: its answer, won or not, goes to the mediation service as a local extra parameter, then the load follows.</summary>
internal static class HeaderBiddingLoader
{
    /// <summary>Name of the extra parameter that carries a won bid.</summary>
    public const string ResponseKey = "amazon_ad_response";

    /// <summary>Name of the extra parameter that carries a failed pre-bid.</summary>
    public const string ErrorKey = "amazon_ad_error";

    /// <summary>Sends a 320 × 480 video pre-bid for <paramref name="slotId"/>; either answer sets its parameter on <paramref name="adUnitId"/> and calls <paramref name="load"/>.</summary>
    public static void PreBidThenLoad(string slotId, IFullscreenAds ads, string adUnitId, Action load) =>
        PreBidThenLoad(KitServices.HeaderBidding.CreateVideoRequest(320, 480, slotId),
            (key, value) => ads.SetLocalExtraParameter(adUnitId, key, value), load);

    /// <summary>Sends <paramref name="request"/>; either answer goes to <paramref name="setExtra"/> under its key, then <paramref name="load"/> runs.</summary>
    public static void PreBidThenLoad(IHeaderBidRequest request, Action<string, object> setExtra, Action load)
    {
        request.Succeeded += response =>
        {
            setExtra(ResponseKey, response);
            load();
        };
        request.Failed += error =>
        {
            setExtra(ErrorKey, error);
            load();
        };
        request.Load();
    }
}
