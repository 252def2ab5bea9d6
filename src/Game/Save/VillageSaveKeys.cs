namespace Conveyville.Game.Save;

/// <summary>The saved values of one village and of its order slots, machines, storage and buildings.</summary>
public sealed class VillageSaveKeys
{
    private readonly KeyTable<string> _orders;
    private readonly KeyTable<string> _machines;
    private readonly KeyTable<BuildingSaveKeys> _buildings;

    internal VillageSaveKeys(int village)
    {
        Village = village;
        var text = SaveKeys.Digits(village);
        var stage = "Stage_" + text + "_";
        BlockMachineCount = stage + "BlockMachineCount";
        BuildingCompleteCount = stage + "buildingCompleteCount";
        VehicleSpawnLevel = stage + "Vehicle_Spawn_Level";
        VehicleSpeedLevel = stage + "Vehicle_Speed_Level";
        VehicleCapacityLevel = stage + "Vehicle_Capacity_Level";
        RailLevel = stage + "Rail_Level";
        BlockCount = stage + "blockCount";
        VillageComplete = "VillageComplete_" + text;
        _orders = new(slot => "Order_" + text + "_" + SaveKeys.Digits(slot));
        _machines = new(machine => "BlockMachine_" + text + "_" + SaveKeys.Digits(machine));
        _buildings = new(building => new BuildingSaveKeys(text, building));
    }

    /// <summary>The village number the keys carry.</summary>
    public int Village { get; }

    /// <summary>Machines bought (int).</summary>
    public string BlockMachineCount { get; }

    /// <summary>Buildings completed (int).</summary>
    public string BuildingCompleteCount { get; }

    /// <summary>Vehicles bought, upgrade row 0 (int).</summary>
    public string VehicleSpawnLevel { get; }

    /// <summary>Vehicle speed level, upgrade row 1 (int).</summary>
    public string VehicleSpeedLevel { get; }

    /// <summary>Vehicle capacity level, upgrade row 2 (int).</summary>
    public string VehicleCapacityLevel { get; }

    /// <summary>Rail level, upgrade row 3 (int).</summary>
    public string RailLevel { get; }

    /// <summary>The storage's four counts (int array).</summary>
    public string BlockCount { get; }

    /// <summary>Written true when the last building completes; never read.</summary>
    public string VillageComplete { get; }

    /// <summary>Order slot <paramref name="slot"/>, the whole order record: "Order_{village}_{slot}".</summary>
    public string Order(int slot) => _orders[slot];

    /// <summary>Block machine <paramref name="machine"/>'s level: "BlockMachine_{village}_{machine}".</summary>
    public string BlockMachine(int machine) => _machines[machine];

    /// <summary>The keys of building <paramref name="building"/>.</summary>
    public BuildingSaveKeys Building(int building) => _buildings[building];
}
