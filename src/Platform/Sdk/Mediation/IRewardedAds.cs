namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>The rewarded format of the mediation service.</summary>
public interface IRewardedAds : IFullscreenAds
{
    /// <summary>The user watched enough of the ad to earn its reward.</summary>
    event Action<string, AdReward, AdInfo>? ReceivedReward;
}
