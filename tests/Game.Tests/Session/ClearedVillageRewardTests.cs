/*
 * Checks that the reward for a village's last building is paid exactly once across restarts. A
 * helper starts the game with the other buildings done, the test fills the last one, and Restart
 * ends the run and opens a new harness on the same save directory. A village with a successor pays
 * at the next start and logs a line; the last village is shown again and pays on its button.
 * Because Restart replaces _game, objects taken from it earlier belong to the ended run.
 */
namespace Conveyville.Game.Tests.Session;

/// <summary>
/// The last building of a village filled and left uncollected, which clears the village at once; then the app
/// ends, cleanly or as a crash ends it, and starts again twice on the same save.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClearedVillageRewardTests : IDisposable
{
    private const double StartMoney = 100;
    /// <summary>
    /// Level 2 makes the factor 1.2, so a payment that skipped the scaling would show.
    /// </summary>
    private const int OrderLevel = 2;

    private GameHarness _game = new();
    private readonly List<GameHarness> _dropped = [];

    public void Dispose()
    {
        // Crashed engines are disposed only here, after the test's checks; those ended with Close
        // are disposed a second time, so Engine.Dispose has to tolerate a repeat.
        foreach (var run in _dropped) run.Engine.Dispose();
        _game.Dispose();
    }

    public enum Ending { Close, Crash }

    // A close quits and disposes the engine (its save is written); a crash leaves it as it stands after a frame's flush.
    private StageManager Restart(Ending ending)
    {
        _game.StepFrames(1);
        if (ending == Ending.Close)
        {
            _game.Engine.Quit();
            _game.Engine.Dispose();
        }
        _dropped.Add(_game);
        // The new run loads what the ended one left in the save directory; its log is its own, so
        // PaymentLines covers this start alone.
        _game = new GameHarness(saveDirectory: _game.SaveDirectory);
        _game.Start(frames: 1);
        return _game.Shown;
    }

    /// <summary>
    /// Both flags are checked because ActiveSelf is the object's own flag: a button left on under a
    /// hidden canvas offers nothing.
    /// </summary>
    private static bool CollectOffered(Building b) =>
        b.SceneObject.FindChild("Building_Canvas")!.ActiveSelf && b.SceneObject.FindChild("Building_Canvas/Build_Button")!.ActiveSelf;

    private IReadOnlyList<string> PaymentLines => _game.LogOf(LogSeverity.Info).Where(l => l.Contains("not collected before the village was cleared")).ToArray();

    [Theory]
    [InlineData(0, Ending.Close)] // a car village
    [InlineData(0, Ending.Crash)]
    [InlineData(3, Ending.Close)] // a train village
    [InlineData(3, Ending.Crash)]
    public void The_reward_of_the_last_building_left_uncollected_is_paid_once_at_the_next_start(int index, Ending ending)
    {
        var village = StartWithAllButTheLastBuildingCollected(index);
        var last = village.buildingList[^1];
        last.PushBlock(last._maxCount);
        // The count rises within PushBlock, before another frame runs.
        Assert.Equal(index + 1, _game.Session.stageLevel);
        Assert.True(CollectOffered(last));
        _game.StepSeconds(1);
        // A building of 30 blocks, for example, gives 30 * 10 * 1.2 = 360, so money would go from
        // 100 to 460.
        var reward = last._maxCount * 10 * (1 + 0.1 * OrderLevel);
        Assert.Equal(StartMoney, _game.Session.money);

        var shown = Restart(ending);
        Assert.Equal(index + 1, shown._stageLevel);
        Assert.Equal(StartMoney + reward, _game.Session.money, 9);
        Assert.Equal(StartMoney + reward, _game.Engine.SaveStore.GetDouble("money"), 9);
        Assert.True(_game.Engine.SaveStore.GetBool($"Stage_{index}_buildingNum_{last._buildingNum}_isCollected"));
        var line = Assert.Single(PaymentLines);
        Assert.Contains($"Village {index}, building {last._buildingNum}", line);
        // The log names the reward before the order level scales it, 300 in that example.
        Assert.Contains($"its reward of {last._maxCount * 10} is paid now", line);

        // Paid: the next start pays nothing more, and the village, shown again, offers no button.
        Restart(ending);
        Assert.Equal(StartMoney + reward, _game.Session.money, 9);
        Assert.Empty(PaymentLines);
        // Steps back from the next village to the cleared one.
        _game.Session.ChangeStage(-1);
        _game.StepSeconds(1);
        Assert.Equal(index, _game.Shown._stageLevel);
        Assert.False(CollectOffered(_game.Shown.buildingList[^1]));
        Assert.Equal(StartMoney + reward, _game.Session.money, 9);
    }

    [Theory]
    [InlineData(Ending.Close)]
    [InlineData(Ending.Crash)]
    public void The_last_village_cleared_is_shown_again_and_offers_its_collect_button_which_pays_once(Ending ending)
    {
        // Index 4 is the last village, so clearing it leaves no later one to show.
        const int index = 4;
        var village = StartWithAllButTheLastBuildingCollected(index);
        var last = village.buildingList[^1];
        last.PushBlock(last._maxCount);
        _game.StepSeconds(1);

        var shown = Restart(ending);
        Assert.Equal(index, shown._stageLevel);
        Assert.Equal(StartMoney, _game.Session.money);
        Assert.Empty(PaymentLines);
        last = shown.buildingList[^1];
        Assert.True(CollectOffered(last));
        Assert.True(last.SceneObject.FindChild("Building_Canvas/Build_Button")!.GetComponent<Button>()!.Click());
        _game.StepSeconds(3);
        var reward = last._maxCount * 10 * (1 + 0.1 * OrderLevel);
        Assert.Equal(StartMoney + reward, _game.Session.money, 9);

        Restart(ending);
        Assert.Equal(StartMoney + reward, _game.Session.money, 9);
        Assert.False(CollectOffered(_game.Shown.buildingList[^1]));
    }

    // The villages before it cleared, every building of this one but the last completed and collected.
    private StageManager StartWithAllButTheLastBuildingCollected(int index)
    {
        _game.Start(save =>
        {
            save.SetInt("stageLevel", index);
            save.SetDouble("money", StartMoney);
            save.SetInt("orderLevel", OrderLevel);
            var count = Content.Villages.VillagePlans.All[index].Buildings.Length;
            save.SetInt($"Stage_{index}_buildingCompleteCount", count - 1);
            // The last building gets no keys here, so its isBuildComplete is absent and reads as
            // false.
            for (var b = 0; b < count - 1; b++)
            {
                save.SetInt($"Stage_{index}_buildingNum_{b}_currentCount", 1000);
                save.SetBool($"Stage_{index}_buildingNum_{b}_isBuildComplete", true);
                save.SetBool($"Stage_{index}_buildingNum_{b}_isCollected", true);
            }
        }, returningPlayer: true, frames: 1);
        var village = _game.Shown;
        Assert.Equal(index, village._stageLevel);
        return village;
    }
}
