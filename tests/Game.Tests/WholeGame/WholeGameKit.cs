using Conveyville.StandIns.Mediation;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>How the rewarded video goes when a control asks for one.</summary>
public enum VideoOutcome
{
    Rewarded,
    Closed,
    NoAd,
}

/// <summary>The ad stand-in and the game's own analytics events, as the whole-game tests use them.</summary>
internal static class WholeGameKit
{
    public const int Second = 64;

    /// <summary>The game's own events: the names the session, villages and HUD send.</summary>
    private static readonly HashSet<string> GameEventNames = ["Village", "Order", "Ads", "Rv", "Ticket", "Vehicle", "BlockMachine"];

    public static StandInAdMediation Mediation(this GameHarness game) => game.StandIns.Mediation;

    /// <summary>Sets how rewarded videos go; <see cref="VideoOutcome.NoAd"/> makes every load fail.</summary>
    public static void ScriptVideos(this GameHarness game, VideoOutcome outcome)
    {
        var mediation = game.Mediation();
        mediation.ForceLoadFailures = outcome == VideoOutcome.NoAd;
        mediation.DefaultRewardedShow = outcome == VideoOutcome.Closed
            ? AdShowOutcome.ClosesWithoutReward()
            : AdShowOutcome.RewardsThenCloses();
    }

    /// <summary>Steps until the kit has made its formats and a rewarded video is loaded.</summary>
    public static void WaitForVideo(this GameHarness game) =>
        game.RunUntil(() => Kit.Ads.AdsManager.IsRewardedReady(), 60 * Second);

    /// <summary>Steps until the kit has made its interstitial format (loaded or not).</summary>
    public static void WaitForAdFormats(this GameHarness game) =>
        game.RunUntil(() => game.Mediation().Calls.Of(StandInAdMediation.ServiceName, "LoadInterstitial").Count > 0
            && game.Mediation().Calls.Of(StandInAdMediation.ServiceName, "LoadRewarded").Count > 0, 60 * Second);

    /// <summary>The game's own events from index <paramref name="from"/> of the analytics list on, play-time ticks left out.</summary>
    public static string[] GameEventsFrom(this GameHarness game, int from) =>
        game.AnalyticsEvents.Skip(from)
            .Where(e => GameEventNames.Contains(e.Name) && e.Value is not null && !e.Value.Contains("_PlayTime-"))
            .Select(e => e.Name + "=" + e.Value)
            .ToArray();
}
