namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>A winning pre-bid, handed on to the mediation service as a local extra parameter.</summary>
/// <param name="SlotId">The slot bid on.</param>
/// <param name="Kind">Banner or video.</param>
/// <param name="Width">Width of the ad.</param>
/// <param name="Height">Height of the ad.</param>
/// <param name="BidId">The bid's id.</param>
/// <param name="PricePoint">The bid's price point.</param>
public sealed record HeaderBidResponse(string SlotId, HeaderBidKind Kind, int Width, int Height, string BidId, string PricePoint);
