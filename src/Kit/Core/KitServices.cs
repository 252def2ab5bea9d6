using Conveyville.Platform;
using Conveyville.Platform.Sdk;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.Platform.Sdk.Social;

namespace Conveyville.Kit.Core;

/// <summary>The outside services the kit talks to: those installed in the current engine.</summary>
internal static class KitServices
{
    /// <summary>The installed set; the host installs it before the kit starts.</summary>
    public static SdkServices Services =>
        SdkServices.Of(Engine.Current) ?? throw new InvalidOperationException("the engine has no outside services installed");

    /// <summary>The installed set, or null (no engine, or no services).</summary>
    public static SdkServices? ServicesOrNull => Engine.CurrentOrNull is { } engine ? SdkServices.Of(engine) : null;

    /// <summary>The ad mediation service.</summary>
    public static IAdMediation Mediation => Services.Mediation;

    /// <summary>The header-bidding service.</summary>
    public static IHeaderBidding HeaderBidding => Services.HeaderBidding;

    /// <summary>The attribution service.</summary>
    public static IAttribution Attribution => Services.Attribution;

    /// <summary>The analytics service.</summary>
    public static IAnalyticsService Analytics => Services.Analytics;

    /// <summary>The remote configuration service.</summary>
    public static IRemoteConfigService RemoteConfig => Services.RemoteConfig;

    /// <summary>The social network's SDK.</summary>
    public static ISocialSdk Social => Services.Social;

    /// <summary>Attaches <paramref name="handler"/> to the revenue notifications of interstitials, rewarded ads and banners, once each however often this is called.</summary>
    public static void OnEveryRevenuePaid(Action<string, AdInfo> handler)
    {
        var mediation = Mediation;
        mediation.Interstitials.RevenuePaid -= handler;
        mediation.Rewarded.RevenuePaid -= handler;
        mediation.Banners.RevenuePaid -= handler;
        mediation.Interstitials.RevenuePaid += handler;
        mediation.Rewarded.RevenuePaid += handler;
        mediation.Banners.RevenuePaid += handler;
    }
}
