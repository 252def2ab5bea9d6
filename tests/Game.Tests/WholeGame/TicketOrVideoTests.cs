/*
 * Taps the HUD controls that are paid with a ticket or a rewarded video and checks what was spent,
 * what happened in the village and which events were sent. The video's outcome is scripted before
 * Start and the ticket count is written into the save, so each case fixes both ways of paying. A
 * test then waits for the ads, opens the panel that holds the control, takes marks of the events
 * and of the shows asked, taps, and compares against those marks. The daily ticket in the shop is
 * covered separately, as its cases all go through a video.
 */
using Conveyville.Game.Tests.Hud;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>Every HUD control that costs a ticket or a video, tapped like a player in the second village.</summary>
[Collection(GameCollection.Name)]
public sealed class TicketOrVideoTests : IDisposable
{
    /// <summary>
    /// Names the control a case taps: Open turns it into a scene object, and the switch in the test
    /// turns it into the effect to look for.
    /// </summary>
    public enum Control
    {
        DoubleSpawn,
        RailSpeedUp,
        VehicleSpeedUp,
        OrderRefresh,
        FreeSpeedUpgrade,
    }

    private const string NoVideoLine = "Rewarded ad is not loaded yet";

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    // One ticket: spent, the action at once, whatever the videos would do.
    [InlineData(Control.DoubleSpawn, 1, VideoOutcome.NoAd, 0, true, "Rv=A_StageNum-1_RvDoubleSpawn", 0)]
    [InlineData(Control.RailSpeedUp, 1, VideoOutcome.NoAd, 0, true, "Rv=A_StageNum-1_RvRailSpeedUp", 0)]
    [InlineData(Control.VehicleSpeedUp, 1, VideoOutcome.Rewarded, 0, true, "Rv=A_StageNum-1__RvVehicleSpeedUp", 0)]
    [InlineData(Control.OrderRefresh, 1, VideoOutcome.NoAd, 0, true, "Rv=A_StageNum-1_RvOrderRefresh", 0)]
    [InlineData(Control.FreeSpeedUpgrade, 1, VideoOutcome.Rewarded, 0, true, "Vehicle=A_StageNum-1_SpeedUp-1|Ticket=A_Use_StageNum-1_RvVehicleSpeed", 0)]
    // No ticket, the video grants its reward: the action in the reward; only the upgrade counts the video.
    [InlineData(Control.DoubleSpawn, 0, VideoOutcome.Rewarded, 0, true, "Rv=A_StageNum-1_RvDoubleSpawn", 0)]
    [InlineData(Control.RailSpeedUp, 0, VideoOutcome.Rewarded, 0, true, "Rv=A_StageNum-1_RvRailSpeedUp", 0)]
    [InlineData(Control.VehicleSpeedUp, 0, VideoOutcome.Rewarded, 0, true, "Rv=A_StageNum-1__RvVehicleSpeedUp", 0)]
    [InlineData(Control.OrderRefresh, 0, VideoOutcome.Rewarded, 0, true, "Rv=A_StageNum-1_RvOrderRefresh", 0)]
    [InlineData(Control.FreeSpeedUpgrade, 0, VideoOutcome.Rewarded, 0, true, "Vehicle=A_StageNum-1_SpeedUp-1|Ads=ARvCount-1|Rv=A_StageNum-1_RvVehicleSpeed", 1)]
    // No ticket, the video closed before its reward: nothing.
    [InlineData(Control.DoubleSpawn, 0, VideoOutcome.Closed, 0, false, "", 0)]
    [InlineData(Control.RailSpeedUp, 0, VideoOutcome.Closed, 0, false, "", 0)]
    [InlineData(Control.VehicleSpeedUp, 0, VideoOutcome.Closed, 0, false, "", 0)]
    [InlineData(Control.OrderRefresh, 0, VideoOutcome.Closed, 0, false, "", 0)]
    [InlineData(Control.FreeSpeedUpgrade, 0, VideoOutcome.Closed, 0, false, "", 0)]
    // No ticket and no video loaded: nothing but the kit's line.
    [InlineData(Control.DoubleSpawn, 0, VideoOutcome.NoAd, 0, false, "", 0)]
    [InlineData(Control.RailSpeedUp, 0, VideoOutcome.NoAd, 0, false, "", 0)]
    [InlineData(Control.VehicleSpeedUp, 0, VideoOutcome.NoAd, 0, false, "", 0)]
    [InlineData(Control.OrderRefresh, 0, VideoOutcome.NoAd, 0, false, "", 0)]
    [InlineData(Control.FreeSpeedUpgrade, 0, VideoOutcome.NoAd, 0, false, "", 0)]
    public void A_ticket_pays_at_once_and_otherwise_only_a_granted_video_acts(
        Control control, int tickets, VideoOutcome outcome, int ticketsAfter, bool acts, string events, int rvCount)
    {
        _game.ScriptVideos(outcome);
        var game = _game.Start(save =>
        {
            // Stage level 1 is the second village, which is why the expected events carry
            // StageNum-1 and the order key starts with Order_1.
            save.SetInt("stageLevel", 1);
            save.SetInt("ticketCount", tickets);
            // Slot 0 waits after a claim, so its refresh button is on screen.
            save.Set("Order_1_0", new
            {
                person = 0, orderCount = 1, orderType = new[] { 0 }, blockCount = new[] { 10 },
                rewardCount = 50.0, isComplete = true, waitTerm = 1800f, currentTerm = 1500f
            });
        }, returningPlayer: true, frames: 1).Session;
        // With NoAd there is no video to wait for, so that case waits for the ad formats instead.
        if (outcome != VideoOutcome.NoAd) _game.WaitForVideo();
        else _game.WaitForAdFormats();
        var hud = _game.Hud();
        var village = _game.Shown;
        var button = Open(control);
        // The control's mark shows what the press will spend.
        Assert.Equal(tickets > 0 ? TicketPicture : VideoPicture, MarkOf(button));
        // Both marks are taken after Open, so whatever its taps on the panel buttons send or ask
        // for stays out of the comparison.
        var mark = _game.AnalyticsEvents.Count;
        var shows = ShowsAsked();

        _game.TapOn(button);
        // The second gives a video time to end and its reward to arrive; a ticket would act
        // without it.
        _game.StepSeconds(1);

        Assert.Equal(ticketsAfter, game.ticketCount);
        // The store must agree with the session, so a spent ticket does not come back after a
        // relaunch.
        Assert.Equal(ticketsAfter, _game.Engine.SaveStore.GetInt("ticketCount"));
        Assert.Equal(NumberTextOf(ticketsAfter), hud.Ticket_Text!.Content);
        // Each control leaves a different trace. The order slot was saved with isComplete true, so
        // a refresh shows as that flag turning false; the last arm is the free upgrade, which
        // raises the speed level from 0 to 1.
        var acted = control switch
        {
            Control.DoubleSpawn => village.isRvDoubleSpawn,
            Control.RailSpeedUp => village.isRvRailSpeedUp,
            Control.VehicleSpeedUp => village.isRvVehicleSpeedUp,
            Control.OrderRefresh => !village.orderStructs[0].isComplete,
            _ => village._vehicle_Speed_Level == 1,
        };
        Assert.Equal(acts, acted);
        Assert.Equal(events, string.Join("|", _game.GameEventsFrom(mark)));
        Assert.Equal(rvCount, game.RvCount);
        // A show is asked for only without a ticket and with a video loaded: 0 tickets and Closed
        // gives 1, 0 tickets and NoAd gives 0, 1 ticket with either gives 0.
        Assert.Equal(tickets == 0 && outcome != VideoOutcome.NoAd ? 1 : 0, ShowsAsked() - shows);
        // The line must also be absent when a ticket pays while no video is loaded, which shows
        // that the ticket is tried before the video.
        Assert.Equal(tickets == 0 && outcome == VideoOutcome.NoAd, _game.Log.Any(line => line.Contains(NoVideoLine)));
    }

