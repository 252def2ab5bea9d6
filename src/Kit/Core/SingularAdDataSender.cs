using System.Globalization;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Kit.Core;

/// <summary>Reports every mediated ad's revenue to the attribution service and sends the 5th and 10th interstitial and rewarded milestones.</summary>
public static class SingularAdDataSender
{
    /// <summary>Interstitial revenue notifications counted in this run.</summary>
    public static int IS_COUNT;

    /// <summary>Rewarded revenue notifications counted in this run.</summary>
    public static int RV_COUNT;

    static SingularAdDataSender() => StaticState.Register(ResetStatics);

    /// <summary>Handler of the mediation service's revenue-paid notifications (interstitial, rewarded, banner).</summary>
    public static void SendAdData(string adUnitID, AdInfo info)
    {
        var attribution = KitServices.Attribution;
        attribution.ReportAdRevenue(new AttributionAdRevenue("AppLovin", "USD", info.Revenue)
        {
            AdUnitId = info.AdUnitId,
            NetworkName = info.NetworkName,
            PlacementName = info.Placement,
        });
        if (info.AdFormat == AdFormatNames.Rewarded) Count(ref RV_COUNT, "RV_{0}", attribution);
        else if (info.AdFormat == AdFormatNames.Interstitial) Count(ref IS_COUNT, "IS_{0}", attribution);
    }

    private static void Count(ref int count, string milestone, IAttribution attribution)
    {
        count++;
        if (count is 5 or 10) attribution.TrackEvent(string.Format(CultureInfo.InvariantCulture, milestone, count));
    }

    private static void ResetStatics()
    {
        IS_COUNT = 0;
        RV_COUNT = 0;
    }
}
