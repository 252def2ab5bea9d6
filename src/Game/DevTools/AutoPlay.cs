using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.DevTools;

/// <summary>
/// Developer aid behind the "--autoplay" flag: a simple player for headless runs. Twice a second of game time,
/// on the village shown, it moves on when the next village opens, collects full buildings, claims the orders
/// the storage covers, buys the next machine and then the cheapest upgrade it can afford at its listed price,
/// and keeps every machine on the colour of the building being filled. It uses no tickets and no videos.
/// </summary>
public sealed class AutoPlay : Component
{
    /// <summary>The command-line flag that installs it.</summary>
    public const string Flag = "--autoplay";

    /// <summary>Game seconds between two rounds.</summary>
    public const float RoundSeconds = 0.5f;

    private double _nextRound;

    /// <summary>Installs it on an object kept across scene loads, so it outlives the splash.</summary>
    public static void Install()
    {
        var host = new SceneObject("@AutoPlay");
        host.AddComponent<AutoPlay>();
        host.KeepAcrossLoads();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Time.GameSeconds < _nextRound || Managers.Game is not { currentStageManager: { } village } game) return;
        _nextRound = Engine.Time.GameSeconds + RoundSeconds;
        if (Managers._gameUi?.NextStage_Button is { SceneObject.ActiveInHierarchy: true } next)
        {
            next.Click();
            return;
        }
        Collect(village);
        ClaimOrders(village);
        // Every purchase raises a level or a count, so the rounds end; the bound only guards against a bad table.
        for (var i = 0; i < 100 && BuyOne(game, village); i++) { }
        Recolour(village);
    }

    private static void Collect(StageManager village)
    {
        foreach (var building in village.buildingList)
            if (building.isBuildComplete && !building.IsCollected) building.Build_Button();
    }

    private static void ClaimOrders(StageManager village)
    {
        for (var slot = 0; slot < village.orderStructs.Length; slot++)
            if (!village.orderStructs[slot].isComplete && village.StorageCovers(village.orderStructs[slot])) village.RewardOrder(slot);
    }

    // The next machine first; otherwise the cheapest affordable upgrade of the list or of a machine.
    private static bool BuyOne(GameManager game, StageManager village)
    {
        if (village.NextMachinePrice is { } machinePrice && game.money >= machinePrice)
        {
            village.AddBlockMachine();
            return true;
        }
        var bestPrice = double.MaxValue;
        Action? best = null;
        for (var row = 0; row < 4; row++)
        {
            var prices = village.RowPrices(row);
            var level = village.RowLevel(row);
            if (level >= prices.Length || prices[level] >= bestPrice) continue;
            var chosen = row;
            (bestPrice, best) = (prices[level], () => village.VehicleUpgrade(chosen));
        }
        for (var k = 0; k < village._blockMachineCount && k < village._blockMachineList.Count; k++)
        {
            var machine = village._blockMachineList[k];
            if (machine._level >= machine._upgradePrices.Length || machine._upgradePrices[machine._level] >= bestPrice) continue;
            (bestPrice, best) = (machine._upgradePrices[machine._level], machine.UpgradeMachine);
        }
        if (best is null || game.money < bestPrice) return false;
        best();
        return true;
    }

    private static void Recolour(StageManager village)
    {
        var filling = village.buildingList.Find(b => !b.isBuildComplete);
        if (filling is null) return;
        for (var k = 0; k < village._blockMachineCount && k < village._blockMachineList.Count; k++)
            if (village._blockMachineList[k]._spawnBlockType != filling._blockType)
                village._blockMachineList[k].SetBlockType((int)filling._blockType);
    }
}