    [Fact]
    public void With_one_ticket_a_second_boost_asks_for_a_video()
    {
        // Closed makes the second boost's request visible as a show while its effect stays off, so
        // asking and acting can be told apart.
        _game.ScriptVideos(VideoOutcome.Closed);
        var game = _game.Start(save =>
        {
            save.SetInt("stageLevel", 1);
            save.SetInt("ticketCount", 1);
        }, returningPlayer: true, frames: 1).Session;
        _game.WaitForVideo();
        var hud = _game.Hud();
        var shows = ShowsAsked();
        Assert.Equal(TicketPicture, MarkOf(hud.RvRailSpeedUp_Button!.SceneObject));
        _game.TapOn(hud.RvDoubleSpawn_Button);
        Assert.Equal(0, game.ticketCount);
        Assert.Equal("0", hud.Ticket_Text!.Content);
        Assert.True(_game.Shown.isRvDoubleSpawn);
        // The first boost took the ticket, so the number of shows has not moved.
        Assert.Equal(shows, ShowsAsked());
        // The ticket spent, the other boosts' marks turn to the video; three tickets more turn them back.
        Assert.Equal(VideoPicture, MarkOf(hud.RvRailSpeedUp_Button!.SceneObject));
        // TicketUpdate takes a change, not a new total: 0 + 3 brings the ticket mark back, and the
        // later -3 returns to 0 so that the next tap has to ask for a video.
        game.TicketUpdate(3);
        _game.StepFrames();
        Assert.Equal(TicketPicture, MarkOf(hud.RvRailSpeedUp_Button!.SceneObject));
        game.TicketUpdate(-3);
        _game.StepFrames();
        _game.TapOn(hud.RvRailSpeedUp_Button);
        _game.StepSeconds(1);
        // One show more than at the start, and because the video closes without a reward the rail
        // boost below stays off.
        Assert.Equal(shows + 1, ShowsAsked());
        Assert.False(_game.Shown.isRvRailSpeedUp);
    }

