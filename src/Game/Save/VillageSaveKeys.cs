using Conveyville.Game.Stage;
using Conveyville.Platform.Storage;

namespace Conveyville.Game.Save;

/// <summary>The saved values of one village and of its order slots, machines, storage and buildings.</summary>
public sealed class VillageSaveKeys
{
    private readonly KeyTable<SaveKey<SavedOrder?>> _orders;
    private readonly KeyTable<SaveKey<int>> _machines;
    private readonly KeyTable<BuildingSaveKeys> _buildings;

    internal VillageSaveKeys(int village)
    {
        Village = village;
        var text = SaveKeys.Digits(village);
        var stage = "Stage_" + text + "_";
        BlockMachineCount = new(stage + "BlockMachineCount");
        BuildingCompleteCount = new(stage + "buildingCompleteCount");
        VehicleSpawnLevel = new(stage + "Vehicle_Spawn_Level");
        VehicleSpeedLevel = new(stage + "Vehicle_Speed_Level");
        VehicleCapacityLevel = new(stage + "Vehicle_Capacity_Level");
        RailLevel = new(stage + "Rail_Level");
        BlockCount = new(stage + "blockCount", []);
        VillageComplete = new("VillageComplete_" + text);
        _orders = new(slot => new("Order_" + text + "_" + SaveKeys.Digits(slot), SavedOrderJson.Default.SavedOrder, null));
        _machines = new(machine => new SaveKey<int>("BlockMachine_" + text + "_" + SaveKeys.Digits(machine)));
        _buildings = new(building => new BuildingSaveKeys(text, building));
    }

    /// <summary>The village number the keys carry.</summary>
    public int Village { get; }

    /// <summary>Machines bought.</summary>
    public SaveKey<int> BlockMachineCount { get; }

    /// <summary>Buildings completed.</summary>
    public SaveKey<int> BuildingCompleteCount { get; }

    /// <summary>Vehicles bought, upgrade row 0.</summary>
    public SaveKey<int> VehicleSpawnLevel { get; }

    /// <summary>Vehicle speed level, upgrade row 1.</summary>
    public SaveKey<int> VehicleSpeedLevel { get; }

    /// <summary>Vehicle capacity level, upgrade row 2.</summary>
    public SaveKey<int> VehicleCapacityLevel { get; }

    /// <summary>Rail level, upgrade row 3.</summary>
    public SaveKey<int> RailLevel { get; }

    /// <summary>The storage's four counts.</summary>
    public SaveKey<int[]> BlockCount { get; }

    /// <summary>Written true when the last building completes; never read.</summary>
    public SaveKey<bool> VillageComplete { get; }

    /// <summary>Order slot <paramref name="slot"/>, the whole order record as JSON: "Order_{village}_{slot}".</summary>
    internal SaveKey<SavedOrder?> Order(int slot) => _orders[slot];

    /// <summary>Block machine <paramref name="machine"/>'s level: "BlockMachine_{village}_{machine}".</summary>
    public SaveKey<int> BlockMachine(int machine) => _machines[machine];

    /// <summary>The keys of building <paramref name="building"/>.</summary>
    public BuildingSaveKeys Building(int building) => _buildings[building];
}
