namespace Conveyville.Game.Save;

/// <summary>The saved values of one building: "Stage_{village}_buildingNum_{number}_…".</summary>
public sealed class BuildingSaveKeys
{
    internal BuildingSaveKeys(string villageText, int number)
    {
        var prefix = "Stage_" + villageText + "_buildingNum_" + SaveKeys.Digits(number) + "_";
        CurrentCount = prefix + "currentCount";
        IsBuildComplete = prefix + "isBuildComplete";
        IsCollected = prefix + "isCollected";
    }

    /// <summary>Blocks delivered (int).</summary>
    public string CurrentCount { get; }

    /// <summary>Whether the building is complete (bool).</summary>
    public string IsBuildComplete { get; }

    /// <summary>Whether a complete building's reward was paid (bool; absent on saves older than the key).</summary>
    public string IsCollected { get; }
}
