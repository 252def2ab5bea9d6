namespace Conveyville.Kit.Tests.Ads;

/// <summary>Kit settings with ad unit ids and a started mediation stand-in, ready for the formats.</summary>
internal static class AdsRig
{
    public const string Interstitial = "is-unit";
    public const string Rewarded = "rv-unit";
    public const string Banner = "bn-unit";

    public static AdSettings Prepare(KitFixture kit, LogLevel level = LogLevel.Info)
    {
        var settings = kit.Settings(new PellwickSettings { logLevel = level });
        var ads = settings.adSettings;
        ads.AOS_IS_AdUnitID = Interstitial;
        ads.AOS_RV_AdUnitID = Rewarded;
        ads.AOS_BN_AdUnitID = Banner;
        kit.Sdks.Mediation.Initialize();
        kit.Step();
        Assert.True(kit.Sdks.Mediation.IsInitialized);
        return ads;
    }

    /// <summary>Real times of the loads asked of the mediation service for one format.</summary>
    public static double[] LoadTimes(KitFixture kit, AdFormatKind format) =>
        kit.Sdks.Calls.Of(StandInAdMediation.ServiceName, format == AdFormatKind.Rewarded ? "LoadRewarded" : "LoadInterstitial")
            .Select(c => c.RealSeconds).ToArray();
}
