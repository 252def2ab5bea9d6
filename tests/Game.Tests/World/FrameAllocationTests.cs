using System.Globalization;
using Conveyville.Game.Framework;
using Xunit.Abstractions;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class FrameAllocationTests(ITestOutputHelper output)
{
    // More than a whole train trip round its line, so every wagon delivers within the frames measured.
    private const int Frames = 1400;

    [Fact]
    public void A_fully_built_village_steps_its_frames_without_allocating()
    {
        var (village, save) = LargestVillageFullyBuilt();
        using var game = new GameHarness();
        var shown = game.Start(save, frames: 1).Shown;
        Assert.Equal(village, shown._stageLevel);
        // By 90 s blocks are on every rail, vehicles on the roads and the tween pools hold what they need.
        game.StepSeconds(90);
        // Then two more trips and 150 s: every wagon has unloaded at one stop and every building has taken its
        // first delivery, so the pools of blocks, texts and tweens and the buildings' child lists hold what the
        // busiest moment needs.
        var trips = 0;
        for (var frame = 0; trips < 2; frame++)
        {
            Assert.True(frame < 120 * 64, "no train trip began within two minutes");
            var queued = shown._vehicleQueue.Count;
            game.StepFrames();
            if (queued > 0 && shown._vehicleQueue.Count == 0) trips++;
        }
        game.StepSeconds(150);
        Assert.True(shown._vehicleList.Count > 1 && shown._blockMachineCount == shown._blockMachineList.Count);

        var analytics = game.StandIns.Analytics;
        var events = analytics.Events.Count;
        var spawned = shown._blockMachineList.Sum(m => m.SpawnedCount);
        var arrived = shown._blockStorage!.ReceivedCount;
        var delivered = shown._vehicleList.Sum(v => v.DeliveredCount);
        long strayBytes = 0;
        var stray = new List<string>();
        var excused = new List<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            var queued = shown._vehicleQueue.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Engine.Step(GameHarness.Frame);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            // Two things a frame may do that allocate by their nature: send an analytics event (its text, the
            // event map the game builds, the kit's record of it) and start a train trip (a new dispatch loop).
            var sent = analytics.Events.Count - events;
            events += sent;
            var tripStarted = queued > 0 && shown._vehicleQueue.Count == 0;
            var line = $"frame {frame.ToString(CultureInfo.InvariantCulture)}: {bytes.ToString(CultureInfo.InvariantCulture)} B" +
                       (sent > 0 ? $", {sent.ToString(CultureInfo.InvariantCulture)} analytics event(s)" : "") + (tripStarted ? ", a train trip began" : "");
            if (sent > 0 || tripStarted) excused.Add(line);
            else
            {
                strayBytes += bytes;
                stray.Add(line);
            }
        }
        foreach (var line in excused) output.WriteLine(line);

        Assert.True(strayBytes == 0, "frames that allocated: " + string.Join("; ", stray));
        // The play-time event goes out every 10 s, a trip takes longer than that and a home may complete: a handful at most.
        Assert.InRange(excused.Count, 0, 6);
        // The village was busy all along: blocks spawned, stored and delivered.
        Assert.True(shown._blockMachineList.Sum(m => m.SpawnedCount) > spawned);
        Assert.True(shown._blockStorage.ReceivedCount > arrived);
        Assert.True(shown._vehicleList.Sum(v => v.DeliveredCount) > delivered);
    }

    // The village with the most machines, vehicle levels and buildings, and a save that has it shown with every
    // machine bought at the top of its upgrade prices and the vehicles, speed, capacity and rail at their tops.
    private static (int Village, Action<Platform.Storage.SaveStore> Save) LargestVillageFullyBuilt()
    {
        using var probe = new GameHarness();
        probe.Start(frames: 1);
        var villages = Managers.Game!.stageManagers;
        var largest = 0;
        for (var i = 1; i < villages.Length; i++)
            if (Weight(villages[i]) > Weight(villages[largest])) largest = i;
        var stage = villages[largest];
        var machineLevels = stage._blockMachineList.Select(m => m._upgradePrices.Length).ToArray();
        var (spawn, speed, capacity, rail) = (stage._spawnLevel_Prices.Length, stage._speedLevel_Prices.Length,
            stage._capacityLevel_Prices.Length, stage._railSpeedLevel_Prices.Length);
        return (largest, Write);

        void Write(Platform.Storage.SaveStore store)
        {
            var keys = SaveKeys.Village(largest);
            store.Set(SaveKeys.StageLevel, largest);
            store.Set(keys.BlockMachineCount, machineLevels.Length);
            for (var k = 0; k < machineLevels.Length; k++) store.Set(keys.BlockMachine(k), machineLevels[k]);
            store.Set(keys.VehicleSpawnLevel, spawn);
            store.Set(keys.VehicleSpeedLevel, speed);
            store.Set(keys.VehicleCapacityLevel, capacity);
            store.Set(keys.RailLevel, rail);
        }
    }

    private static int Weight(StageManager stage) =>
        stage._blockMachineList.Count + stage._spawnLevel_Prices.Length + stage.buildingList.Count;
}
