using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Platform.Storage;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Bench;

/// <summary>
/// A save in which one village is fully built: shown at start, every machine bought and at the top of its
/// upgrade prices, every vehicle bought, speed, capacity and rail at their top levels. The sizes come from
/// the game's own scene, read on a throw-away engine, and the values go in under the game's save keys, with
/// the tutorial done.
/// </summary>
internal static class BuiltVillage
{
    /// <summary>Index in the game's village list of the largest village (the most machines, vehicles and buildings).</summary>
    public const int Largest = -1;

    /// <summary>A fresh save folder holding village <paramref name="village"/> fully built (<see cref="Largest"/> picks the largest).</summary>
    public static string PrepareSave(int village)
    {
        var sizes = ReadSizes(ref village);
        var folder = BenchGame.NewSaveDirectory();
        using var store = new SaveStore(folder, new Logger(() => 0));
        var keys = SaveKeys.Village(village);
        store.Set(SaveKeys.StageLevel, village);
        // Whoever built a village up this far has long finished the tutorial.
        store.Set(SaveKeys.IsFirst, false);
        store.Set(keys.BlockMachineCount, sizes.MachineLevels.Length);
        for (var k = 0; k < sizes.MachineLevels.Length; k++) store.Set(keys.BlockMachine(k), sizes.MachineLevels[k]);
        store.Set(keys.VehicleSpawnLevel, sizes.Spawn);
        store.Set(keys.VehicleSpeedLevel, sizes.Speed);
        store.Set(keys.VehicleCapacityLevel, sizes.Capacity);
        store.Set(keys.RailLevel, sizes.Rail);
        return folder;
    }

    /// <summary>Starts the game on a fully built village and plays it until its rails and roads are busy.</summary>
    public static BenchGame Start(int village = Largest, double warmUpSeconds = 90)
    {
        var game = BenchGame.Configured(PrepareSave(village));
        game.Engine.Start();
        game.StepUntilVillage();
        game.Step((long)(warmUpSeconds / BenchGame.Frame));
        return game;
    }

    private static Sizes ReadSizes(ref int village)
    {
        using var probe = BenchGame.Configured();
        probe.Engine.Start();
        probe.StepUntilVillage();
        var villages = Managers.Game?.stageManagers ?? throw new InvalidOperationException("the game scene has no session");
        if (village == Largest)
        {
            village = 0;
            for (var i = 1; i < villages.Length; i++)
                if (Weight(villages[i]) > Weight(villages[village])) village = i;
        }
        var stage = villages[village];
        return new Sizes(
            stage._blockMachineList.Select(m => m._upgradePrices.Length).ToArray(),
            stage._spawnLevel_Prices.Length,
            stage._speedLevel_Prices.Length,
            stage._capacityLevel_Prices.Length,
            stage._railSpeedLevel_Prices.Length);
    }

    private static int Weight(Game.Stage.StageManager stage) =>
        stage._blockMachineList.Count + stage._spawnLevel_Prices.Length + stage.buildingList.Count;

    private sealed record Sizes(int[] MachineLevels, int Spawn, int Speed, int Capacity, int Rail);
}
