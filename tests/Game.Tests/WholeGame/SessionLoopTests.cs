using System.Globalization;
using Conveyville.Game.Tests.Hud;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>The session's play-time and interstitial loops on the manual clock.</summary>
[Collection(GameCollection.Name)]
public sealed class SessionLoopTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Play_time_is_saved_with_its_event_at_every_tenth_second_only()
    {
        // Starting from 8 puts the second step on a tenth second: 9 stays unsaved, 10 is saved,
        // and at 11 the store still holds 10.
        var game = _game.Start(save => save.SetInt("playTime", 8), returningPlayer: true, frames: 1).Session;
        var save = _game.Engine.SaveStore;
        var mark = _game.AnalyticsEvents.Count;
        _game.StepSeconds(1);
        Assert.Equal((9, 8), (game.playTime, save.GetInt("playTime")));
        _game.StepSeconds(1);
        Assert.Equal((10, 10), (game.playTime, save.GetInt("playTime")));
        _game.StepSeconds(1);
        Assert.Equal((11, 10), (game.playTime, save.GetInt("playTime")));
        _game.StepFrames();
        Assert.Equal(["Village=A_PlayTime-10"], _game.AnalyticsEvents.Skip(mark).Where(e => e.Name == "Village").Select(e => e.Name + "=" + e.Value));
    }

    [Fact]
    public void An_ad_break_comes_two_intervals_after_the_first_frame_and_then_one_interval_after_each_break()
    {
        var game = _game.Start(save => save.SetInt("Stage_0_BlockMachineCount", 4), returningPlayer: true, frames: 1).Session;
        // Start has already stepped one frame, so one frame is taken off to get the clock as it
        // stood before that frame.
        var start = _game.Engine.Time.GameSeconds - GameHarness.Frame;
        var notice = _game.Hud().AdBreak_Panel!;
        var save = _game.Engine.SaveStore;

        _game.RunUntil(() => notice.ActiveSelf, 250 * WholeGameKit.Second);
        // Two intervals of 120 seconds make 240; the one frame of slack is there because the
        // notice can only be seen after a step.
        Assert.InRange(_game.Engine.Time.GameSeconds - start, 240, 240 + GameHarness.Frame);
        Assert.Equal(0, game.IsCount);
        var shows = InterstitialShows();

        _game.RunUntil(() => !notice.ActiveSelf, 2 * WholeGameKit.Second);
        // The notice stays for 1.5 seconds, and the interstitial has been asked for and counted by
        // the time it closes.
        Assert.InRange(_game.Engine.Time.GameSeconds - start, 241.5, 241.5 + GameHarness.Frame);
        Assert.Equal(shows + 1, InterstitialShows());
        Assert.Equal((1, 1), (game.IsCount, save.GetInt("IsCount")));
        _game.StepFrames();
        Assert.Contains(("Ads", "A_IsCount-1"), _game.AnalyticsEvents);

        _game.RunUntil(() => notice.ActiveSelf, 130 * WholeGameKit.Second);
        // The next interval runs from the end of the break, not from its notice: 241.5 + 120 =
        // 361.5.
        Assert.InRange(_game.Engine.Time.GameSeconds - start, 361.5, 361.5 + GameHarness.Frame);
    }

    [Theory]
    // Three machines in the first village: never, whatever the village shown holds.
    [InlineData(3, false)]
    // Four machines but no interstitial loaded: the check finds nothing to show and counts nothing.
    [InlineData(4, true)]
    public void No_ad_break_comes_without_four_machines_in_the_first_village_or_without_a_loaded_interstitial(int firstVillageMachines, bool noAd)
    {
        if (noAd) _game.ScriptVideos(VideoOutcome.NoAd);
        var game = _game.Start(save =>
        {
            // The second village is shown with five machines, so a check on the shown village
            // instead of the first would let the break through.
            save.SetInt("stageLevel", 1);
            save.SetInt("Stage_0_BlockMachineCount", firstVillageMachines);
            save.SetInt("Stage_1_BlockMachineCount", 5);
        }, returningPlayer: true, frames: 1).Session;
        var notice = _game.Hud().AdBreak_Panel!;
        var seen = false;
        // 400 seconds reach past 361.5, when a second break would be due. The notice is looked at
        // after every frame because it shows only briefly.
        for (var frame = 0; frame < 400 * WholeGameKit.Second; frame++)
        {
            _game.StepFrames();
            seen |= notice.ActiveSelf;
        }
        Assert.False(seen);
        Assert.Equal(0, game.IsCount);
        Assert.Equal(0, InterstitialShows());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_remote_interval_below_one_second_is_read_as_the_default_with_one_warning(int remote)
    {
        _game.Mediation();
        _game.StandIns.RemoteConfig.SetServerValue("IsInterval", remote);
        var game = _game.Start(save => save.SetInt("Stage_0_BlockMachineCount", 4), returningPlayer: true, frames: 1).Session;
        var start = _game.Engine.Time.GameSeconds - GameHarness.Frame;
        var notice = _game.Hud().AdBreak_Panel!;
        _game.RunUntil(() => notice.ActiveSelf, 250 * WholeGameKit.Second);
        Assert.InRange(_game.Engine.Time.GameSeconds - start, 240, 240 + GameHarness.Frame);
        // From about 240 this runs to about 365, past the second break at 361.5, so the single
        // warning below also covers a later use of the interval.
        _game.StepSeconds(125);
        Assert.Equal(120, game.IsInterval);
        Assert.Single(_game.LogOf(LogSeverity.Warning), line => line.Contains("IsInterval " + remote.ToString(CultureInfo.InvariantCulture)));
    }

    private int InterstitialShows() =>
        _game.Mediation().Calls.Of(StandIns.Mediation.StandInAdMediation.ServiceName, "ShowInterstitial").Count;
}
