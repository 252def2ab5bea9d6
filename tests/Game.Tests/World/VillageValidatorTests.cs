/*
 * Checks that VillageValidator accepts the authored villages and names the right rule when one of
 * them is spoiled. Each test gets its villages from Built, which can apply an edit before
 * construction ends, and passes them to Validate. The theory tables hold those edits as delegates
 * paired with the rule or village they should be reported under. Lay, Move and CollectorNextTo
 * find the pieces the edits change.
 */
namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class VillageValidatorTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // Built as the scene builds them: no callback runs until the construction ends.
    private StageManager[] Built(Action<StageManager[]>? breakIt = null)
    {
        // The edit has to run inside this scope: callbacks held back until construction ends then
        // meet the altered villages, not the authored ones. The scope closes on return, so callers
        // receive villages whose construction is over.
        using (_game.Engine.BeginConstruction())
        {
            var villages = VillageContent.Build();
            // With no edit given, the villages come back as authored.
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
        // Starts at 1 because village 0 has none before it; equal values fail, as each comparison
        // is strict.
        for (var i = 1; i < villages.Length; i++)
        {
            Assert.True(villages[i].buildingList.Sum(b => b._maxCount) > villages[i - 1].buildingList.Sum(b => b._maxCount), $"village {i} blocks");
            // Entry 0 is the first machine, which the FirstMachineFree rule keeps free, so entry 1
            // is the first price that can differ between villages.
            Assert.True(villages[i]._blockMachine_Prices[1] > villages[i - 1]._blockMachine_Prices[1], $"village {i} machine price");
            Assert.True(villages[i]._speedLevel_Prices[0] > villages[i - 1]._speedLevel_Prices[0], $"village {i} upgrade price");
        }
    }

    /// <summary>
    /// Each row pairs a rule's name with one edit that breaks it; a rule with two ways to fail has
    /// two rows. The edits address villages, machines and buildings by index, so shortening the
    /// authored content can break a row before validation starts. Rows that change a Name make a
    /// part impossible to find under the name its rule expects. For the collector rail, keeping
    /// only entry 0 of _prevNodes cuts off the first machine's feeder, while putting the machine
    /// itself in entry 1 makes a merge from something that isn't a rail.
    /// </summary>
    public static TheoryData<string, Action<StageManager[]>> Broken => new()
    {
        { "VillageStartsInactive", v => v[1].SceneObject.SetActive(true) },
        { "StageLevelIsIndex", v => v[2]._stageLevel = 7 },
        { "FirstMachineFree", v => v[0]._blockMachine_Prices[0] = 10 },
        { "FirstVehicleFree", v => v[3]._spawnLevel_Prices[0] = 10 },
        { "DistinctMachineNumbers", v => v[1]._blockMachineList[1]._machineNum = 0 },
        { "DistinctBuildingNumbers", v => v[2].buildingList[3]._buildingNum = 1 },
        { "FirstVillageHasFourBuildings", v => v[0].buildingList.RemoveAt(3) },
        { "BuildingsReachable", v => v[0].buildingList[1].Transform.Position = new Vector3(9, 0, 0) },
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
        // One edit may upset other rules as well, so only the presence of the named rule is
        // required.
        Assert.Contains(problems, p => p.Rule == rule);
    }

    /// <summary>
    /// Indices of the villages that the scenery and flat-top theories visit. A village added to the
    /// content needs its index here, or those two checks pass it by.
    /// </summary>
    public static TheoryData<int> Villages => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Villages))]
    public void No_scenery_overlaps_a_road_rail_pad_water_building_or_another_object(int index)
    {
        var village = Built()[index];
        // The village is validated alone, out of its place in the list, so problems under other
        // rules are filtered out. Comparing the details with an empty list makes a failure print
        // what overlaps.
        Assert.Empty(VillageValidator.Validate([village]).Where(p => p.Rule == "SceneryClear").Select(p => p.Detail));
        // The check sees the whole village: its roads, rails, pads, plots, water and standing things.
        var kinds = VillageFootprints.Of(village.SceneObject).Select(f => f.Kind).ToHashSet();
        var seen = new[] { VillageFootprints.Kind.Road, VillageFootprints.Kind.Rail, VillageFootprints.Kind.Pad,
            VillageFootprints.Kind.Building, VillageFootprints.Kind.Water, VillageFootprints.Kind.Prop,
            VillageFootprints.Kind.Yard, VillageFootprints.Kind.Works, VillageFootprints.Kind.Machine };
        // Without this, the overlap check could pass simply because a kind of object was not
        // recognised. Each of the nine kinds must occur at least once in each village; further
        // kinds are allowed.
        Assert.All(seen, kind => Assert.Contains(kind, kinds));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the village to spoil and the edit. Targets
    /// read from the village, such as a building's position, follow the layout when it changes;
    /// targets written as numbers, such as z 3.9 for the road in village 0, must be updated along
    /// with it.
    /// </summary>
    public static TheoryData<string, int, Action<StageManager>> Misplaced => new()
    {
        { "a tree on a road", 0, v => Move(v, "0.Scenery/Prop", 0, new Vector3(0, 0, 3.9f)) },
        { "a tree on a building's plot", 1, v => Move(v, "0.Scenery/Prop", 3, v.buildingList[2].Transform.Position) },
        { "a tree in the water", 2, v => Move(v, "0.Scenery/Prop", 1, new Vector3(0, 0, 9)) },
        { "a tree through another", 3, v => Move(v, "0.Scenery/Prop", 0, v.SceneObject.FindChild("0.Scenery/Prop")!.GetChild(1).Transform.Position) },
        { "a tree on the factory yard", 3, v => Move(v, "0.Scenery/Prop", 2, new Vector3(0, 0, -7.6f)) },
        { "a tree on a rail", 4, v => Move(v, "0.Scenery/Prop", 4, v.SceneObject.FindChild("3.RailGroup/Trunk_1")!.Transform.Position) },
        { "a boat on land", 4, v => Move(v, "0.Scenery/Afloat", 0, new Vector3(12, 0, -20)) },
        { "a pond under a road", 0, v => Move(v, "0.Scenery/Water", 0, new Vector3(-5.1f, 0, 9)) },
        // The factory area is held to the rule too.
        { "an outbuilding on a rail", 0, v => Move(v, "1.Factory/Works", 1, v.SceneObject.FindChild("3.RailGroup/Merge")!.Transform.Position) },
        { "an outbuilding on a machine", 2, v => Move(v, "1.Factory/Works", 0, v._blockMachineList[4].Transform.Position) },
        { "an outbuilding in another", 1, v => Move(v, "1.Factory/Works", 2, v.SceneObject.FindChild("1.Factory/Works/Unit_3")!.Transform.Position) },
        { "a yard's thing on the storage", 2, v => Move(v, "1.Factory/Works", 5, v._blockStorage!.Transform.Position) },
        { "a tree in an outbuilding", 3, v => Move(v, "0.Scenery/Prop", 1, v.SceneObject.FindChild("1.Factory/Works/Unit_0")!.Transform.Position) },
        { "the storage on a street", 4, v => v._blockStorage!.Transform.Position = new Vector3(0, 0, 8.4f) },
    };

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void Misplaced_scenery_is_reported(string what, int index, Action<StageManager> misplace)
    {
        // Only the village at index is altered, but the whole set is validated, so the check on
        // Village below also proves that the problem is pinned on the right one.
        var problems = VillageValidator.Validate(Built(v => misplace(v[index])));
        Assert.True(problems.Any(p => p.Rule == "SceneryClear" && p.Village == index), what);
    }

    /// <summary>
    /// The offsets are tied to the authored heights: each is chosen to bring two surfaces level, so
    /// changing the height of a road, line or sleeper means changing the number here too.
    /// </summary>
    public static TheoryData<string, int, Action<StageManager>> Flickering => new()
    {
        // A field raised to the height of the roads it lies beside, under a street.
        { "a field at a road's height under it", 0, v => Lay(v, "0.Scenery/Cover", 0, new Vector3(-5.1f, -0.03f, 9)) },
        // A street's centre line sunk to the street's top, and a track's sleepers raised to the tops of its rails.
        { "a centre line at its street's height", 1, v => Lay(v, "6.Roads", "Line", by: -0.037f) },
        { "sleepers at their rails' height", 3, v => Lay(v, "6.Roads", "Sleepers", by: 0.006f) },
    };

    [Theory]
    [MemberData(nameof(Villages))]
    public void No_two_flat_parts_that_differ_in_look_lie_at_one_height_over_the_same_ground(int index) =>
        Assert.Empty(VillageValidator.Validate([Built()[index]]).Where(p => p.Rule == "FlatTopsApart").Select(p => p.Detail));

    [Theory]
    [MemberData(nameof(Flickering))]
    public void Flat_parts_at_one_height_over_the_same_ground_are_reported(string what, int index, Action<StageManager> flatten)
    {
        var problems = VillageValidator.Validate(Built(v => flatten(v[index])));
        // The label is the assertion's message, so a failing row says which pair of surfaces went
        // unreported.
        Assert.True(problems.Any(p => p.Rule == "FlatTopsApart" && p.Village == index), what);
    }

    /// <summary>
    /// Sets the whole position, height included, of one child picked by its index; Move, in
    /// contrast, leaves the height alone.
    /// </summary>
    private static void Lay(StageManager village, string group, int child, Vector3 to) =>
        village.SceneObject.FindChild(group)!.GetChild(child).Transform.Position = to;

    /// <summary>
    /// Shifts each direct child with the given name by a relative height, leaving x and z as they
    /// were: -0.037 lowers all the "Line" strips of a group together. A name that matches nothing
    /// changes nothing, and the theory then fails for want of a report.
    /// </summary>
    private static void Lay(StageManager village, string group, string name, float by)
    {
        foreach (var strip in village.SceneObject.FindChild(group)!.Children.Where(c => c.Name == name))
            strip.Transform.Position += new Vector3(0, by, 0);
    }

    private static void Move(StageManager village, string group, int child, Vector3 to)
    {
        var piece = village.SceneObject.FindChild(group)!.GetChild(child).Transform;
        // Only x and z are taken from the target. A tree standing at height h and sent to (0, 0,
        // 3.9) ends at (0, h, 3.9), so the case tests overlap on the ground and not a change of
        // height.
        piece.Position = to with { Y = piece.Position.Y };
    }

    [Fact]
    public void A_problem_names_its_rule_its_village_and_what_is_wrong()
    {
        // Village 1 should have stage level 1, so 0 breaks exactly one rule.
        var villages = Built(v => v[1]._stageLevel = 0);
        var problems = VillageValidator.Validate(villages, _game.Engine.Resources);
        // Distinct allows the rule to be reported more than once, but any other rule in the list
        // fails the test.
        Assert.Equal(["StageLevelIsIndex"], problems.Select(p => p.Rule).Distinct());
        // Fixes the text form of a problem: rule, village index, then the detail with the
        // offending value.
        Assert.Equal("StageLevelIsIndex: village 1: _stageLevel is 0", problems[0].ToString());
    }

    // The collector rail beside the first machine: it takes from the rail outside it and from that machine's feeder.
    private static Rail CollectorNextTo(StageManager village) =>
        village.SceneObject.GetComponentsInChildren<Rail>(includeInactive: true).First(r => r.Name == "Collector_L1");
}
