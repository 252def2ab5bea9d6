using Conveyville.Game.Framework;
using Conveyville.Game.Tests.Hud;
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.Tests.EndToEnd;

/// <summary>
/// The game played into the second village, then dropped as a crash drops it (no quit, no dispose, after a
/// frame's flush) and started again on the same save folder.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RestartTests : IDisposable
{
    private const string DevelopmentBuild = Conveyville.Game.Hud.UI_GameScene.DevelopmentFlag;

    private GameHarness? _second;

    public void Dispose() => _second?.Dispose();

    [Fact]
    public void After_a_crash_in_the_second_village_the_progress_is_there_and_what_is_never_saved_starts_afresh()
    {
        // The first run, with the development build's village buttons, so the restarted run can look at both villages.
        var first = new GameHarness(flags: DevelopmentBuild).Start();
        var player = new Autoplayer(first);
        // The middle of the second village: two of its five buildings done and an order claimed, so one slot counts down.
        Assert.True(player.PlayUntil(() => Managers.Game is { currentStageLevel: 1, currentStageManager: { buildingCompleteCount: >= 2 } shown }
            && shown.orderStructs.Any(o => o.isComplete), 3 * 3600),
            "the player did not reach the middle of the second village; last: " + player.LastAction);
        var hud = first.Hud();
        var village = first.Shown;
        Assert.InRange(village.buildingCompleteCount, 2, village.buildingList.Count - 1);
        Assert.Equal(TutorialStep.Finished, TutorialManager.Step);

        // What is never saved, changed by the player right before the crash: a boost, a machine's colour, the sound and a free car.
        StartABoost(first, player);
        var machine = village._blockMachineList[0];
        var planColour = (int)VillagePlans.All[1].Machines[0].Colour;
        var otherColour = Enumerable.Range(0, 4).First(c => c != planColour && c != (int)machine._spawnBlockType);
        player.WaitWhileAnAdShows();
        player.PressWorld(machine.SceneObject);
        player.Wait(0.5);
        Assert.True(player.Press(hud._blockMachineColorButtons[otherColour]), "the machine panel did not offer another colour");
        Assert.Equal(otherColour, (int)machine._spawnBlockType);
        player.Press(hud.BlockMachine_Close_Button);
        Assert.True(player.Press(hud.Setting_Button));
        player.Wait(0.5);
        Assert.True(player.Press(hud.Sound_Button));
        Assert.False(Managers.Game!.isSound);
        player.Press(hud.Setting_Panel!.At(HudNames.CloseButton).GetComponent<Platform.Ui.Button>());
        Assert.True(player.Press(hud.AddCar_Button));
        Assert.Equal(village._vehicle_Spawn_Level + 1, village._vehicleList.Count);
        Assert.True(village.isRvDoubleSpawn || village.isRvRailSpeedUp || village.isRvVehicleSpeedUp);
        Assert.Contains(village.orderStructs, o => o.isComplete && o.currentTerm < o.waitTerm);

        var session = ProgressSnapshot.Session();
        // A home of the first village completed but not collected before it was cleared is paid at the restart.
        var game = Managers.Game;
        var left = game.stageManagers[0].buildingList.Where(b => first.Engine.SaveStore.Get(SaveKeys.Village(0).Building(b._buildingNum).IsBuildComplete)
            && !first.Engine.SaveStore.Get(SaveKeys.Village(0).Building(b._buildingNum).IsCollected)).Sum(b => b._maxCount * 10.0);
        var money = game.money + (1 + 0.1 * game.orderLevel) * left;
        var secondVillage = ProgressSnapshot.Village(village);
        var firstVillage = ProgressSnapshot.Village(Managers.Game.stageManagers[0]);
        Assert.Empty(first.LogOf(LogSeverity.Error));
        Assert.Empty(first.LogOf(LogSeverity.Exception));

        // The crash: the first engine is left as it stands after its last frame, never quit or disposed.
        _second = new GameHarness(saveDirectory: first.SaveDirectory, flags: DevelopmentBuild).Start();
        _second.Engine.Step(Autoplayer.FrameSeconds);
        var restarted = _second.Shown;

        Assert.Equal(session.Skip(2), ProgressSnapshot.Session().Skip(2));
        Assert.Equal(money, Managers.Game!.money, 6);
        Assert.Equal(NumberText.Whole(money), _second.Hud().Money_Text!.Content);
        Assert.Equal(secondVillage, ProgressSnapshot.Village(restarted));
        Assert.Equal(1, restarted._stageLevel);

        // Never saved: the machines take the village's own colours, the tutorial starts over without a hint,
        // no boost runs, the sound is on and only the bought vehicles drive.
        for (var k = 0; k < restarted._blockMachineCount; k++)
            Assert.Equal(VillagePlans.All[1].Machines[k].Colour, restarted._blockMachineList[k]._spawnBlockType);
        Assert.Equal(TutorialStep.BuyFirstMachine, TutorialManager.Step);
        Assert.All(Enumerable.Range(0, _second.Hud().Mask_Panel!.ChildCount), i => Assert.False(_second.Hud().Mask_Panel!.GetChild(i).ActiveSelf));
        Assert.False(restarted.isRvDoubleSpawn || restarted.isRvRailSpeedUp || restarted.isRvVehicleSpeedUp);
        Assert.All(new[] { _second.Hud().RvDoubleSpawn_Button, _second.Hud().RvRailSpeedUp_Button, _second.Hud().RvVehicleSpeedUp_Button },
            b => Assert.True(b!.IsInteractable(), b.Name + " is held by a boost that should have ended with the crash"));
        Assert.True(Managers.Game!.isSound);
        Assert.True(_second.Hud().Sound_Button!.SceneObject.GetChild(0).ActiveSelf);
        Assert.Equal(restarted._vehicle_Spawn_Level, restarted._vehicleList.Count);

        // The first village, looked at with the development button, is as it was left.
        var replay = new Autoplayer(_second);
        Assert.True(replay.Press(_second.Hud().Test_PreStage_Button));
        Assert.Equal(0, Managers.Game.currentStageLevel);
        Assert.Equal(firstVillage, ProgressSnapshot.Village(_second.Shown));
        Assert.Empty(_second.LogOf(LogSeverity.Error));
        Assert.Empty(_second.LogOf(LogSeverity.Exception));
    }

    // A boost on a ticket or a watched video: the player waits for the video to end with its reward.
    private static void StartABoost(GameHarness game, Autoplayer player)
    {
        var village = game.Shown;
        if (village.isRvDoubleSpawn || village.isRvRailSpeedUp || village.isRvVehicleSpeedUp) return;
        player.WaitWhileAnAdShows();
        var hud = game.Hud();
        var ok = player.Press(hud.RvDoubleSpawn_Button) || player.Press(hud.RvRailSpeedUp_Button) || player.Press(hud.RvVehicleSpeedUp_Button);
        Assert.True(ok, "no boost button could be pressed");
        player.Wait(6);
    }
}
