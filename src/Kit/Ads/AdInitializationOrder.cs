namespace Conveyville.Kit.Ads;

/// <summary>
/// The order in which the three formats are created: three 3-bit fields, each holding the one-bit
/// <see cref="AdType"/> value of a format (value = first × 64 + second × 8 + third).
/// </summary>
public enum AdInitializationOrder : ushort
{
    /// <summary>Interstitial, rewarded, banner.</summary>
    Inter_Reward_Banner = 161,

    /// <summary>Interstitial, banner, rewarded.</summary>
    Inter_Banner_Reward = 140,

    /// <summary>Rewarded, interstitial, banner.</summary>
    Reward_Inter_Banner = 273,

    /// <summary>Rewarded, banner, interstitial.</summary>
    Reward_Banner_Inter = 266,

    /// <summary>Banner, interstitial, rewarded (the default).</summary>
    Banner_Inter_Reward = 84,

    /// <summary>Banner, rewarded, interstitial.</summary>
    Banner_Reward_Inter = 98,
}
