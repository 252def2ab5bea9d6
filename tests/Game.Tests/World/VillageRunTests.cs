/*
 * Runs the first village with one block machine and one vehicle until its first building is
 * complete, then checks that the machine, storage, vehicle, money and save store agree on the
 * number of blocks.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class VillageRunTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_village_with_one_machine_and_one_car_fills_its_first_building()
    {
        _game.Start();
        _game.StepFrames(2);
        var village = Managers.Game!.currentStageManager!;
        village.AddBlockMachine();
        village.VehicleUpgrade(0);
        var first = village.buildingList[0];

        _game.RunUntil(() => first.isBuildComplete, 240 * 64);

        var machine = village._blockMachineList[0];
        var storage = village._blockStorage!;
        // Machine and storage may be ahead, with blocks still on their way when the building
        // fills, so these are lower bounds; the delivered count must match exactly.
        Assert.True(machine.SpawnedCount >= first._maxCount);
        Assert.True(storage.ReceivedCount >= first._maxCount);
        Assert.Equal(first._maxCount, village._vehicleList[0].DeliveredCount);
        // Two units of money for each block delivered: 10 blocks would give 20. Money held at the
        // start or spent on the machine or the car would upset the sum.
        Assert.Equal(first._maxCount * 2.0, Managers.Game.money);
        Assert.Equal(1, village.buildingCompleteCount);
        Assert.Equal(first._maxCount, _game.Engine.SaveStore.GetInt("Stage_0_buildingNum_0_currentCount"));
        Assert.True(_game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isBuildComplete"));
        Assert.Empty(_game.LogOf(LogSeverity.Error));
        Assert.Empty(_game.LogOf(LogSeverity.Exception));
    }
}
