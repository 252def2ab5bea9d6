using System.Globalization;
using Conveyville.Platform;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core;

/// <summary>Sets an ad network's interstitial skip offsets once per launch, before the first scene loads.</summary>
public static class HyBidWorkaround
{
    /// <summary>Seconds after which an interstitial of the network may be skipped.</summary>
    public const int INTERSTITIAL_SKIP_OFFSET = 5;

    /// <summary>The ad network SDK's settings class on the platform.</summary>
    public const string PlatformClassName = "net.adnetwork.sdk.HyBid";

    /// <summary>The platform's boxed integer class.</summary>
    public const string IntegerClassName = "java.lang.Integer";

    /// <summary>The HTML-interstitial skip-offset setter.</summary>
    public const string HtmlSetterName = "setHtmlInterstitialSkipOffset";

    /// <summary>The video-interstitial skip-offset setter.</summary>
    public const string VideoSetterName = "setVideoInterstitialSkipOffset";

    /// <summary>The start hook, run before the first scene loads; a missing SDK costs one line and nothing is retried.</summary>
    public static void SetOffset()
    {
        BridgeClass? settings = null;
        BridgeObject? offset = null;
        try
        {
            var bridge = Engine.Current.AndroidBridge;
            settings = bridge.GetClass(PlatformClassName);
            offset = bridge.NewObject(IntegerClassName, INTERSTITIAL_SKIP_OFFSET);
            settings.CallStatic(HtmlSetterName, offset);
            settings.CallStatic(VideoSetterName, offset);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[FIX] Setting HyBid skip offset set to {0}s", INTERSTITIAL_SKIP_OFFSET));
        }
        catch (Exception exception)
        {
            Log.Info(exception.ToString());
        }
        finally
        {
            offset?.Release();
            settings?.Release();
        }
    }
}
