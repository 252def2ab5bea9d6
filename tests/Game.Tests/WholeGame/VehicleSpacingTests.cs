namespace Conveyville.Game.Tests.WholeGame;

/// <summary>
/// Villages stepped frame by frame: no two vehicles in sight ever share ground, they turn without pivoting and
/// never jump in sight, and
/// the ones out of sight (the queued trucks, the trains between trips) stand wholly inside the shed that hides them.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VehicleSpacingTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private StageManager Start(int village, int vehicles, int machines, int stock = 60)
    {
        _game.Start(save =>
        {
            save.SetInt("stageLevel", village);
            save.SetInt($"Stage_{village}_Vehicle_Spawn_Level", vehicles);
            save.SetInt($"Stage_{village}_Vehicle_Capacity_Level", 3);
            save.SetIntArray($"Stage_{village}_blockCount", [stock, stock, stock, stock]);
            save.SetInt($"Stage_{village}_BlockMachineCount", machines);
        }, returningPlayer: true, frames: 1);
        return _game.Shown;
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(3, 7)]
    [InlineData(4, 7)]
    public void Over_whole_trips_no_two_train_vehicles_in_sight_share_ground_and_none_pivots(int index, int wagons)
    {
        var village = Start(index, wagons, machines: 4);
        var trips = 0;
        var wasAway = false;
        Watch(village, 160 * 64, () =>
        {
            var away = village._vehicleList.Any(v => v._state is not (Vehicle.State.Sleep or Vehicle.State.Wait));
            if (wasAway && !away) trips++;
            wasAway = away;
            return trips == 2;
        });
        Assert.Equal(2, trips);
        Assert.True(village.buildingList.Sum(b => b._currentCount) > 0, "the trains delivered nothing");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Trucks_queue_out_of_sight_in_the_shed_and_none_in_sight_share_ground_on_their_way(int index)
    {
        // Seven trucks a second apart and a stock that runs out: they drive, queue at homes and wait in the shed.
        var village = Start(index, 7, machines: 2, stock: 30);
        var queued = 0;
        Watch(village, 120 * 64, () =>
        {
            queued = Math.Max(queued, village._vehicleQueue.Count);
            return false;
        });
        Assert.True(queued >= 3, $"at most {queued} trucks were ever queued");
        Assert.True(village._vehicleList.Sum(v => v.DeliveredCount) > 0, "the trucks delivered nothing");
    }

    // Steps up to maxFrames frames (until done answers true) and looks at every vehicle after each.
    private void Watch(StageManager village, int maxFrames, Func<bool> done)
    {
        var shed = VillageLayout.Shed(VillagePlans.All[village._stageLevel].Site);
        var vehicles = village._vehicleList;
        var lastYaw = new float?[vehicles.Count];
        var last = vehicles.Select(v => (At: v.Transform.Position, InSight: false)).ToArray();
        for (var frame = 0; frame < maxFrames; frame++)
        {
            _game.StepFrames();
            var prints = vehicles.Select(VehicleFootprint.Of).ToArray();
            var inSight = Enumerable.Range(0, vehicles.Count).Where(i => !prints[i].Inside(shed)).ToArray();
            foreach (var i in inSight)
                foreach (var j in inSight.Where(j => j > i))
                    Assert.False(prints[i].Overlaps(prints[j]),
                        $"frame {frame}: vehicle {i} ({vehicles[i]._state}) at {vehicles[i].Transform.Position} overlaps vehicle {j} ({vehicles[j]._state}) at {vehicles[j].Transform.Position}");
            for (var i = 0; i < vehicles.Count; i++)
            {
                // Waiting for the next dispatch means waiting in the shed.
                if (vehicles[i]._state is Vehicle.State.Sleep or Vehicle.State.Wait && vehicles[i].Agent!.RemainingDistance == 0)
                    Assert.True(prints[i].Inside(shed), $"frame {frame}: vehicle {i} waits in {vehicles[i]._state} at {vehicles[i].Transform.Position}, in sight");
                var yaw = Yaw(vehicles[i]);
                if (inSight.Contains(i) && lastYaw[i] is { } before)
                    Assert.True(MathF.Abs(Turn(before, yaw)) <= 3f,
                        $"frame {frame}: vehicle {i} at {vehicles[i].Transform.Position} turned {Turn(before, yaw):0.0} degrees in one frame");
                lastYaw[i] = inSight.Contains(i) ? yaw : null;
                // In sight, a vehicle only drives: warps put it where it stands or happen in the shed.
                var at = vehicles[i].Transform.Position;
                if (inSight.Contains(i) || last[i].InSight)
                    Assert.True(Vector3.Distance(at, last[i].At) <= vehicles[i].Agent!.Speed * GameHarness.Frame + 1e-3f,
                        $"frame {frame}: vehicle {i} ({vehicles[i]._state}) jumped from {last[i].At} to {at} in sight");
                last[i] = (at, inSight.Contains(i));
            }
            if (done()) return;
        }
    }

    private static float Yaw(Vehicle v)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, v.Transform.Rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
    }

    private static float Turn(float from, float to)
    {
        var d = (to - from) % 360;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }
}
