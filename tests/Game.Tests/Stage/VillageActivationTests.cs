/*
 * Checks what a village's StageManager does when it is activated (loading and clamping its saved
 * counts, making vehicles, starting its loops) and how it picks buildings and sends out trains.
 * The tests seed the save, start the game for a frame and read the manager's fields, or step time
 * to watch machines and vehicles. Switching away and back through ChangeStage triggers a second
 * activation, which loads the save again but keeps the vehicles already made.
 */
using Conveyville.Game.Tests.World;

namespace Conveyville.Game.Tests.Stage;

[Collection(GameCollection.Name)]
public sealed class VillageActivationTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_village_switched_away_stops_its_loops_and_its_reactivation_reloads_the_save()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_BlockMachineCount", 1);
            s.SetInt("Stage_0_Vehicle_Spawn_Level", 1);
        }, frames: 1).Shown;
        _game.StepSeconds(8);
        var machine = village._blockMachineList[0];
        var car = village._vehicleList[0];
        _game.Session.ChangeStage(1);
        // Read after the switch, so these are the values the stopped village must still have 20
        // seconds later.
        var spawned = machine.SpawnedCount;
        var where = car.Transform.Position;
        var carried = car._currentCount;
        // A value the saved level 4 does not give, so the check for 0.4 below proves that
        // reactivation sets the rail time again.
        village._railSpeed = 0.05f;
        _game.Engine.SaveStore.SetIntArray("Stage_0_blockCount", [5, 1, 0, 0]);
        _game.Engine.SaveStore.SetInt("Stage_0_Rail_Level", 4);
        // The save now asks for 3 cars, yet the reactivated village must still hold just the one
        // it made at first.
        _game.Engine.SaveStore.SetInt("Stage_0_Vehicle_Spawn_Level", 3);
        _game.StepSeconds(20);
        Assert.Equal(spawned, machine.SpawnedCount);
        Assert.Equal(where, car.Transform.Position);

        _game.Session.ChangeStage(-1);
        Assert.Same(village, _game.Shown);
        // The cargo still on the road comes back into the reloaded counts.
        Assert.Equal([5 + carried, 1, 0, 0], village._blockStorage!._blockCountArray);
        Assert.Equal((4, 0.4f), (village._rail_Speed_Level, village._railSpeed));
        Assert.Equal([car], village._vehicleList);
        // Long enough for the restarted loop to make one block, and too short for two.
        _game.StepSeconds(1.1);
        Assert.Equal(spawned + 1, machine.SpawnedCount);
    }

    [Fact]
    public void A_first_activation_makes_the_saved_cars_at_the_exit_waiting_in_the_queue()
    {
        var village = _game.Start(s => s.SetInt("Stage_0_Vehicle_Spawn_Level", 3), frames: 1).Shown;
        Assert.Equal(3, village._vehicleList.Count);
        Assert.Equal(village._vehicleList, village._vehicleQueue);
        var exit = village._blockStorage!.OutPos!.Position;
        Assert.All(village._vehicleList, v =>
        {
            Assert.Equal(Vehicle.State.Wait, v._state);
            Assert.True(System.Numerics.Vector3.Distance(exit, v.Transform.Position) < 0.3f);
            Assert.IsType<Car>(v);
        });
    }

    /// <summary>
    /// The saved level counts wagons only; the head comes on top, so 2 gives 3 vehicles. Unlike
    /// cars, they are not queued at the start.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_train_village_makes_its_head_first_and_then_the_saved_wagons(int wagons, int vehicles)
    {
        _game.Start(s =>
        {
            s.SetInt("stageLevel", 3);
            s.SetInt("Stage_3_Vehicle_Spawn_Level", wagons);
        }, frames: 1);
        var village = _game.Shown;
        Assert.Equal(StageManager.VehicleType.Train, village.vehicleType);
        Assert.Equal(vehicles, village._vehicleList.Count);
        Assert.Same(village._vehicleHead, village._vehicleList[0]);
        Assert.True(village._vehicleHead!.isHead);
        Assert.All(village._vehicleList.Skip(1), v => Assert.False(((Train)v).isHead));
        Assert.Empty(village._vehicleQueue);
    }

    /// <summary>
    /// In these rows a level takes 0.025 off 0.5, so level 4 gives 0.5 - 0.1 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.475f)]
    [InlineData(4, 0.4f)]
    public void The_rail_time_follows_the_saved_rail_level(int level, float railSpeed)
    {
        var village = _game.Start(s => s.SetInt("Stage_0_Rail_Level", level), frames: 1).Shown;
        Assert.Equal(railSpeed, village._railSpeed);
    }

    public static TheoryData<string, int, string, int> Clamps => new()
    {
        // saved key, saved value -> field, loaded value (village 0: 4 machines, 4 buildings, 8 vehicles, 5 levels)
        { "Stage_0_BlockMachineCount", 99, nameof(StageManager._blockMachineCount), 4 },
        { "Stage_0_BlockMachineCount", -3, nameof(StageManager._blockMachineCount), 0 },
        { "Stage_0_buildingCompleteCount", 99, nameof(StageManager.buildingCompleteCount), 4 },
        { "Stage_0_Vehicle_Spawn_Level", 999, nameof(StageManager._vehicle_Spawn_Level), 8 },
        { "Stage_0_Vehicle_Speed_Level", 50, nameof(StageManager._vehicle_Speed_Level), 5 },
        { "Stage_0_Vehicle_Capacity_Level", 7, nameof(StageManager._vehicle_Capacity_Level), 5 },
        { "Stage_0_Rail_Level", 40, nameof(StageManager._rail_Speed_Level), 5 },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Saved_counts_and_levels_past_the_scene_s_lists_load_clamped(string key, int saved, string field, int loaded)
    {
        var village = _game.Start(s => s.SetInt(key, saved), frames: 1).Shown;
        // GetField without flags finds public fields only, so a field turned into a property gives
        // null here and fails the test.
        var value = (int)typeof(StageManager).GetField(field)!.GetValue(village)!;
        Assert.Equal(loaded, value);
        // Clamping has to come before the cars are made, or 999 would ask for more than the eight.
        if (field == nameof(StageManager._vehicle_Spawn_Level)) Assert.Equal(8, village._vehicleList.Count);
        if (field == nameof(StageManager._blockMachineCount)) Assert.Equal(loaded, village._blockMachineList.Count(m => m.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Four, six and eight machines open one, two and three shapes in all; the third opens on the
    /// second mesh.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(6, new[] { 2, 0, 0, 0, 0 })]
    [InlineData(8, new[] { 2, 1, 0, 0, 0 })]
    public void Loading_opens_every_factory_shape_reached_by_the_machines_bought(int machines, int[] openShapes)
    {
        _game.Start(s =>
        {
            s.SetInt("stageLevel", 4);
            s.SetInt("Stage_4_BlockMachineCount", machines);
        }, frames: 1);
        var village = _game.Shown;
        var open = village._skinnedBlock.Select(b => Enumerable.Range(0, b!.Count).Count(i => b.GetWeight(i) == 100));
        Assert.Equal(openShapes, open);
        Assert.Equal(machines, village._blockMachineList.Count(m => m.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// With 15 the first building is full and 12 leaves the second short, so index 1 is chosen; 29
    /// still leaves the fourth short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 15, 12, 0, 0 }, 1)]
    [InlineData(new[] { 15, 20, 25, 29 }, 3)]
    [InlineData(new[] { 0, 0, 0, 0 }, 0)]
    public void Cars_head_for_the_first_building_that_needs_blocks(int[] counts, int expected)
    {
        var village = _game.Start(frames: 1).Shown;
        for (var i = 0; i < counts.Length; i++) village.buildingList[i]._currentCount = counts[i];
        Assert.Same(village.buildingList[expected].Transform, village.FindBuilding());
    }

    [Fact]
    public void With_every_building_full_or_a_second_choice_the_building_is_drawn_at_random()
    {
        var village = _game.Start(frames: 1).Shown;
        foreach (var b in village.buildingList) b._currentCount = b._maxCount;
        // Over 200 even draws the chance of missing one of four buildings is negligible, so the
        // count of distinct results is stable.
        var all = Enumerable.Range(0, 200).Select(_ => village.FindBuilding()).Distinct().Count();
        Assert.Equal(village.buildingList.Count, all);

        // ReFindBuilding draws from the indexes below buildingCompleteCount: 2 gives 0 or 1, and 0
        // falls back to the first building.
        village.buildingCompleteCount = 0;
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(village.buildingList[0].Transform, village.ReFindBuilding()));
        village.buildingCompleteCount = 2;
        var second = Enumerable.Range(0, 200).Select(_ => village.ReFindBuilding()).Select(t => village.buildingList.FindIndex(b => b.Transform == t)).Distinct().Order();
        Assert.Equal([0, 1], second);
    }

    [Fact]
    public void A_train_trip_sends_head_and_wagons_one_behind_the_other_and_the_last_one_back_starts_the_next()
    {
        _game.Start(s =>
        {
            s.SetInt("stageLevel", 3);
            s.SetInt("Stage_3_Vehicle_Spawn_Level", 2);
        }, frames: 1);
        var village = _game.Shown;
        // A step of 0 stays on the same village; the departures below are timed from here.
        _game.Session.ChangeStage(0);
        var t0 = _game.Engine.Time.GameSeconds;
        // 0 stands for not yet left, which is unambiguous because a frame runs before the first
        // reading.
        var left = new double[3];
        while (_game.Engine.Time.GameSeconds - t0 < 2.5)
        {
            _game.StepFrames(1);
            for (var i = 0; i < 3; i++)
                // A train sent out leaves Wait; at the exit it may choose its building in the same frame.
                if (left[i] == 0 && village._vehicleList[i]._state != Vehicle.State.Wait) left[i] = _game.Engine.Time.GameSeconds - t0;
        }
        Assert.Equal(3, village.queueCount);
        Assert.InRange(left[0], 1.0, 1.0);
        // Departures are seen only at the end of a frame, so a wait of 0.575 seconds may show up
        // to one frame late; the second wait adds another frame.
        Assert.InRange(left[1] - left[0], 0.575, 0.575 + GameHarness.Frame);
        Assert.InRange(left[2] - left[0], 1.15, 1.15 + 2 * GameHarness.Frame);

        foreach (var v in village._vehicleList) v._state = Vehicle.State.Sleep;
        village.VehicleEnqueue(village._vehicleList[0]);
        village.VehicleEnqueue(village._vehicleList[1]);
        Assert.Equal(2, village._vehicleQueue.Count);
        // The third vehicle completes the train, and the queue is emptied within this call for the
        // next trip.
        village.VehicleEnqueue(village._vehicleList[2]);
        Assert.Empty(village._vehicleQueue);
        var t1 = _game.Engine.Time.GameSeconds;
        _game.RunUntil(() => village._vehicleList[0]._state is not (Vehicle.State.Sleep or Vehicle.State.Wait), 200);
        Assert.Equal(1.0, _game.Engine.Time.GameSeconds - t1, 6);
    }
}
