namespace Conveyville.Platform.Sdk.InGameAds;

/// <summary>The consent values handed to the in-game ad service, in its order.</summary>
/// <param name="ConsentString">The TCF consent string (empty when none).</param>
/// <param name="GdprApplies">1 when the GDPR applies, as stored on the device.</param>
/// <param name="UsPrivacyString">The US privacy string.</param>
public sealed record InGameUserData(string ConsentString, int GdprApplies, string UsPrivacyString);
