namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>The mediation the header-bidding service hands its bids to.</summary>
public enum HeaderBiddingNetwork
{
    /// <summary>Not told.</summary>
    None,

    /// <summary>The app's ad mediation service.</summary>
    AdMediation,

    /// <summary>Another mediation.</summary>
    Other,
}
