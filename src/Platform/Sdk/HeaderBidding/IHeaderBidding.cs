namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>The header-bidding service: pre-bids for banner and video slots before the mediation loads.</summary>
public interface IHeaderBidding
{
    /// <summary>Starts the service with the app's id.</summary>
    void Initialize(string appId);

    /// <summary>Whether <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }

    /// <summary>Tells the service which mediation its bids go to.</summary>
    void SetMediationNetwork(HeaderBiddingNetwork network);

    /// <summary>Lets the service use the device's location.</summary>
    void SetUseGeoLocation(bool useGeoLocation);

    /// <summary>A banner pre-bid request (320 × 50 for the app's banner).</summary>
    IHeaderBidRequest CreateBannerRequest(int width, int height, string slotId);

    /// <summary>A video pre-bid request (320 × 480 for the full-screen formats).</summary>
    IHeaderBidRequest CreateVideoRequest(int width, int height, string slotId);
}
