/*
 * Checks when the shop's free ticket can be taken again, by moving a clock the test controls
 * across calendar dates. Started gives the session's LocalNow a delegate that returns _now;
 * changing _now moves the date, while stepping the harness only runs the game's frames.
 * DailyFreeTicket takes the ticket, and a redraw of the open shop readies it once the date differs
 * from that of the taking.
 */
using Conveyville.Game.Session;
using Conveyville.Game.Tests.Hud;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>The shop's daily free ticket on a local clock the test sets.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyTicketTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test puts a second harness here; Dispose then releases
    /// that one.
    /// </summary>
    private GameHarness _game = new();
    private DateTime _now = new(2026, 3, 5, 23, 59, 50, DateTimeKind.Local);

    public void Dispose() => _game.Dispose();

    private GameManager Started()
    {
        var game = _game.Start(returningPlayer: true, frames: 1).Session;
        // The delegate reads the field at each call, so later assignments to _now take effect
        // without setting LocalNow again.
        game.LocalNow = () => _now;
        return game;
    }

    private string TimeLeft => _game.Hud().Product_Ticket_1!.SceneObject.TextAt(HudNames.TimeImgText);

    private void OpenShop()
    {
        _game.TapOn(_game.Hud().Shop_Button);
        _game.StepSeconds(0.5);
    }

    [Fact]
    public void Taken_ten_seconds_before_midnight_it_counts_down_and_the_first_redraw_of_the_next_day_readies_it()
    {
        var game = Started();
        OpenShop();
        var card = _game.Hud().Product_Ticket_1!;
        game.DailyFreeTicket();
        Assert.False(game.readyDailyTicket);
        Assert.False(card.Interactable);
        Assert.True(card.SceneObject.At(HudNames.TimeImg).ActiveSelf);
        Assert.False(card.SceneObject.At(HudNames.FreeImg).ActiveSelf);
        Assert.Equal("00:00:10", TimeLeft);

        // The clock goes to 23:59:59, which leaves one second; stepping the game only gives the
        // play-time loop its redraw.
        _now = _now.AddSeconds(9);
        _game.StepSeconds(1);
        Assert.Equal("00:00:01", TimeLeft);
        Assert.False(game.readyDailyTicket);

        // The shop stays open: the play-time loop redraws it each second.
        _now = _now.AddSeconds(2);
        _game.StepSeconds(1);
        Assert.True(game.readyDailyTicket);
        Assert.True(_game.Engine.SaveStore.GetBool("readyDailyTicket", false));
        Assert.True(card.Interactable);
        Assert.True(card.SceneObject.At(HudNames.FreeImg).ActiveSelf);
        Assert.False(card.SceneObject.At(HudNames.TimeImg).ActiveSelf);
    }

    [Theory]
    // The same calendar date a month later is another day.
    [InlineData(2026, 4, 5, 10, 0, true)]
    [InlineData(2026, 3, 6, 0, 0, true)]
    [InlineData(2026, 3, 5, 23, 59, false)]
    // A clock set back before the taking is another day too.
    [InlineData(2026, 3, 4, 12, 0, true)]
    public void Opening_the_shop_readies_it_on_any_other_calendar_date(int year, int month, int day, int hour, int minute, bool ready)
    {
        var game = Started();
        _now = new DateTime(2026, 3, 5, 9, 30, 0, DateTimeKind.Local);
        game.DailyFreeTicket();
        _now = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local);
        OpenShop();
        Assert.Equal(ready, game.readyDailyTicket);
        Assert.Equal(ready, _game.Hud().Product_Ticket_1!.Interactable);
    }

    [Fact]
    public void With_the_shop_closed_over_midnight_it_stays_taken_until_the_shop_opens()
    {
        var game = Started();
        game.DailyFreeTicket();
        // 23:59:50 plus five minutes is 00:04:50 of the next day, yet the loop leaves the ticket
        // taken while the shop is closed.
        _now = _now.AddMinutes(5);
        _game.StepSeconds(3);
        Assert.False(game.readyDailyTicket);
        OpenShop();
        Assert.True(game.readyDailyTicket);
    }

    [Fact]
    public void The_taking_is_saved_as_a_round_trip_date_down_to_the_tick()
    {
        var game = Started();
        // A tick is 100 ns, so 4567 ticks extend 42.123 to 42.1234567 seconds, and a save that
        // kept only milliseconds would fail the comparison.
        _now = new DateTime(2026, 3, 5, 21, 7, 42, 123, DateTimeKind.Local).AddTicks(4567);
        game.DailyFreeTicket();
        var folder = _game.SaveDirectory;
        _game.Engine.Dispose();

        _game = new GameHarness(saveDirectory: folder);
        var again = _game.Start(returningPlayer: true, frames: 1).Session;
        Assert.Equal(_now, again.lastGetTicketTime);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, again.lastGetTicketTime.Kind);
        Assert.False(again.readyDailyTicket);
    }
}
