/*
 * Plays a train village frame by frame and checks how the vehicles move, deliver and wait for each
 * other. The first entry of the vehicle list is the head, which picks the target and delivers no
 * blocks; the wagons after it bring theirs to the same building. Start writes a save with the
 * wanted wagons, capacity and stored blocks and returns the shown village. The trip tests step
 * single frames and compare each with the one before, so a jump, a payment or a change of state is
 * caught in the frame where it happens. The last tests set speeds, states or frame lengths by hand
 * to reach cases a normal trip does not.
 */
using Conveyville.Game.Tests.Hud;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>A train village played on the manual clock: the head leads, the wagons deliver, all come back.</summary>
[Collection(GameCollection.Name)]
public sealed class TrainTests : IDisposable
{
    // The first train village; its trains carry capacity level 3, five blocks a wagon.
    private const int TrainVillage = 3, Capacity = 5;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The wagons count does not include the head: Start(2) gives a list of three vehicles and
    /// Start(0) leaves the head alone.
    /// </summary>
    private StageManager Start(int wagons, int village = TrainVillage, int machines = 0)
    {
        _game.Start(save =>
        {
            save.SetInt("stageLevel", village);
            save.SetInt($"Stage_{village}_Vehicle_Spawn_Level", wagons);
            // The saved level is two below the blocks a wagon carries: 5 - 2 = 3.
            save.SetInt($"Stage_{village}_Vehicle_Capacity_Level", Capacity - 2);
            // 200 blocks of each colour keep the storage from running out during the trips; two
            // wagons take only 10 a trip.
            save.SetIntArray($"Stage_{village}_blockCount", [200, 200, 200, 200]);
            if (machines > 0) save.SetInt($"Stage_{village}_BlockMachineCount", machines);
        }, returningPlayer: true, frames: 1);
        return _game.Shown;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_wagon_runs_its_whole_trip_on_the_track_without_a_jump_and_clear_of_the_storage_and_the_homes(int index)
    {
        // Machines feed the storage all the while, so it squashes under every block it takes in.
        var village = Start(2, index, machines: 4);
        var vehicles = village._vehicleList;
        // A frame moves a wagon at most its speed's step; it counts as back a hair before its stop.
        var arrival = 2 * (1 - VillageLayout.TrainReturnReach);
        // The footprints are measured once, before the first step, so the storage's squash does
        // not change the area the wagons must keep out of.
        var solid = village.buildingList.Select(b => b.SceneObject).Append(village._blockStorage!.SceneObject)
            .Select(o => (o.Name, Rect: Footprints.Of(o)!.Value)).ToArray();
        var last = vehicles.Select(v => v.Transform.Position).ToArray();
        // Remembers that a vehicle has slept at some time, since they need not all sleep in the
        // same frame. The loop ends once each has slept and the head is awake again, or after 60
        // seconds.
        var slept = new bool[vehicles.Count];
        for (var frame = 0; frame < 60 * WholeGameKit.Second && !(slept.All(s => s) && vehicles[0]._state != Vehicle.State.Sleep); frame++)
        {
            _game.StepFrames();
            for (var i = 0; i < vehicles.Count; i++)
            {
                var at = vehicles[i].Transform.Position;
                // The longest move allowed in one frame: the agent's speed times the frame, plus
                // the small gap closed when a vehicle counts as back.
                var step = vehicles[i].Agent!.Speed * GameHarness.Frame + arrival;
                Assert.True(Vector3.Distance(at, last[i]) <= step,
                    $"vehicle {i} in {vehicles[i]._state} jumped {Vector3.Distance(at, last[i]):0.000} from {last[i]} to {at}");
                Assert.InRange(at.Y, -1e-3f, 1e-3f);
                // The vehicle's position is tested as a rectangle without size, so this checks its
                // centre and not its outline.
                foreach (var (name, rect) in solid)
                    Assert.False(rect.Contains(new GroundRect(new(at.X, at.Z), new(at.X, at.Z))), $"vehicle {i} at {at} is inside {name}");
                last[i] = at;
                slept[i] |= vehicles[i]._state == Vehicle.State.Sleep;
            }
        }
        Assert.True(slept.All(s => s) && vehicles[0]._state != Vehicle.State.Sleep, "the train never came back and left again");
        // A scale other than one shows that the storage was being squashed, so the run did cover
        // the case with machines feeding it.
        Assert.NotEqual(Vector3.One, village._blockStorage.Transform.LocalScale);
    }

    [Fact]
    public void A_trip_delivers_every_wagon_to_the_heads_building_paying_per_block_and_the_next_waits_for_the_last_one_back()
    {
        var village = Start(2);
        var game = _game.Session;
        var head = (Train)village._vehicleList[0];
        var wagons = village._vehicleList.Skip(1).ToArray();
        Assert.True(head.isHead);
        var buildings = village.buildingList;
        // In village 3 a block pays (3 + 1) * 2 = 8, so one wagon with five blocks brings 40.
        var price = (game.currentStageLevel + 1) * 2.0;

        // Money and counts are baselines renewed each frame, so the differences in the loop belong
        // to one frame only.
        var money = game.money;
        var counts = buildings.Select(b => b._currentCount).ToArray();
        var lastBack = -1.0;
        var asleep = new bool[village._vehicleList.Count];
        var deliveries = 0;
        var secondTrip = -1.0;
        for (var frame = 0; frame < 90 * WholeGameKit.Second && secondTrip < 0; frame++)
        {
            _game.StepFrames();
            var now = _game.Engine.Time.GameSeconds;
            var paid = game.money - money;
            var filled = buildings.Select((b, i) => b._currentCount - counts[i]).ToArray();
            // A wagon's blocks pay and fill its building in the same step.
            Assert.Equal(filled.Sum() * price, paid, 6);
            if (filled.Sum() > 0)
            {
                deliveries++;
                // Exactly five blocks in the frame: two wagons unloading together would give 10
                // and fail, so the wagons deliver one after the other.
                Assert.Equal(Capacity, filled.Sum());
                Assert.Same(head._headTarget, buildings[Array.FindIndex(filled, f => f > 0)].Transform);
            }
            money = game.money;
            counts = buildings.Select(b => b._currentCount).ToArray();
            foreach (var wagon in wagons)
                if (wagon._state == Vehicle.State.PickDown) Assert.Same(head._headTarget, wagon._target);
            for (var i = 0; i < asleep.Length; i++)
            {
                var sleeping = village._vehicleList[i]._state == Vehicle.State.Sleep;
                // Written only when a vehicle is first seen asleep, so after the loop it holds the
                // time of the last one to come back.
                if (sleeping && !asleep[i]) lastBack = now;
                asleep[i] |= sleeping;
            }
            // The head leaving before every vehicle has slept does not count; setting the time
            // ends the loop.
            if (asleep.All(a => a) && head._state != Vehicle.State.Sleep) secondTrip = now;
        }

        Assert.Equal(0, head.DeliveredCount);
        // Each wagon delivered one full load, which matches the two deliveries counted for two
        // wagons.
        Assert.All(wagons, w => Assert.Equal(Capacity, w.DeliveredCount));
        Assert.Equal(2, deliveries);
        Assert.True(secondTrip > 0, "the train never went out again");
        // The last one back starts the next trip, which leaves one dispatch interval later.
        Assert.InRange(secondTrip - lastBack, village._vehicleTerm, village._vehicleTerm + 2 * GameHarness.Frame);
    }

    [Fact]
    public void A_head_that_cannot_move_still_lets_its_wagons_leave()
    {
        var village = Start(2);
        village._vehicleList[0].Agent!.Speed = 0;
        _game.Session.ChangeStage(0);
        // Set again after the stage change, so the head stands still whatever speed the change may
        // have given it.
        village._vehicleList[0].Agent!.Speed = 0;
        var t0 = _game.Engine.Time.GameSeconds;
        // The head must leave Wait as well as the wagons, although it cannot move from its place.
        _game.RunUntil(() => village._vehicleList.All(v => v._state != Vehicle.State.Wait), 3 * WholeGameKit.Second);
        Assert.InRange(_game.Engine.Time.GameSeconds - t0, village._vehicleTerm, village._vehicleTerm + 0.5);
    }

    [Theory]
    // At 60 frames per second the turn factor is below 1 and stays as it was.
    [InlineData(1.0 / 64, false)]
    // At 16 it would be 3.1: clamped, the train faces its way instead of turning past it.
    [InlineData(1.0 / 16, true)]
    public void A_slow_frame_turns_a_train_onto_its_way_and_never_past_it(double frame, bool aligned)
    {
        var village = Start(0);
        var head = village._vehicleList[0];
        var agent = head.Agent!;
        head._state = Vehicle.State.Wait;
        agent.SetDestination(village.buildingList[0].Transform.Position);
        // The agent keeps a way to steer by but does not drive, so the step below turns the head
        // without moving it.
        agent.IsStopped = true;
        var way = agent.SteeringTarget - head.Transform.Position;
        // Height is dropped here and from the forward vector later, so the angle is measured on
        // the ground alone.
        way.Y = 0;
        // Facing across its way.
        head.Transform.Rotation = Platform.SceneGraph.Transform.LookRotation(Vector3.Cross(Vector3.UnitY, way), Vector3.UnitY);
        // Steps the engine directly because the length of this one frame is what the case varies.
        _game.Engine.Step(frame);
        var forward = head.Transform.Forward;
        forward.Y = 0;
        // The head starts at 90 degrees to its way. Rounding can push the dot product just past 1,
        // where Acos would give NaN, hence the clamp.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(way)), -1f, 1f)) * 180 / MathF.PI;
        // The slow frame must end on the way within half a degree; the short one must have turned
        // the head from 90 degrees but not all the way, hence 5 to 85.
        if (aligned) Assert.InRange(angle, 0, 0.5);
        else Assert.InRange(angle, 5, 85);
    }
}
