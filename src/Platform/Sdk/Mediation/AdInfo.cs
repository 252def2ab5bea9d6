using System.Globalization;

namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>What the mediation service tells about one ad in its notifications.</summary>
/// <param name="AdUnitId">The ad unit the ad belongs to.</param>
/// <param name="AdFormat">The format text: "INTER", "REWARDED" or "BANNER" (<see cref="AdFormatNames"/>).</param>
/// <param name="NetworkName">The ad network that filled the request.</param>
/// <param name="NetworkPlacement">The network's own placement id.</param>
/// <param name="Placement">The placement given when the ad was shown, or empty.</param>
/// <param name="CreativeId">The creative shown.</param>
/// <param name="Revenue">Revenue of the impression in US dollars.</param>
/// <param name="RevenuePrecision">How exact <paramref name="Revenue"/> is.</param>
/// <param name="WaterfallName">Name of the waterfall that served the ad.</param>
/// <param name="DspName">Demand-side platform, when there is one.</param>
public sealed record AdInfo(
    string AdUnitId,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeId,
    double Revenue,
    string RevenuePrecision,
    string WaterfallName,
    string DspName)
{
    /// <summary>Information for an ad unit that has no ad (used with display failures of an unloaded unit).</summary>
    public static AdInfo Empty(string adUnitId, AdFormatKind format) =>
        new(adUnitId, AdFormatNames.Of(format), "", "", "", "", 0, "", "", "");

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[AdInfo adUnitIdentifier: {AdUnitId}, adFormat: {AdFormat}, networkName: {NetworkName}, networkPlacement: {NetworkPlacement}, placement: {Placement}, creativeIdentifier: {CreativeId}, revenue: {Revenue}, revenuePrecision: {RevenuePrecision}, waterfallName: {WaterfallName}, dspName: {DspName}]");
}
