/*
 * Pins the text and value type of the save keys, what a missing value reads as, and the sharing of
 * key objects. Two tables feed the theories: one pairs a key with its literal text and stored
 * type, the other pairs a read with the value expected from an empty store. The remaining tests
 * ask for the same village twice, or from many threads, and expect the very same objects back. A
 * key whose text changes would no longer find values already saved under the old text.
 */
using Conveyville.Platform.Storage;

namespace Conveyville.Game.Tests.Save;

/// <summary>
/// The texts are written out in full because they follow no single pattern: Stage_2_blockCount puts
/// the number in the middle, VillageComplete_2 at the end, and capitals differ between keys.
/// </summary>
public sealed class SaveKeysTests
{
    // Every key with its text and the type its value is stored as: what the stored files know.
    public static TheoryData<object, string, Type> Keys => new()
    {
        { SaveKeys.Sound, "Sound", typeof(bool) },
        { SaveKeys.Haptic, "Haptic", typeof(bool) },
        { SaveKeys.StageLevel, "stageLevel", typeof(int) },
        { SaveKeys.Money, "money", typeof(double) },
        { SaveKeys.PlayTime, "playTime", typeof(int) },
        { SaveKeys.OrderLevel, "orderLevel", typeof(int) },
        { SaveKeys.OrderCount, "orderCount", typeof(int) },
        { SaveKeys.OrderCountStack, "orderCountStack", typeof(int) },
        { SaveKeys.TicketCount, "ticketCount", typeof(int) },
        { SaveKeys.IsCount, "IsCount", typeof(int) },
        { SaveKeys.RvCount, "RvCount", typeof(int) },
        { SaveKeys.ReadyDailyTicket, "readyDailyTicket", typeof(bool) },
        { SaveKeys.LastGetTicketTime, "lastGetTicketTime", typeof(DateTime) },
        { SaveKeys.IsFirst, "isFirst", typeof(bool) },
        { SaveKeys.Village(0).BlockMachineCount, "Stage_0_BlockMachineCount", typeof(int) },
        { SaveKeys.Village(3).BuildingCompleteCount, "Stage_3_buildingCompleteCount", typeof(int) },
        { SaveKeys.Village(1).VehicleSpawnLevel, "Stage_1_Vehicle_Spawn_Level", typeof(int) },
        { SaveKeys.Village(1).VehicleSpeedLevel, "Stage_1_Vehicle_Speed_Level", typeof(int) },
        { SaveKeys.Village(1).VehicleCapacityLevel, "Stage_1_Vehicle_Capacity_Level", typeof(int) },
        { SaveKeys.Village(4).RailLevel, "Stage_4_Rail_Level", typeof(int) },
        { SaveKeys.Village(2).BlockCount, "Stage_2_blockCount", typeof(int[]) },
        { SaveKeys.Village(2).VillageComplete, "VillageComplete_2", typeof(bool) },
        { SaveKeys.Village(1).Order(2), "Order_1_2", typeof(SavedOrder) },
        { SaveKeys.Village(0).BlockMachine(11), "BlockMachine_0_11", typeof(int) },
        { SaveKeys.Village(4).Building(7).CurrentCount, "Stage_4_buildingNum_7_currentCount", typeof(int) },
        { SaveKeys.Village(4).Building(7).IsBuildComplete, "Stage_4_buildingNum_7_isBuildComplete", typeof(bool) },
        { SaveKeys.Village(0).Building(0).IsCollected, "Stage_0_buildingNum_0_isCollected", typeof(bool) },
        // Numbers past the kept range and below 0 still give the key the text promises.
        { SaveKeys.Village(1000).Order(0), "Order_1000_0", typeof(SavedOrder) },
        { SaveKeys.Village(-1).BlockCount, "Stage_-1_blockCount", typeof(int[]) },
        { SaveKeys.Village(0).BlockMachine(-2), "BlockMachine_0_-2", typeof(int) },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_reads_as_the_stored_files_know_it_with_the_type_it_is_stored_as(object key, string expected, Type stored)
    {
        Assert.Equal(expected, key.ToString());
        // The row holds the key as object, since the value type differs by key; the generic
        // argument is read by reflection.
        Assert.Equal(typeof(SaveKey<>), key.GetType().GetGenericTypeDefinition());
        // A key typed on a nullable value counts as its underlying type: int? is compared as int.
        Assert.Equal(stored, Nullable.GetUnderlyingType(key.GetType().GenericTypeArguments[0]) ?? key.GetType().GenericTypeArguments[0]);
    }

    /// <summary>
    /// The first item only names the case in the failure message; the read itself is the delegate,
    /// run later on a new store.
    /// </summary>
    public static TheoryData<string, Func<SaveStore, object>, object> Absent => new()
    {
        { "Sound", s => s.Get(SaveKeys.Sound), true },
        { "Haptic", s => s.Get(SaveKeys.Haptic), true },
        { "isFirst", s => s.Get(SaveKeys.IsFirst), true },
        { "readyDailyTicket", s => s.Get(SaveKeys.ReadyDailyTicket), true },
        { "lastGetTicketTime", s => s.Get(SaveKeys.LastGetTicketTime), DateTime.MinValue },
        { "money", s => s.Get(SaveKeys.Money), 0.0 },
        { "stageLevel", s => s.Get(SaveKeys.StageLevel), 0 },
        { "isBuildComplete", s => s.Get(SaveKeys.Village(0).Building(0).IsBuildComplete), false },
        // A building completed on a save older than the key was paid on completion.
        { "isCollected", s => s.Get(SaveKeys.Village(0).Building(0).IsCollected), true },
    };

    [Theory]
    [MemberData(nameof(Absent))]
    public void A_key_with_nothing_stored_reads_as_the_game_has_always_read_it(string key, Func<SaveStore, object> read, object expected)
    {
        using var store = SaveStore.InMemory(new Logger(() => 0));
        var value = read(store);
        // Both sides are boxed, so the type counts as well as the value: an int 0 does not equal
        // the 0.0 expected for money, and null equals none of the expected values.
        Assert.True(expected.Equals(value), $"{key} reads {value}, not {expected}");
    }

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
        // 64 calls ask for eight villages, 200 to 207, eight times each. No other test in this
        // class uses these numbers, and each call writes its own slot, so the array needs no lock.
        var seen = new VillageSaveKeys[64];
        Parallel.For(0, seen.Length, i => seen[i] = SaveKeys.Village(200 + i % 8));
        for (var i = 0; i < seen.Length; i++)
        {
            Assert.Same(SaveKeys.Village(200 + i % 8), seen[i]);
            // Call 11, for instance, asks for village 203 and must hold Stage_203_blockCount, so a
            // thread handed another village's set would show here.
            Assert.Equal($"Stage_{200 + i % 8}_blockCount", seen[i].BlockCount.Text);
        }
    }
}
