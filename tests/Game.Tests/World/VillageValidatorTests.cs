using System.Numerics;
using Conveyville.Game.Content.Villages;
using Conveyville.Game.Stage;
using Conveyville.Game.World;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class VillageValidatorTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // Built as the scene builds them: no callback runs until the construction ends.
    private StageManager[] Built(Action<StageManager[]>? breakIt = null)
    {
        using (_game.Engine.BeginConstruction())
        {
            var villages = VillageContent.Build();
            breakIt?.Invoke(villages);
            return villages;
        }
    }

    [Fact]
    public void Every_authored_village_keeps_every_rule()
    {
        var villages = Built();
        Assert.Empty(VillageValidator.Validate(villages, _game.Engine.Resources));
        Assert.True(villages.Length >= 5);
        Assert.Equal(StageManager.VehicleType.Car, villages[0].vehicleType);
        Assert.Equal(StageManager.VehicleType.Train, villages[^1].vehicleType);
    }

    [Fact]
    public void Each_village_asks_for_more_blocks_and_costs_more_than_the_one_before()
    {
        var villages = Built();
        for (var i = 1; i < villages.Length; i++)
        {
            Assert.True(villages[i].buildingList.Sum(b => b._maxCount) > villages[i - 1].buildingList.Sum(b => b._maxCount), $"village {i} blocks");
            Assert.True(villages[i]._blockMachine_Prices[1] > villages[i - 1]._blockMachine_Prices[1], $"village {i} machine price");
            Assert.True(villages[i]._speedLevel_Prices[0] > villages[i - 1]._speedLevel_Prices[0], $"village {i} upgrade price");
        }
    }

    public static TheoryData<string, Action<StageManager[]>> Broken => new()
    {
        { "VillageStartsInactive", v => v[1].SceneObject.SetActive(true) },
        { "StageLevelIsIndex", v => v[2]._stageLevel = 7 },
        { "FirstMachineFree", v => v[0]._blockMachine_Prices[0] = 10 },
        { "FirstVehicleFree", v => v[3]._spawnLevel_Prices[0] = 10 },
        { "DistinctMachineNumbers", v => v[1]._blockMachineList[1]._machineNum = 0 },
        { "DistinctBuildingNumbers", v => v[2].buildingList[3]._buildingNum = 1 },
        { "FirstVillageHasFourBuildings", v => v[0].buildingList.RemoveAt(3) },
        { "BuildingsReachable", v => v[0].buildingList[1].Transform.Position = new Vector3(0, 0, 9) },
        { "StoragePointsReachable", v => v[0]._blockStorage!.InPos!.Position = new Vector3(-6, 0, -6) },
        { "StoragePointsReachable", v => v[3]._blockStorage!.InPos2!.Position = new Vector3(0, 0, 9) },
        { "VehicleTypeDelivers", v => v[0].vehicleType = StageManager.VehicleType.Boat },
        { "VehicleTypeDelivers", v => v[4]._vehicle_Head_Pref = v[4]._vehicle_Pref },
        { "CarVillagesFirst", v => v[1].vehicleType = StageManager.VehicleType.Train },
        { "MachineChainsReachStorage", v => CollectorNextTo(v[0])._prevNodes = [CollectorNextTo(v[0])._prevNodes[0]] },
        { "MergeOnlyFromRails", v => CollectorNextTo(v[0])._prevNodes = [CollectorNextTo(v[0])._prevNodes[0], v[0]._blockMachineList[0].Transform] },
        { "RailHasPredecessor", v => CollectorNextTo(v[1])._prevNodes = [] },
        { "MachineIntervalPositive", v => v[2]._blockMachineList[0]._upgradePrices = new double[6] },
        { "BuyButton", v => v[1]._machineCanvas = null },
        { "Cameras", v => v[2]._cams = v[2]._cams[..1] },
        { "FactoryShapes", v => v[0]._skinnedBlock = [] },
        { "BuildingParts", v => v[0].buildingList[2].SceneObject.FindChild("Building_Canvas")!.FindChild("Build_Button")!.Name = "Collect" },
        { "VillageChildren", v => v[3].SceneObject.FindChild("4.Floating_Group")!.Name = "Floating" },
        { "StoragePoints", v => v[1]._blockStorage!.SceneObject.FindChild("In_Pos2")!.Name = "In_Pos_2" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_rule_is_reported_by_its_name(string rule, Action<StageManager[]> breakIt)
    {
        var problems = VillageValidator.Validate(Built(breakIt), _game.Engine.Resources);
        Assert.Contains(problems, p => p.Rule == rule);
    }

    [Fact]
    public void A_problem_names_its_rule_its_village_and_what_is_wrong()
    {
        var villages = Built(v => v[1]._stageLevel = 0);
        var problems = VillageValidator.Validate(villages, _game.Engine.Resources);
        Assert.Equal(["StageLevelIsIndex"], problems.Select(p => p.Rule).Distinct());
        Assert.Equal("StageLevelIsIndex: village 1: _stageLevel is 0", problems[0].ToString());
    }

    // The collector rail beside the first machine: it takes from the rail outside it and from that machine's feeder.
    private static Rail CollectorNextTo(StageManager village) =>
        village.SceneObject.GetComponentsInChildren<Rail>(includeInactive: true).First(r => r.Name == "Collector_L1");
}