    [Theory]
    [InlineData(VideoOutcome.Rewarded, 3, false)]
    [InlineData(VideoOutcome.Closed, 0, true)]
    [InlineData(VideoOutcome.NoAd, 0, true)]
    public void The_daily_ticket_is_always_a_video_and_only_its_reward_takes_the_day(VideoOutcome outcome, int tickets, bool stillReady)
    {
        _game.ScriptVideos(outcome);
        // No ticket count is saved, so the session starts with 0 and the expected 3 is the whole
        // reward.
        var game = _game.Start(returningPlayer: true, frames: 1).Session;
        if (outcome != VideoOutcome.NoAd) _game.WaitForVideo();
        else _game.WaitForAdFormats();
        var hud = _game.Hud();
        var mark = _game.AnalyticsEvents.Count;
        _game.TapOn(hud.Shop_Button);
        _game.StepSeconds(0.5);
        _game.TapOn(hud.Product_Ticket_1);
        _game.StepSeconds(1);
        Assert.Equal(tickets, game.ticketCount);
        Assert.Equal(stillReady, game.readyDailyTicket);
        // The default of true stands for a key that was never written, so the cases without a
        // reward hold whether or not the game saved the flag.
        Assert.Equal(stillReady, _game.Engine.SaveStore.GetBool("readyDailyTicket", true));
        Assert.Equal(stillReady, hud.Product_Ticket_1!.Interactable);
        // Taking the daily ticket sends no game event, not even when the reward is granted.
        Assert.Empty(_game.GameEventsFrom(mark));
    }

    private const string TicketPicture = "Hud_TicketMark", VideoPicture = "Hud_Video";

    // The picture on a control's ticket-or-video mark.
    private static string? MarkOf(SceneObject control) => control.At(HudNames.VideoMark).GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// The record covers the whole game so far, so callers compare two readings rather than trust
    /// one.
    /// </summary>
    private int ShowsAsked() => _game.Mediation().Calls.Of(StandIns.Mediation.StandInAdMediation.ServiceName, "ShowRewarded").Count;

    /// <summary>
    /// The invariant culture keeps the expected text the same on every machine's regional settings.
    /// </summary>
    private static string NumberTextOf(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Opens whatever panel holds the control and answers the control.
    private SceneObject Open(Control control)
    {
        var hud = _game.Hud();
        switch (control)
        {
            case Control.DoubleSpawn: return hud.RvDoubleSpawn_Button!.SceneObject;
            case Control.RailSpeedUp: return hud.RvRailSpeedUp_Button!.SceneObject;
            case Control.VehicleSpeedUp: return hud.RvVehicleSpeedUp_Button!.SceneObject;
            case Control.OrderRefresh:
                _game.TapOn(hud.Order_Button);
                _game.StepSeconds(0.5);
                // Child 0 is order slot 0, the one the save left waiting after a claim, so its
                // refresh button is there to be tapped.
                return hud.Order_Group!.GetChild(0).At(HudNames.WaitRefreshButton);
            // The free speed upgrade lands here; it sits on the second upgrade entry of the list,
            // which the scroll button opens.
            default:
                _game.TapOn(hud.Scroll_Button);
                _game.StepSeconds(0.5);
                var rv = hud._scrollUpgButtons[1]!.SceneObject.At(HudNames.FreeUpgradeButton);
                // Fails here if the object found is no button, rather than later as a tap without
                // effect.
                Assert.NotNull(rv.GetComponent<Button>());
                return rv;
        }
    }
}
