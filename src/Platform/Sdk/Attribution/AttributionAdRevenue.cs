namespace Conveyville.Platform.Sdk.Attribution;

/// <summary>One ad impression's revenue as reported to the attribution service.</summary>
/// <param name="AdPlatform">The platform that served the ad.</param>
/// <param name="Currency">Currency of <paramref name="Revenue"/>, for example "USD".</param>
/// <param name="Revenue">The amount.</param>
public sealed record AttributionAdRevenue(string AdPlatform, string Currency, double Revenue)
{
    /// <summary>The ad unit, when known.</summary>
    public string? AdUnitId { get; init; }

    /// <summary>The network that filled the ad, when known.</summary>
    public string? NetworkName { get; init; }

    /// <summary>The placement's name or id, when known.</summary>
    public string? PlacementName { get; init; }

    /// <summary>The kind of ad, when known.</summary>
    public string? AdType { get; init; }
}
