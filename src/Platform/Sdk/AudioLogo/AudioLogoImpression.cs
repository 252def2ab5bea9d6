namespace Conveyville.Platform.Sdk.AudioLogo;

/// <summary>One paid impression of an audio logo ad unit.</summary>
/// <param name="PlacementId">The placement that played.</param>
/// <param name="AdUnitType">The ad unit's type; its name is the text the service writes.</param>
/// <param name="Revenue">The impression's revenue as the service reports it (per thousand impressions).</param>
public sealed record AudioLogoImpression(string PlacementId, AudioLogoAdUnitType AdUnitType, double Revenue);
