namespace Conveyville.StandIns.Mediation;

/// <summary>
/// The scripted course of one show. The ad is displayed (and paid) <see cref="DisplaySeconds"/> after the
/// show and ends <see cref="WatchSeconds"/> later. An interstitial never grants a reward, whatever the result.
/// </summary>
/// <param name="Result">How the show goes.</param>
/// <param name="DisplaySeconds">Real seconds from the show to the display (or the display failure).</param>
/// <param name="WatchSeconds">Real seconds the ad stays on screen.</param>
/// <param name="ErrorCode">The display failure's code.</param>
public sealed record AdShowOutcome(
    AdShowResult Result,
    double DisplaySeconds = 0,
    double WatchSeconds = 0,
    AdErrorCode ErrorCode = AdErrorCode.AdDisplayFailed)
{
    /// <summary>The ad cannot be displayed.</summary>
    public static AdShowOutcome FailsToDisplay(AdErrorCode code = AdErrorCode.AdDisplayFailed, double delaySeconds = 0) =>
        new(AdShowResult.FailsToDisplay, delaySeconds, 0, code);

    /// <summary>Displayed, then closed without a reward after <paramref name="watchSeconds"/>.</summary>
    public static AdShowOutcome ClosesWithoutReward(double watchSeconds = 0) => new(AdShowResult.ClosesWithoutReward, 0, watchSeconds);

    /// <summary>Displayed, then after <paramref name="watchSeconds"/> rewarded and closed, in that order.</summary>
    public static AdShowOutcome RewardsThenCloses(double watchSeconds = 0) => new(AdShowResult.RewardsThenCloses, 0, watchSeconds);

    /// <summary>Displayed, then after <paramref name="watchSeconds"/> closed and rewarded, in that order.</summary>
    public static AdShowOutcome ClosesThenRewards(double watchSeconds = 0) => new(AdShowResult.ClosesThenRewards, 0, watchSeconds);
}
