using Conveyville.Platform.Storage;

namespace Conveyville.Game.Save;

/// <summary>The saved values of one building: "Stage_{village}_buildingNum_{number}_…".</summary>
public sealed class BuildingSaveKeys
{
    internal BuildingSaveKeys(string villageText, int number)
    {
        var prefix = "Stage_" + villageText + "_buildingNum_" + SaveKeys.Digits(number) + "_";
        CurrentCount = new(prefix + "currentCount");
        IsBuildComplete = new(prefix + "isBuildComplete");
        IsCollected = new(prefix + "isCollected", true);
    }

    /// <summary>Blocks delivered.</summary>
    public SaveKey<int> CurrentCount { get; }

    /// <summary>Whether the building is complete.</summary>
    public SaveKey<bool> IsBuildComplete { get; }

    /// <summary>Whether a complete building's reward was paid (true when absent: saves older than the key paid on completion).</summary>
    public SaveKey<bool> IsCollected { get; }
}
