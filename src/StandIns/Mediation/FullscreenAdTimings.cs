namespace Conveyville.StandIns.Mediation;

/// <summary>How long the stand-in's full-screen ads play, in real seconds.</summary>
/// <param name="InterstitialCloseDelaySeconds">Seconds before an interstitial can be closed.</param>
/// <param name="RewardedSeconds">Length of a rewarded ad's countdown; the reward comes at its end.</param>
public sealed record FullscreenAdTimings(double InterstitialCloseDelaySeconds = 3, double RewardedSeconds = 5);
