using Conveyville.Game.Tests.Hud;
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>The first-run tutorial walked by a player's taps and the game's own hooks.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    private GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static TutorialManager Tutorial => TutorialManager._instance ?? throw new Xunit.Sdk.XunitException("the scene has no tutorial");

    private StageManager Village => _game.Shown;

    private SceneObject Masks => _game.Hud().Mask_Panel!;

    /// <summary>The steps whose hint shows now.</summary>
    private int[] Shown => Enumerable.Range(0, Masks.ChildCount).Where(i => Masks.GetChild(i).ActiveSelf).ToArray();

    private int[] LiveCameras => Enumerable.Range(0, Tutorial._cams.Length).Where(i => Tutorial._cams[i]!.ActiveSelf).ToArray();

    private Button BuyButton => Village._machineCanvas!.GetChild(1).GetComponent<Button>()!;

    private void TapWorld(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        _game.TapAt(new Vector2(screen.X, screen.Y));
    }

    private void AssertStep(int step, params int[] hints)
    {
        Assert.Equal(step, Tutorial._tutorial_Level);
        Assert.Equal(hints, Shown);
        Assert.Equal(hints, LiveCameras);
    }

    [Fact]
    public void A_first_run_walks_through_all_seven_steps()
    {
        _game.Start();
        _game.StepFrames();
        var save = _game.Engine.SaveStore;
        var hud = _game.Hud();
        AssertStep(0, 0);
        _game.RunUntil(() => _game.AnalyticsEvents.Contains(("Village", "A_VillageTry-0")), 5 * WholeGameKit.Second);

        // 0: the first machine, bought at its price.
        _game.TapOn(BuyButton);
        AssertStep(1);
        Assert.False(save.GetBool("isFirst", true));

        // 1: its first block in the storage brings the upgrade hint, with three red blocks.
        var storage = Village._blockStorage!;
        var red = storage._blockCountArray[0];
        _game.RunUntil(() => Shown.Length > 0, 30 * WholeGameKit.Second);
        AssertStep(1, 1);
        Assert.True(storage._blockCountArray[0] >= red + 1 + 3);
        _game.StepSeconds(0.5);
        _game.TapOn(hud.Scroll_Button);
        AssertStep(2, 2);
        Assert.Equal(Tutorial._cams[2]!.Transform.Position, Village._cams[0]!.Transform.Position);

        // 2: the first truck from the list; the list closes.
        _game.StepSeconds(0.5);
        _game.TapOn(hud._scrollUpgButtons[0]);
        AssertStep(3);
        Assert.False(hud.Scroll_Panel!.ActiveSelf);

        // 3: the first building completes; its collect button completes the step.
        var building = Village.buildingList[0];
        building.PushBlock(building._maxCount - building._currentCount);
        AssertStep(3, 3);
        _game.StepSeconds(0.5);
        _game.TapOn(building._buildingCanvas!.SceneObject.At("Build_Button"));
        AssertStep(4);
        Assert.Equal(Tutorial._cams[3]!.Transform.Position, Village._cams[0]!.Transform.Position);

        // 4: two seconds later, the second machine's hint; the collected reward pays for it.
        _game.StepSeconds(2.1);
        AssertStep(4, 4);
        Assert.True(BuyButton.Interactable);
        _game.TapOn(BuyButton);
        AssertStep(5, 5);

        // 5: a tap on the first machine opens its panel.
        _game.StepSeconds(0.5);
        TapWorld(Village._blockMachineList[0].Transform.Position);
        Assert.True(hud.BlockMachine_Panel!.ActiveSelf);
        AssertStep(6, 6);

        // 6: a new colour; the panel closes and the view stays where the last camera stood.
        _game.StepSeconds(0.5);
        _game.TapOn(hud._blockMachineColorButtons[1]);
        AssertStep(7);
        Assert.False(hud.BlockMachine_Panel.ActiveSelf);
        Assert.Equal(Tutorial._cams[6]!.Transform.Position, Village._cams[0]!.Transform.Position);

        // Nothing brings a hint back.
        TapWorld(Village._blockMachineList[0].Transform.Position);
        _game.StepSeconds(0.5);
        _game.TapOn(hud.BlockMachine_Close_Button);
        Village.AddBlockMachine(false);
        _game.StepSeconds(5);
        AssertStep(7);
        Assert.Empty(_game.LogOf(Platform.SystemServices.LogSeverity.Error));
    }

    [Fact]
    public void A_relaunch_after_a_completed_step_shows_nothing_at_start_and_its_hooks_act_again_when_their_tests_hold()
    {
        _game.Start();
        _game.StepFrames();
        _game.TapOn(BuyButton);
        Assert.False(_game.Engine.SaveStore.GetBool("isFirst", true));
        var folder = _game.SaveDirectory;
        _game.Engine.Dispose();

        _game = new GameHarness(saveDirectory: folder);
        _game.Start();
        _game.StepFrames();
        AssertStep(0);
        // Blocks arrive and the list opens while the step is 0: no hook of step 1 matches.
        _game.StepSeconds(15);
        _game.TapOn(_game.Hud().Scroll_Button);
        _game.TapOn(_game.Hud().Scroll_Button);
        AssertStep(0);
        Assert.DoesNotContain(_game.AnalyticsEvents, e => e.Value?.Contains("_VillageTry-") == true);

        // The second machine's hook tests the machine count, not the step: it completes and shows the next hint.
        Assert.Equal(1, Village._blockMachineCount);
        Village.AddBlockMachine(false);
        AssertStep(1, 1);
    }

    [Fact]
    public void A_truck_bought_while_the_step_is_still_1_leaves_the_step_at_1_and_its_hooks_no_longer_match()
    {
        _game.Start();
        _game.StepFrames();
        var hud = _game.Hud();
        // The list opened during step 0, so its button's hook found nothing to complete.
        _game.TapOn(hud.Scroll_Button);
        _game.StepSeconds(0.5);
        Village.AddBlockMachine(true);
        AssertStep(1);
        _game.RunUntil(() => Shown.Length > 0, 30 * WholeGameKit.Second);
        AssertStep(1, 1);
        _game.TapOn(hud._scrollUpgButtons[0]);
        Assert.Equal(1, Village._vehicle_Spawn_Level);
        AssertStep(1, 1);
        Assert.True(hud.Scroll_Panel!.ActiveSelf);

        // A vehicle exists: neither the list button nor an arriving block acts for step 1 any more.
        var storage = Village._blockStorage!;
        var red = storage._blockCountArray[0];
        _game.TapOn(hud.Scroll_Button);
        _game.StepSeconds(15);
        AssertStep(1, 1);
        Assert.True(storage._blockCountArray[0] < red + 3, "an arriving block still added the starter red blocks");
    }

    [Fact]
    public void The_first_villages_machine_hooks_test_the_machine_count_and_not_the_step()
    {
        _game.Start();
        _game.StepFrames();
        Village.AddBlockMachine(false);
        AssertStep(1);
        // The second machine completes whatever step stands, and shows the next one's hint.
        Village.AddBlockMachine(false);
        AssertStep(2, 2);
        // A third machine is neither of the two.
        Village.AddBlockMachine(false);
        AssertStep(2, 2);
    }

    [Fact]
    public void The_second_machine_hint_follows_a_collection_even_when_the_second_machine_stands_already()
    {
        _game.Start();
        _game.StepFrames();
        Village.AddBlockMachine(false);
        Village.AddBlockMachine(false);
        Village.VehicleUpgrade(0, false);
        AssertStep(3);
        var building = Village.buildingList[0];
        building.PushBlock(building._maxCount);
        building.Build_Button();
        AssertStep(4);
        _game.StepSeconds(2.1);
        AssertStep(4, 4);
    }

    [Fact]
    public void A_scene_with_fewer_cameras_and_hints_than_steps_walks_on_without_them()
    {
        _game.Start();
        Tutorial._cams = new SceneObject?[2];
        var hints = _game.Hud().Mask_Panel!;
        while (hints.ChildCount > 3) hints.GetChild(hints.ChildCount - 1).SetParent(null);
        _game.StepFrames();
        for (var step = 0; step < 9; step++)
        {
            Tutorial.Tutorial_Img();
            Tutorial.MoveMainCameraTo((TutorialStep)step);
            Tutorial.Tutorial_Complete();
        }
        Assert.Equal(9, Tutorial._tutorial_Level);
        Assert.Empty(_game.LogOf(Platform.SystemServices.LogSeverity.Exception));
    }

    [Fact]
    public void A_tutorial_switched_off_by_the_scene_shows_nothing_and_never_writes_its_key()
    {
        _game.Start();
        Tutorial.isComplete = true;
        _game.StepFrames();
        Village.AddBlockMachine(false);
        _game.StepSeconds(15);
        AssertStep(0);
        Assert.False(_game.Engine.SaveStore.HasKey("isFirst"));
    }
}
