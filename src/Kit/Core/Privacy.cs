using Conveyville.Platform;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core;

/// <summary>
/// The kit's consent values: two set once by the start-up's consent step, two read on every access from the
/// values a consent tool stored on the device (the app's default shared preferences, IAB TCF v2 keys).
/// </summary>
public static class Privacy
{
    /// <summary>Device key of whether the GDPR applies (an integer, 1: it applies).</summary>
    public const string GdprAppliesKey = "IABTCF_gdprApplies";

    /// <summary>Device key of the TC string.</summary>
    public const string TcStringKey = "IABTCF_TCString";

    static Privacy() => StaticState.Register(ResetStatics);

    /// <summary>Whether the user consented to tracking; true until the start-up's consent step.</summary>
    public static volatile bool HAS_ATT_CONSENT = true;

    /// <summary>The US privacy string; empty until the start-up's consent step.</summary>
    public static volatile string CCPA_STRING = "";

    /// <summary>Whether the GDPR applies (1), as stored on the device now; 0 when absent.</summary>
    public static int IS_GDPR_APPLICABLE => GetGDPRApplicable();

    /// <summary>The TC string stored on the device now, or empty.</summary>
    public static string TCString => GetTCF2String();

    /// <summary>Reads "IABTCF_gdprApplies" from the device's consent store; 0 when absent.</summary>
    public static int GetGDPRApplicable() => ReadPreferences(p => p.GetInt(GdprAppliesKey, 0));

    /// <summary>Reads "IABTCF_TCString" from the device's consent store; empty when absent.</summary>
    public static string GetTCF2String() => ReadPreferences(p => p.GetString(TcStringKey, ""));

    /// <summary>Does nothing.</summary>
    public static void OpenAppSettings()
    {
    }

    // Nothing is cached: a consent change made during the run is seen by the next reader.
    private static T ReadPreferences<T>(Func<BridgeSharedPreferences, T> read)
    {
        var bridge = Engine.Current.AndroidBridge;
        BridgeObject? activity = null;
        BridgeSharedPreferences? preferences = null;
        try
        {
            activity = bridge.CurrentActivity();
            preferences = bridge.GetDefaultSharedPreferences(activity);
            return read(preferences);
        }
        finally
        {
            preferences?.Release();
            activity?.Release();
        }
    }

    private static void ResetStatics()
    {
        HAS_ATT_CONSENT = true;
        CCPA_STRING = "";
    }
}
