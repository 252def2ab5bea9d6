using Conveyville.Game.Framework;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>
    /// Buys upgrade row <paramref name="_num"/> (0 one more vehicle, 1 speed, 2 capacity, 3 rail), paying its
    /// listed price when <paramref name="isPay"/>; a row already at the end of its price table changes nothing.
    /// Saves and redraws the rows in every case.
    /// </summary>
    public void VehicleUpgrade(int _num, bool isPay = true)
    {
        var stage = NumberText.Of(_stageLevel);
        switch (_num)
        {
            case 0 when _vehicle_Spawn_Level < _spawnLevel_Prices.Length:
                if (isPay) Pay(_spawnLevel_Prices[_vehicle_Spawn_Level]);
                AddVehicle();
                _vehicle_Spawn_Level++;
                OnVehicleBought();
                SendEvent("Vehicle", $"{GroupName}_StageNum-{stage}_AddVehicle-{NumberText.Of(_vehicle_Spawn_Level)}");
                break;
            case 1 when _vehicle_Speed_Level < _speedLevel_Prices.Length:
                if (isPay) Pay(_speedLevel_Prices[_vehicle_Speed_Level]);
                _vehicle_Speed_Level++;
                AllVehicleSetLevel();
                SendEvent("Vehicle", $"{GroupName}_StageNum-{stage}_SpeedUp-{NumberText.Of(_vehicle_Speed_Level)}");
                break;
            case 2 when _vehicle_Capacity_Level < _capacityLevel_Prices.Length:
                if (isPay) Pay(_capacityLevel_Prices[_vehicle_Capacity_Level]);
                _vehicle_Capacity_Level++;
                AllVehicleSetLevel();
                SendEvent("Vehicle", $"{GroupName}_StageNum-{stage}_CapacityUp-{NumberText.Of(_vehicle_Capacity_Level)}");
                break;
            case 3 when _rail_Speed_Level < _railSpeedLevel_Prices.Length:
                if (isPay) Pay(_railSpeedLevel_Prices[_rail_Speed_Level]);
                _rail_Speed_Level++;
                _railSpeed = RailSpeedAt(_rail_Speed_Level);
                SendEvent("BlockMachine", $"{GroupName}_StageNum-{stage}_RailUpgrade-{NumberText.Of(_rail_Speed_Level)}");
                break;
        }
        SaveData();
        CheckScrollUpgradePrice();
    }

    /// <summary>Saves the four levels and the machine count.</summary>
    public void SaveData()
    {
        var save = GameSave.Store;
        save.Set(VillageKeys.VehicleSpawnLevel, _vehicle_Spawn_Level);
        save.Set(VillageKeys.VehicleSpeedLevel, _vehicle_Speed_Level);
        save.Set(VillageKeys.VehicleCapacityLevel, _vehicle_Capacity_Level);
        save.Set(VillageKeys.BlockMachineCount, _blockMachineCount);
        save.Set(VillageKeys.RailLevel, _rail_Speed_Level);
    }

    /// <summary>Upgrades the machine selected by tap.</summary>
    public void SelectBlockMachine_Upgrade() => _selectBlockMachine?.UpgradeMachine();

    private static void Pay(double price) => Managers.Game?.CalcMoney(-price);
}
