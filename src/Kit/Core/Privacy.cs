namespace Conveyville.Kit.Core;

/// <summary>
/// The kit's consent values: two set once by the start-up's consent step, two read from the consent values
/// a consent tool stored on the device.
/// </summary>
public static class Privacy
{
    static Privacy() => Conveyville.Platform.StaticState.Register(ResetStatics);

    /// <summary>Whether the user consented to tracking; true until the start-up's consent step.</summary>
    public static volatile bool HAS_ATT_CONSENT = true;

    /// <summary>The US privacy string; empty until the start-up's consent step.</summary>
    public static volatile string CCPA_STRING = "";

    /// <summary>Whether the GDPR applies (1), as stored on the device; 0 when absent.</summary>
    public static int IS_GDPR_APPLICABLE => GetGDPRApplicable();

    /// <summary>The TC string stored on the device, or empty.</summary>
    public static string TCString => GetTCF2String();

    /// <summary>Reads "IABTCF_gdprApplies" from the device; no consent tool runs on this platform, so it is absent.</summary>
    public static int GetGDPRApplicable() => 0;

    /// <summary>Reads "IABTCF_TCString" from the device; no consent tool runs on this platform, so it is absent.</summary>
    public static string GetTCF2String() => "";

    /// <summary>Does nothing.</summary>
    public static void OpenAppSettings()
    {
    }

    private static void ResetStatics()
    {
        HAS_ATT_CONSENT = true;
        CCPA_STRING = "";
    }
}
