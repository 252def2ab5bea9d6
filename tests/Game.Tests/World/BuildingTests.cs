/*
 * Follows a building from its deliveries through completion to the collected reward, across
 * restarts as well. PushBlock counts blocks and completes the building at its maximum, which opens
 * the next building's canvas; a click on the collect button then starts a build animation, and the
 * money comes about 2 s of game time later. Between completion and payment the save holds
 * isCollected as false, and that is what lets a restarted game offer the button again. The tests
 * look at the scene through Counter, Collect and CanvasShown, and at the save store by key.
 */
namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class BuildingTests : IDisposable
{
    private GameHarness _game = new();
    /// <summary>
    /// Runs that Restart has left behind. Their engines stay undisposed until the test ends,
    /// because a crash would not shut them down in order.
    /// </summary>
    private readonly List<GameHarness> _dropped = [];

    public void Dispose()
    {
        foreach (var run in _dropped) run.Engine.Dispose();
        _game.Dispose();
    }

    // The app ends as a crash ends it, after the frame's flush, and starts again on the same save.
    private StageManager Restart()
    {
        // This frame flushes pending saves to disk; without it the new run could miss the latest
        // changes.
        _game.StepFrames(1);
        _dropped.Add(_game);
        // The new harness opens the same save directory. Buildings and villages fetched earlier
        // belong to the old run, so callers must fetch them again.
        _game = new GameHarness(saveDirectory: _game.SaveDirectory);
        var village = _game.Start(frames: 1).Shown;
        _game.StepFrames(1);
        return village;
    }

    /// <summary>
    /// Reads the text under the first child of the counter image, in the form "5/15".
    /// </summary>
    private static string Counter(Building b) =>
        b.SceneObject.FindChild("Building_Canvas/BlockCountImg")!.GetChild(0).GetComponent<Text>()!.Content;

    private static Button Collect(Building b) => b.SceneObject.FindChild("Building_Canvas/Build_Button")!.GetComponent<Button>()!;

    private static bool CanvasShown(Building b) => b.SceneObject.FindChild("Building_Canvas")!.ActiveSelf;

    /// <summary>
    /// The first building needs 15 blocks. In the last row 15 completes it and 1 and 4 come on top:
    /// the text goes on to 20/15 while the completed count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, "5/15", false, 0)]
    [InlineData(new[] { 14, 1 }, "15/15", true, 1)]
    [InlineData(new[] { 15, 1, 4 }, "20/15", true, 1)]
    public void A_building_counts_every_block_completes_once_and_saves(int[] deliveries, string text, bool complete, int completed)
    {
        var village = _game.Start(frames: 1).Shown;
        var building = village.buildingList[0];
        foreach (var count in deliveries) building.PushBlock(count);
        Assert.Equal((text, complete, completed), (Counter(building), building.isBuildComplete, village.buildingCompleteCount));
        Assert.Equal(deliveries.Sum(), _game.Engine.SaveStore.GetInt("Stage_0_buildingNum_0_currentCount"));
        Assert.Equal(complete, _game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isBuildComplete"));
        // The second building's canvas is open exactly when the first building is complete.
        Assert.Equal(complete, CanvasShown(village.buildingList[1]));
    }

    [Fact]
    public void The_first_frame_opens_the_first_building_that_is_not_complete()
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_buildingCompleteCount", 1);
            s.SetInt("Stage_0_buildingNum_0_currentCount", 15);
            s.SetBool("Stage_0_buildingNum_0_isBuildComplete", true);
        }, frames: 1).Shown;
        Assert.Equal([false, true, false, false], village.buildingList.Select(CanvasShown));
        Assert.Equal("200", village.buildingList[1].SceneObject.FindChild("Building_Canvas/Build_Button/Reward_Text")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Collecting_pays_the_reward_once_even_when_tapped_again_while_the_game_is_paused()
    {
        // Order level 1 raises the reward of 150 by a tenth, to 165.
        var village = _game.Start(s => s.SetInt("orderLevel", 1), frames: 1).Shown;
        var building = village.buildingList[0];
        building.PushBlock(15);
        Assert.True(Collect(building).IsInteractable());
        _game.Engine.Time.TimeScale = 0;
        // Taps in one paused frame all reach the button before its build animation has begun.
        for (var tap = 0; tap < 3; tap++) Collect(building).Click();
        // Game time stands still during these frames, so the wait for the reward has not advanced
        // when the time scale returns to 1.
        _game.StepFrames(3);
        _game.Engine.Time.TimeScale = 1;
        // The reward falls between 1.9 s and 2.1 s after the pause. The 3 s that follow would show
        // a second payment from the extra taps.
        _game.StepSeconds(1.9);
        Assert.Equal(0.0, _game.Session.money);
        _game.StepSeconds(0.2);
        Assert.Equal(165.0, _game.Session.money, 9);
        _game.StepSeconds(3);
        Assert.Equal(165.0, _game.Session.money, 9);
        Assert.Equal(Vector3.One, building._buildingDeco!.LocalScale);
        Assert.False(CanvasShown(building));
        Assert.False(Collect(building).Interactable);
    }

    /// <summary>
    /// The tap at 1.5 s comes before the payment at about 2 s, so in both rows no money has been
    /// paid when the run ends.
    /// </summary>
    [Theory]
    [InlineData(0.0)] // completed, never tapped
    [InlineData(1.5)] // tapped, and the app ended during the build animation, before the reward
    public void A_building_completed_but_not_collected_offers_its_button_again_after_a_restart_and_pays_once(double tappedSecondsBefore)
    {
        var building = _game.Start(frames: 1).Shown.buildingList[0];
        building.PushBlock(building._maxCount);
        if (tappedSecondsBefore > 0)
        {
            Assert.True(Collect(building).Click());
            _game.StepSeconds(tappedSecondsBefore);
        }
        Assert.Equal(0.0, _game.Session.money);

        var village = Restart();
        building = village.buildingList[0];
        Assert.True(CanvasShown(building));
        Assert.True(Collect(building).SceneObject.ActiveSelf && Collect(building).IsInteractable());
        // The block counter gives way to the collect button, and the decoration is back at zero
        // size, so the build starts over from the beginning.
        Assert.False(building.SceneObject.FindChild("Building_Canvas/BlockCountImg")!.ActiveSelf);
        Assert.Equal("150", building.SceneObject.FindChild("Building_Canvas/Build_Button/Reward_Text")!.GetComponent<Text>()!.Content);
        Assert.Equal(Vector3.Zero, building._buildingDeco!.LocalScale);
        Assert.True(CanvasShown(village.buildingList[1]), "the next building opens as before");

        Assert.True(Collect(building).Click());
        // The first click makes the button refuse the next one at once, before any frame is
        // stepped.
        Assert.False(Collect(building).Click());
        _game.StepSeconds(3);
        Assert.Equal(150.0, _game.Session.money);
        Assert.True(_game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isCollected"));

        // Collected: a further restart shows the finished building and pays nothing.
        village = Restart();
        building = village.buildingList[0];
        _game.StepSeconds(1);
        Assert.False(CanvasShown(building));
        Assert.False(Collect(building).Click());
        _game.StepSeconds(3);
        Assert.Equal(150.0, _game.Session.money);
        Assert.Equal(Vector3.One, building._buildingDeco!.LocalScale);
    }

    [Fact]
    public void A_completion_is_saved_as_not_collected_until_the_reward_is_paid()
    {
        var building = _game.Start(frames: 1).Shown.buildingList[0];
        building.PushBlock(building._maxCount - 1);
        // The key is absent until completion writes false into it. A missing key must stay
        // distinguishable, since it has a meaning of its own for a complete building.
        Assert.False(_game.Engine.SaveStore.HasKey("Stage_0_buildingNum_0_isCollected"));
        building.PushBlock(1);
        // The fallback is true, so false can only come from a value really stored.
        Assert.False(_game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isCollected", true));
        Collect(building).Click();
        _game.StepSeconds(1.9);
        Assert.False(_game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isCollected", true));
        _game.StepSeconds(0.2);
        Assert.True(_game.Engine.SaveStore.GetBool("Stage_0_buildingNum_0_isCollected"));
    }

    [Fact]
    public void A_save_from_before_collections_were_recorded_counts_a_complete_building_as_collected()
    {
        // The save has no isCollected key. The building must then stand at full size with its
        // canvas closed, pay nothing and not be counted as completed a second time.
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_buildingCompleteCount", 1);
            s.SetInt("Stage_0_buildingNum_0_currentCount", 15);
            s.SetBool("Stage_0_buildingNum_0_isBuildComplete", true);
        }, frames: 1).Shown;
        _game.StepSeconds(1);
        var building = village.buildingList[0];
        Assert.Equal(Vector3.One, building._buildingDeco!.LocalScale);
        Assert.False(CanvasShown(building));
        Assert.False(Collect(building).Click());
        _game.StepSeconds(3);
        Assert.Equal((0.0, 1), (_game.Session.money, village.buildingCompleteCount));
    }

    [Fact]
    public void The_last_building_clears_the_village_once()
    {
        var village = _game.Start(frames: 1).Shown;
        foreach (var building in village.buildingList) building.PushBlock(building._maxCount);
        // Neither surplus blocks nor a direct BuildComplete call may count again: the completed
        // count stays at the number of buildings, and the stage level goes from 0 to 1 only.
        village.buildingList[^1].PushBlock(5);
        village.BuildComplete();
        Assert.Equal(village.buildingList.Count, village.buildingCompleteCount);
        Assert.True(_game.Engine.SaveStore.GetBool("VillageComplete_0"));
        Assert.Equal(1, _game.Session.stageLevel);
    }
}
