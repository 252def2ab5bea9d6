namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>The kinds of pre-bid request.</summary>
public enum HeaderBidKind
{
    /// <summary>A display banner (320 × 50).</summary>
    Banner,

    /// <summary>A full-screen video (320 × 480).</summary>
    Video,
}
