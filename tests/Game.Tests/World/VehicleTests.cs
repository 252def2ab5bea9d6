/*
 * Follows the delivery vehicles through their round: waiting in the queue, leaving on a term,
 * loading from the storage, unloading at a building and heading back. Levels and stock are written
 * into the save before the game starts, because the village sets up its vehicles and storage from
 * it. Some tests then call one step directly, while others step frames and note when counts
 * change. Index 0 of a block count array is the colour of the first village's first building, and
 * index 1 that of the second village's.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class VehicleTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows give a capacity of 2 at level 0 and 4 at level 2. A building short of its maximum
    /// does not limit the load: at 14 of 15 the car still takes 4 out of 7. At or above the maximum
    /// the load is one block, even from an empty storage, whose count then stays at 0.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Loads => new()
    {
        // capacity level, stock of the building's colour, building count/max -> loaded, left in the storage
        { 0, 3, 0, 15, 2, 1 },
        { 2, 3, 0, 15, 3, 0 },
        { 2, 7, 14, 15, 4, 3 },
        { 2, 0, 0, 15, 0, 0 },
        { 2, 5, 15, 15, 1, 4 },
        { 2, 0, 16, 15, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_car_loads_what_fits_and_one_block_for_a_full_building(int capacityLevel, int stock, int count, int max, int loaded, int left)
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
            s.SetInt("Stage_0_Vehicle_Capacity_Level", capacityLevel);
        }, frames: 1).Shown;
        var building = village.buildingList[0];
        // The table's maximum is not set on the building but checked against it, so changed
        // building data fails here rather than as a puzzling load.
        Assert.Equal(max, building._maxCount);
        building._currentCount = count;
        village._blockStorage!._blockCountArray = [stock, 0, 0, 0];
        var car = village._vehicleList[0];
        // The load depends on the target building's colour and count, so the target has to be set
        // before the pull.
        car._target = building.Transform;
        car.PullBlock();
        Assert.Equal((loaded, left), (car._currentCount, village._blockStorage._blockCountArray[0]));
        // Loading also writes the reduced stock to the save. The empty default makes a missing key
        // fail.
        Assert.Equal([left, 0, 0, 0], _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        // The car's first child shows the cargo and is visible only while something is loaded.
        Assert.Equal(loaded > 0, car.SceneObject.GetChild(0).GetComponent<MeshRenderer>()!.Visible);
    }

    [Fact]
    public void A_car_unloads_block_by_block_each_paying_half_a_second_later_then_heads_home()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
            s.SetInt("Stage_0_Vehicle_Capacity_Level", 2);
            s.SetIntArray("Stage_0_blockCount", [4, 0, 0, 0]);
        }, frames: 1).Shown;
        var car = village._vehicleList[0];
        var building = village.buildingList[0];
        var pushes = new List<double>();
        var pays = new List<double>();
        double? home = null;
        var carried = 0;
        var counted = 0;
        // Gives up after 30 s of game time at 64 frames a second; home then stays null and the
        // checks below fail.
        for (var frame = 0; frame < 30 * 64 && home is null; frame++)
        {
            _game.StepFrames(1);
            var t = _game.Engine.Time.GameSeconds;
            // Compares the count with the one a frame earlier: a drop is a block unloaded, and a
            // rise, while loading, is only remembered.
            if (car._currentCount < carried) pushes.Add(t);
            carried = car._currentCount;
            if (building._currentCount > counted) pays.Add(t);
            counted = building._currentCount;
            if (car._state == Vehicle.State.Return) home = t;
        }
        Assert.Equal(4, pushes.Count);
        // Each wait ends on the first frame at or after its due time.
        for (var i = 1; i < pushes.Count; i++) Assert.InRange(pushes[i] - pushes[i - 1], 0.2, 0.2 + GameHarness.Frame);
        // Payments overlap the unloading but keep its order, so payment i belongs to block i. With
        // blocks leaving at 0, 0.2, 0.4 and 0.6 s, payments fall at 0.5, 0.7, 0.9 and 1.1 s, and
        // the car turns home at 1.8 s, after the last one.
        for (var i = 0; i < pays.Count; i++) Assert.InRange(pays[i] - pushes[i], 0.5, 0.5 + GameHarness.Frame);
        Assert.InRange(home!.Value - pushes[^1], 1.2, 1.2 + 2 * GameHarness.Frame);
        // Four blocks at 2 each; a payment that never came would show here.
        Assert.Equal(8.0, _game.Session.money);
        Assert.Same(village._blockStorage!.InPos, car._target);
    }

    [Fact]
    public void A_block_delivered_in_the_second_village_pays_by_its_index_and_the_order_bonus()
    {
        _game.Start(s =>
        {
            s.SetInt("orderLevel", 2);
            s.SetInt("Stage_1_Vehicle_Spawn_Level", 1);
            s.SetIntArray("Stage_1_blockCount", [0, 1, 0, 0]);
        }, frames: 1);
        _game.Session.ChangeStage(1);
        // Shown has to be read after the change, as it then gives the second village.
        var village = _game.Shown;
        _game.RunUntil(() => village.buildingList[0]._currentCount == 1, 30 * 64);
        Assert.Equal(4.8, _game.Session.money, 9);
        var texts = village.SceneObject.FindChild("4.Floating_Group")!.Children.Select(c => c.GetChild(0).GetComponent<WorldText>()!.Text);
        Assert.Contains("$4.8", texts);
    }

    // Game seconds after the village's activation at which a queued vehicle was sent out.
    private List<double> Departures(double seconds, Action<double>? each = null)
    {
        var village = _game.Shown;
        // Showing the village again restarts its vehicle term, so t0 on the next line marks the
        // start of the first one.
        _game.Session.ChangeStage(0);
        var t0 = _game.Engine.Time.GameSeconds;
        var times = new List<double>();
        var queued = village._vehicleQueue.Count;
        while (_game.Engine.Time.GameSeconds - t0 < seconds)
        {
            _game.StepFrames(1);
            var t = _game.Engine.Time.GameSeconds - t0;
            each?.Invoke(t);
            // A shorter queue than a frame ago counts as one departure. The callback has already
            // run by now, so what it changes can only affect later frames.
            if (village._vehicleQueue.Count < queued) times.Add(t);
            queued = village._vehicleQueue.Count;
        }
        return times;
    }

    [Fact]
    public void One_queued_car_leaves_every_vehicle_term_while_the_storage_holds_a_block()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 3);
            s.SetIntArray("Stage_0_blockCount", [9, 0, 0, 0]);
        }, frames: 1).Shown;
        Assert.Equal(3, village._vehicleQueue.Count);
        // The times are compared exactly, so frames must land on whole seconds. Stopping at 3.5 s
        // leaves room for three terms.
        Assert.Equal([1.0, 2.0, 3.0], Departures(3.5));
        Assert.All(village._vehicleList, car => Assert.Same(village.buildingList[0].Transform, car._target));
    }

    [Fact]
    public void With_an_empty_storage_no_car_leaves_until_a_count_rises()
    {
        var village = _game.Start(s => s.SetInt("Stage_0_Vehicle_Spawn_Level", 2), frames: 1).Shown;
        var times = Departures(6.5, t =>
        {
            // Runs once, on the frame at 4.25 s, between two terms. The terms at 1 to 4 s find the
            // storage empty, the one at 5 s sends a car, and the one at 6 s sends none.
            if (Math.Abs(t - 4.25) < 1e-9) village._blockStorage!._blockCountArray[0] = 1;
        });
        Assert.Equal([5.0], times);
    }

    [Fact]
    public void A_car_that_finds_nothing_of_its_buildings_colour_goes_straight_back_to_the_queue()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
            s.SetIntArray("Stage_0_blockCount", [0, 5, 0, 0]);
        }, frames: 1).Shown;
        var car = village._vehicleList[0];
        // Long enough for the car to leave at 1 s, find no block of index 0 and be back in the
        // queue.
        _game.StepSeconds(1.5);
        Assert.Equal((Vehicle.State.Wait, 0), (car._state, car._currentCount));
        Assert.Contains(car, village._vehicleQueue);
        Assert.Equal([0, 5, 0, 0], village._blockStorage!._blockCountArray);
    }

    [Fact]
    public void A_village_shown_again_takes_back_the_cargo_on_the_road()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
            s.SetIntArray("Stage_0_blockCount", [5, 0, 0, 0]);
        }, frames: 1).Shown;
        _game.StepSeconds(2);
        var car = village._vehicleList[0];
        // At capacity level 0 the car took 2 of the 5 blocks, so 3 are left in the storage until
        // the village is shown again.
        Assert.Equal(2, car._currentCount);
        _game.Session.ChangeStage(0);
        Assert.Equal((Vehicle.State.Wait, 0), (car._state, car._currentCount));
        Assert.Equal([5, 0, 0, 0], _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.Equal([car], village._vehicleQueue);
    }

    [Fact]
    public void A_pooled_car_first_enabled_in_one_village_loads_from_the_storage_of_the_village_that_uses_it()
    {
        _game.Start(s =>
        {
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
            s.SetInt("Stage_1_Vehicle_Spawn_Level", 1);
            s.SetIntArray("Stage_1_blockCount", [0, 3, 0, 0]);
        }, frames: 1);
        // The first village has been shown before this, so its car has already been enabled there
        // when the second village needs one.
        _game.Session.ChangeStage(1);
        var village = _game.Shown;
        _game.StepSeconds(1.5);
        Assert.Equal(2, village._vehicleList[0]._currentCount);
        // Two of the three blocks are gone from this village's own storage; a car still tied to
        // the first village's storage would have left all three.
        Assert.Equal([0, 1, 0, 0], village._blockStorage!._blockCountArray);
    }
}
