namespace Conveyville.Kit.Ads;

/// <summary>A set of the mediated ad formats.</summary>
[Flags]
public enum AdType : byte
{
    /// <summary>Banner ads.</summary>
    Banner = 1,

    /// <summary>Interstitial ads.</summary>
    Interstitial = 2,

    /// <summary>Rewarded ads.</summary>
    Rewarded = 4,

    /// <summary>All three formats.</summary>
    All = 7,
}
