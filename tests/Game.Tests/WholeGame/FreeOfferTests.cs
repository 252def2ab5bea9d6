/*
 * Completes buildings by pushing blocks into them and checks what the village does next. In
 * village 0 the third completion opens a popup after three seconds; claiming it starts a free
 * boost and, ten seconds later, brings a second popup for the rail boost, unless a fourth building
 * was completed before the claim. In village 1 the last building marks the village complete, saves
 * the next level and sends one clear event. StartWithComplete seeds the save so that a test starts
 * just before the completion it needs.
 */
using Conveyville.Game.Tests.Hud;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>Building completions: the first village's two free offers and the clear after the last building.</summary>
[Collection(GameCollection.Name)]
public sealed class FreeOfferTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Popup => _game.Hud().Rv_Popup_Panel!;

    // A village whose first buildings are already complete and saved.
    private StageManager StartWithComplete(int village, int complete)
    {
        _game.Start(save =>
        {
            save.SetInt("stageLevel", village);
            // The count and the per-building flags are stored apart and must agree: with complete
            // at 2, buildings 0 and 1 are marked and index 2 is the next to finish.
            save.SetInt($"Stage_{village}_buildingCompleteCount", complete);
            for (var i = 0; i < complete; i++) save.SetBool($"Stage_{village}_buildingNum_{i}_isBuildComplete", true);
        }, returningPlayer: true, frames: 1);
        return _game.Shown;
    }

    /// <summary>
    /// Pushing the building's full capacity at once completes it within this call, without waiting
    /// for vehicles.
    /// </summary>
    private static void Fill(Building building) => building.PushBlock(building._maxCount);

    [Fact]
    public void The_third_building_of_the_first_village_offers_a_free_double_spawn_three_seconds_later()
    {
        var village = StartWithComplete(0, 2);
        Fill(village.buildingList[2]);
        // Two frames short of three seconds nothing may show yet; the next three frames go one
        // frame past the mark.
        _game.StepSeconds(3 - 2 * GameHarness.Frame);
        Assert.False(Popup.ActiveSelf);
        _game.StepFrames(3);
        Assert.True(Popup.ActiveSelf);
        Assert.Equal((int)BoostKind.DoubleSpawn, village.popUpType);
        Assert.Equal("Machine Boost", Popup.TextAt(HudNames.TitleText));
        Assert.Equal("Block Spawn X 2 \n 20 Seconds", Popup.TextAt(HudNames.ExplainText));
    }

    [Theory]
    // Another village shown before the offer: it is dropped.
    [InlineData(1)]
    // The same village shown again (deactivated and reactivated): dropped too.
    [InlineData(0)]
    public void The_offer_is_dropped_when_the_village_is_deactivated_before_it(int change)
    {
        var village = StartWithComplete(0, 2);
        Fill(village.buildingList[2]);
        _game.StepSeconds(1);
        _game.Session.ChangeStage(change);
        // This ends six seconds after the completion, well past the moment at which the offer
        // would have opened.
        _game.StepSeconds(5);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Claiming_the_first_offer_runs_it_for_20_seconds_and_offers_the_rail_boost_ten_seconds_later()
    {
        var village = StartWithComplete(0, 2);
        var hud = _game.Hud();
        Fill(village.buildingList[2]);
        _game.StepSeconds(3.1);
        var mark = _game.AnalyticsEvents.Count;
        _game.TapOn(Popup.At(HudNames.FreeClaimButton));
        Assert.False(Popup.ActiveSelf);
        Assert.True(village.isRvDoubleSpawn);
        Assert.False(hud.RvVehicleSpeedUp_Button!.SceneObject.ActiveSelf);

        _game.StepSeconds(10 - 2 * GameHarness.Frame);
        Assert.False(Popup.ActiveSelf);
        _game.StepFrames(3);
        Assert.True(Popup.ActiveSelf);
        Assert.Equal((int)BoostKind.RailSpeed, village.popUpType);
        Assert.Equal("Rail Boost", Popup.TextAt(HudNames.TitleText));
        Assert.True(hud.RvVehicleSpeedUp_Button.SceneObject.ActiveSelf);

        _game.TapOn(Popup.At(HudNames.FreeClaimButton));
        Assert.True(village.isRvRailSpeedUp);
        // The double spawn is now just over 20 seconds old and has ended, while the rail boost,
        // claimed about 10 seconds after it, is halfway through its own 20.
        _game.StepSeconds(10.1);
        Assert.False(village.isRvDoubleSpawn);
        Assert.True(village.isRvRailSpeedUp);
        _game.StepSeconds(30);
        Assert.False(village.isRvRailSpeedUp);
        Assert.False(Popup.ActiveSelf);
        // A free claim sends no Rv event; mark was taken before the first claim, so both claims
        // are covered.
        Assert.DoesNotContain(_game.GameEventsFrom(mark), e => e.StartsWith("Rv=", StringComparison.Ordinal));
    }

    [Theory]
    // The popup closed without a claim.
    [InlineData(true)]
    // Claimed only after the fourth building completed.
    [InlineData(false)]
    public void Closing_the_offer_or_a_fourth_building_before_the_claim_brings_no_second_offer(bool close)
    {
        var village = StartWithComplete(0, 2);
        Fill(village.buildingList[2]);
        _game.StepSeconds(3.1);
        if (close)
        {
            _game.TapOn(Popup.At(HudNames.CloseButton));
            Assert.False(village.isRvDoubleSpawn);
        }
        else
        {
            // The popup is still open during this completion, so the claim comes after it and must
            // not lead to the rail offer.
            Fill(village.buildingList[3]);
            _game.TapOn(Popup.At(HudNames.FreeClaimButton));
        }
        Assert.False(Popup.ActiveSelf);
        _game.StepSeconds(15);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Another_village_makes_no_free_offer()
    {
        var village = StartWithComplete(1, 2);
        Fill(village.buildingList[2]);
        _game.StepSeconds(5);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void The_last_building_marks_the_village_complete_and_clears_it_once()
    {
        var village = StartWithComplete(1, 4);
        var save = _game.Engine.SaveStore;
        var mark = _game.AnalyticsEvents.Count;
        var last = village.buildingList[^1];
        Fill(last);
        Assert.Equal(village.buildingList.Count, village.buildingCompleteCount);
        Assert.True(save.GetBool("VillageComplete_1", false));
        Assert.True(village._villageComplete);
        // The next level is saved in the same call that completes the building, before the clear
        // sequence has had any time to run.
        Assert.Equal(2, save.GetInt("stageLevel"));

        // More deliveries and a repeated report change nothing.
        Fill(last);
        village.BuildComplete();
        _game.StepSeconds(2.1);
        // A second clear would have raised the level to 3.
        Assert.Equal(2, _game.Session.stageLevel);
        Assert.Equal(["Village=A_VillageClear-1"], _game.GameEventsFrom(mark).Where(e => e.Contains("_VillageClear-", StringComparison.Ordinal)));
        Assert.True(_game.Hud().NextStage_Button!.SceneObject.ActiveSelf);
    }
}
