using Conveyville.Game.Save;

namespace Conveyville.Game.Tests.Save;

public sealed class SaveKeysTests
{
    public static TheoryData<string, string> Keys => new()
    {
        { SaveKeys.Village(0).BlockMachineCount, "Stage_0_BlockMachineCount" },
        { SaveKeys.Village(3).BuildingCompleteCount, "Stage_3_buildingCompleteCount" },
        { SaveKeys.Village(1).VehicleSpawnLevel, "Stage_1_Vehicle_Spawn_Level" },
        { SaveKeys.Village(1).VehicleSpeedLevel, "Stage_1_Vehicle_Speed_Level" },
        { SaveKeys.Village(1).VehicleCapacityLevel, "Stage_1_Vehicle_Capacity_Level" },
        { SaveKeys.Village(4).RailLevel, "Stage_4_Rail_Level" },
        { SaveKeys.Village(2).BlockCount, "Stage_2_blockCount" },
        { SaveKeys.Village(2).VillageComplete, "VillageComplete_2" },
        { SaveKeys.Village(1).Order(2), "Order_1_2" },
        { SaveKeys.Village(0).BlockMachine(11), "BlockMachine_0_11" },
        { SaveKeys.Village(4).Building(7).CurrentCount, "Stage_4_buildingNum_7_currentCount" },
        { SaveKeys.Village(4).Building(7).IsBuildComplete, "Stage_4_buildingNum_7_isBuildComplete" },
        { SaveKeys.Village(0).Building(0).IsCollected, "Stage_0_buildingNum_0_isCollected" },
        // Numbers past the kept range and below 0 still give the key the text promises.
        { SaveKeys.Village(1000).Order(0), "Order_1000_0" },
        { SaveKeys.Village(-1).BlockCount, "Stage_-1_blockCount" },
        { SaveKeys.Village(0).BlockMachine(-2), "BlockMachine_0_-2" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_reads_as_the_stored_files_know_it(string key, string expected) => Assert.Equal(expected, key);

    [Fact]
    public void A_village_s_keys_are_made_once_and_shared()
    {
        Assert.Same(SaveKeys.Village(2), SaveKeys.Village(2));
        Assert.Same(SaveKeys.Village(2).Order(1), SaveKeys.Village(2).Order(1));
        Assert.Same(SaveKeys.Village(2).Building(3), SaveKeys.Village(2).Building(3));
        Assert.Equal(2, SaveKeys.Village(2).Village);
    }

    [Fact]
    public void Keys_asked_for_from_many_threads_at_once_are_one_set()
    {
        var seen = new VillageSaveKeys[64];
        Parallel.For(0, seen.Length, i => seen[i] = SaveKeys.Village(200 + i % 8));
        for (var i = 0; i < seen.Length; i++)
        {
            Assert.Same(SaveKeys.Village(200 + i % 8), seen[i]);
            Assert.Equal($"Stage_{200 + i % 8}_blockCount", seen[i].BlockCount);
        }
    }
}
