/*
 * Starts a game with the AutoBuy flag, runs it until a village is shown, and checks from the
 * village's counts, the log and the scene that the purchases happened once.
 */
using Conveyville.Game.DevTools;
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.DevTools;

[Collection(GameCollection.Name)]
public sealed class AutoBuyTests : IDisposable
{
    private readonly GameHarness _game = new(flags: AutoBuy.Flag);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_flag_buys_the_first_machine_and_vehicle_once_the_village_shows_after_the_splash()
    {
        _game.Start();
        _game.RunUntil(() => Managers.Game?.currentStageManager is not null, 64 * 30);
        _game.StepFrames(2);

        var village = Managers.Game!.currentStageManager!;
        Assert.Equal(1, village._blockMachineCount);
        Assert.Equal(1, village._vehicle_Spawn_Level);
        // A second round of buying would log a second line and fail here.
        Assert.Single(_game.Log, line => line.StartsWith("autobuy:", StringComparison.Ordinal));
        Assert.Null(_game.Engine.Find("@AutoBuy"));
    }
}
