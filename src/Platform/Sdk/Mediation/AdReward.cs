namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>The reward a rewarded ad granted.</summary>
/// <param name="Label">Name of the reward.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Label, int Amount);
