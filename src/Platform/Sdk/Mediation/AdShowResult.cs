namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>How one scripted show of a full-screen ad goes.</summary>
public enum AdShowResult
{
    /// <summary>The ad cannot be displayed.</summary>
    FailsToDisplay,

    /// <summary>Displayed, paid, then closed without a reward.</summary>
    ClosesWithoutReward,

    /// <summary>Displayed, paid, the reward granted, then closed.</summary>
    RewardsThenCloses,

    /// <summary>Displayed, paid, closed, then the reward granted.</summary>
    ClosesThenRewards,
}
