using System.Globalization;
using Conveyville.Game.Framework;

namespace Conveyville.Game.DevTools;

/// <summary>A one-line account of the game for the end of a headless run.</summary>
public static class SessionSummary
{
    /// <summary>The village shown, money and blocks spawned, stored and delivered; null when no session runs.</summary>
    public static string? Describe()
    {
        if (Managers.Game is not { currentStageManager: { } village } game) return null;
        var spawned = village._blockMachineList.Sum(m => m.SpawnedCount);
        var stored = village._blockStorage?.ReceivedCount ?? 0;
        var delivered = village._vehicleList.Sum(v => v.DeliveredCount);
        var built = village.buildingList.Sum(b => b._currentCount);
        var needed = village.buildingList.Sum(b => b._maxCount);
        return string.Create(CultureInfo.InvariantCulture,
            $"game: village {village._stageLevel}, money {game.money:F0}, this run: {spawned} blocks spawned, {stored} stored, {delivered} delivered; buildings {built}/{needed} blocks, {village.buildingCompleteCount} of {village.buildingList.Count} complete");
    }
}
