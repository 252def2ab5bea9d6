namespace Conveyville.StandIns.Mediation;

/// <summary>A full-screen ad handed to a presenter.</summary>
/// <param name="Format">Interstitial or rewarded.</param>
/// <param name="AdUnitId">The ad unit shown.</param>
/// <param name="Info">The ad's information, as the notifications carry it.</param>
/// <param name="Reward">The reward a rewarded ad grants when watched.</param>
public sealed record FullscreenAdRequest(AdFormatKind Format, string AdUnitId, AdInfo Info, AdReward Reward);
