/*
 * Runs a village through GameHarness and checks what it sends and saves when an operation meets an
 * edge. Each test seeds the save or changes the village first, then acts on it directly and steps
 * frames where the result arrives later. Analytics events are read back by name through
 * EventsNamed. xUnit creates and disposes an instance for each test, so no harness is shared
 * between them.
 */
using Conveyville.Game.Tests.World;

namespace Conveyville.Game.Tests.Stage;

/// <summary>What a village reports and does at the edges of its operations: the machine events, an unknown upgrade row, a boat village.</summary>
[Collection(GameCollection.Name)]
public sealed class VillageReportTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private string[] EventsNamed(string name) => _game.AnalyticsEvents.Where(e => e.Name == name).Select(e => e.Value ?? "").ToArray();

    [Fact]
    public void A_machine_reports_a_colour_chosen_on_the_hud_and_each_upgrade_but_not_its_own_activation()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_BlockMachineCount", 3);
            // The key ends in village 0 and machine 2, which is why the machine at index 2 loads
            // at level 2 and its upgrade reports 3.
            s.SetInt("BlockMachine_0_2", 2);
        }, frames: 1).Shown;
        var machine = village._blockMachineList[2];
        Assert.Equal((2, 2), (machine._machineNum, machine._level));
        // Five zero prices replace the real ones, so the test need not seed any money for the
        // upgrade.
        machine._upgradePrices = new double[5];

        machine.SetBlockType((int)Block.BlockType.Yellow);
        machine.UpgradeMachine();

        _game.RunUntil(() => EventsNamed("BlockMachine").Length >= 2, 60 * 64);
        // The upgrade's value begins with a blank and has no dash before the village number.
        Assert.Equal(["A_StageNum-0_ChangeColor-Yellow", " A_StageNum0_MachineNum-2_Upgrade-3"], EventsNamed("BlockMachine"));
    }

    [Fact]
    public void An_unknown_upgrade_row_changes_no_level_and_sends_nothing_but_saves_the_levels()
    {
        var village = _game.Start(s => s.SetInt("Stage_0_Vehicle_Speed_Level", 1), frames: 1).Shown;
        var vehicles = village._vehicleList.Count;

        village.VehicleUpgrade(7);

        Assert.Equal([0, 1, 0, 0], Enumerable.Range(0, 4).Select(village.RowLevel));
        Assert.Equal(vehicles, village._vehicleList.Count);
        var save = _game.Engine.SaveStore;
        // Reading with -1 as the default shows that the levels really are in the save: three of
        // these keys were not seeded, and a missing one would give -1 instead of 0.
        Assert.Equal([0, 1, 0, 0], new[] { "Vehicle_Spawn_Level", "Vehicle_Speed_Level", "Vehicle_Capacity_Level", "Rail_Level" }
            .Select(key => save.GetInt("Stage_0_" + key, -1)));
        // A later upgrade's event shows that events flow; it is the only one.
        village.VehicleUpgrade(StageManager.RowVehicleSpeed, false);
        _game.RunUntil(() => EventsNamed("Vehicle").Length > 0, 60 * 64);
        // One more second gives a stray event from row 7 time to appear before the exact
        // comparison.
        _game.StepSeconds(1);
        Assert.Equal(["A_StageNum-0_SpeedUp-2"], EventsNamed("Vehicle"));
        Assert.Empty(EventsNamed("BlockMachine"));
    }

    [Fact]
    public void A_boat_village_keeps_its_vehicles_waiting_at_the_exit()
    {
        _game.Start(s =>
        {
            s.SetInt("Stage_1_Vehicle_Spawn_Level", 2);
            s.SetIntArray("Stage_1_blockCount", [50, 50, 50, 50]);
        }, frames: 1);
        var boat = _game.Session.stageManagers[1];
        // The type is set while the first village is still shown, so this one is already a boat
        // village when ChangeStage shows it.
        boat.vehicleType = StageManager.VehicleType.Boat;

        _game.Session.ChangeStage(1);
        _game.StepSeconds(5);

        Assert.Same(boat, _game.Shown);
        Assert.Equal(2, boat._vehicleList.Count);
        Assert.Empty(boat._vehicleQueue);
        var exit = boat._blockStorage!.OutPos!.Position;
        Assert.All(boat._vehicleList, v =>
        {
            Assert.Equal(Vehicle.State.Wait, v._state);
            Assert.True(System.Numerics.Vector3.Distance(exit, v.Transform.Position) < 0.01f, $"{v.Name} left the exit");
        });
        Assert.Equal([50, 50, 50, 50], boat._blockStorage._blockCountArray);
    }
}
