/*
 * Exercises the session's own state: which village is shown, money, tickets, order progress,
 * counters and analytics events. A test seeds the save through Started, calls a method on the
 * returned GameManager, then compares its field and, where one is kept, the stored value. The
 * seeding has to come before the start, because that is when the session reads the save. Stored
 * values are read right after the call, with no frame between, so the methods must write to the
 * store themselves.
 */
using Conveyville.Game.Framework;
using Conveyville.Game.Session;

namespace Conveyville.Game.Tests.Session;

[Collection(GameCollection.Name)]
public sealed class GameSessionTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Runs the callback on the store, then starts the game. A missing session fails with a message
    /// of its own instead of a null reference later.
    /// </summary>
    private GameManager Started(Action<Platform.Storage.SaveStore>? save = null)
    {
        save?.Invoke(_game.Engine.SaveStore);
        _game.Start();
        return Managers.Game ?? throw new Xunit.Sdk.XunitException("no session tagged GameManager");
    }

    /// <summary>
    /// Compares the index, the manager object and the active flags, so a village left active beside
    /// the right one fails too.
    /// </summary>
    private void AssertOnlyShown(GameManager game, int index)
    {
        Assert.Equal(index, game.currentStageLevel);
        Assert.Same(game.stageManagers[index], game.currentStageManager);
        var active = game.stageManagers.Select((v, i) => (v, i)).Where(p => p.v.SceneObject.ActiveSelf).Select(p => p.i);
        Assert.Equal([index], active);
    }

    [Fact]
    public void A_fresh_save_starts_at_the_first_village_with_nothing()
    {
        var game = Started();
        AssertOnlyShown(game, 0);
        Assert.Equal((0.0, 0, 0, 0), (game.money, game.ticketCount, game.stageLevel, game.orderLevel));
        Assert.True(game.readyDailyTicket);
        Assert.Equal(DateTime.MinValue, game.lastGetTicketTime);
    }

    /// <summary>
    /// There are five villages, so 7 cleared shows index 4, while stageLevel itself keeps the 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 4)]
    public void Start_up_shows_the_village_of_the_villages_cleared_clamped_to_the_last(int cleared, int shown)
    {
        var game = Started(s => s.SetInt("stageLevel", cleared));
        Assert.Equal(cleared, game.stageLevel);
        AssertOnlyShown(game, shown);
    }

    /// <summary>
    /// From 1, a step of int.MaxValue would wrap to a negative number in plain int arithmetic and
    /// show village 0; it has to end at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 4)]
    [InlineData(0, -1, 0)]
    [InlineData(1, -1, 0)]
    [InlineData(1, int.MaxValue, 4)]
    [InlineData(1, int.MinValue, 0)]
    public void ChangeStage_clamps_and_leaves_exactly_one_village_active(int from, int step, int expected)
    {
        var game = Started(s => s.SetInt("stageLevel", from));
        game.ChangeStage(step);
        AssertOnlyShown(game, expected);
    }

    /// <summary>
    /// An amount is multiplied by 1 + 0.1 * level, costs included: at level 2, -500 takes 600 and
    /// brings 600 to exactly 0; at level 3, 100 adds 130. A sum past double.MaxValue would be
    /// infinity and stays at double.MaxValue instead.
    /// </summary>
    [Theory]
    [InlineData(300, 0, -500, 0)]
    [InlineData(600, 2, -500, 0)]
    [InlineData(0, 1, 10, 11)]
    [InlineData(100, 3, 100, 230)]
    [InlineData(1000, 0, -250, 750)]
    [InlineData(double.MaxValue, 0, double.MaxValue, double.MaxValue)]
    public void CalcMoney_scales_every_amount_by_the_order_level_and_never_goes_below_0(double start, int level, double value, double expected)
    {
        var game = Started(s =>
        {
            s.SetDouble("money", start);
            s.SetInt("orderLevel", level);
        });
        game.CalcMoney(value);
        Assert.Equal(expected, game.money, 9);
        // The default of -1 tells a key that was not written from a stored 0.
        Assert.Equal(game.money, _game.Engine.SaveStore.GetDouble("money", -1));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void CalcMoney_refuses_an_amount_that_is_not_a_number(double value)
    {
        var game = Started(s => s.SetDouble("money", 50));
        game.CalcMoney(value);
        Assert.Equal(50, game.money);
        Assert.Single(_game.LogOf(LogSeverity.Error), l => l.StartsWith("GameManager.CalcMoney", StringComparison.Ordinal));
    }

    /// <summary>
    /// int.MaxValue - 1 plus int.MaxValue does not fit an int, so the sum has to be clamped rather
    /// than wrapped.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(5, -1, 4)]
    [InlineData(5, 3, 8)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue, int.MaxValue)]
    [InlineData(3, int.MinValue, 0)]
    public void TicketUpdate_clamps_at_0_and_saturates(int start, int change, int expected)
    {
        var game = Started(s => s.SetInt("ticketCount", start));
        game.TicketUpdate(change);
        Assert.Equal(expected, game.ticketCount);
        Assert.Equal(expected, _game.Engine.SaveStore.GetInt("ticketCount", -1));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9998, "9998")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "9999")]
    public void The_ticket_text_stops_at_9999(int count, string text) => Assert.Equal(text, GameManager.TicketText(count));

    [Fact]
    public void The_tenth_order_of_a_level_raises_it_and_restarts_the_count()
    {
        // Starting at 8, the first order gives 9 and the second would give 10, which becomes level
        // 1 with count 0. The stack is not reset and goes from 18 to 20.
        var game = Started(s =>
        {
            s.SetInt("orderCount", 8);
            s.SetInt("orderCountStack", 18);
        });
        game.OrderComplete();
        Assert.Equal((0, 9, 19), (game.orderLevel, game.orderCount, game.orderCountStack));
        game.OrderComplete();
        Assert.Equal((1, 0, 20), (game.orderLevel, game.orderCount, game.orderCountStack));
        var save = _game.Engine.SaveStore;
        Assert.Equal((1, 0, 20), (save.GetInt("orderLevel"), save.GetInt("orderCount"), save.GetInt("orderCountStack")));
    }

    [Theory]
    [InlineData("RvCount")]
    [InlineData("orderCountStack")]
    [InlineData("orderLevel")]
    public void Counters_at_the_largest_int_stay_there_instead_of_wrapping(string key)
    {
        var game = Started(s =>
        {
            s.SetInt(key, int.MaxValue);
            // At 9 a single completed order also raises the level, so the same call reaches
            // orderLevel as well as orderCountStack.
            s.SetInt("orderCount", 9);
        });
        if (key == "RvCount") game.RvCountFunc();
        else game.OrderComplete();
        var value = key switch { "RvCount" => game.RvCount, "orderCountStack" => game.orderCountStack, _ => game.orderLevel };
        Assert.Equal(int.MaxValue, value);
        Assert.Equal(int.MaxValue, _game.Engine.SaveStore.GetInt(key));
        _game.StepSeconds(2);
        // -2147483648 is what int.MaxValue + 1 wraps to; the two seconds before give events time
        // to go out.
        Assert.DoesNotContain(_game.AnalyticsEvents, e => e.Value?.Contains("-2147483648") == true);
    }

    [Fact]
    public void Session_events_carry_one_entry_named_like_the_event_with_the_group_first()
    {
        // A returning player: the tutorial's first-run event stays out of the list.
        var game = Started(s =>
        {
            s.SetInt("orderCount", 9);
            s.SetBool("isFirst", false);
        });
        game.isA = 1;
        game.OrderComplete();
        game.ClearStage();
        game.RvCountFunc();
        game.BuyTicket_1();
        // Events may go out over later frames, so the test runs until five besides app_open are
        // there.
        _game.RunUntil(() => _game.AnalyticsEvents.Count(e => e.Name != "app_open") >= 5, 60 * 64);
        // The texts are compared to the letter: BRvCount has no underscore after the group, and
        // the village is named by its index 0, though stageLevel is then 1.
        Assert.Equal(
            [("Order", "B_OrderLevel-1"), ("Order", "B_OrderCountStack-1"), ("Village", "B_VillageClear-0"), ("Ads", "BRvCount-1"), ("Rv", "B_GetTicketX3")],
            _game.AnalyticsEvents.Where(e => e.Value is not null));
        Assert.Contains("buy ticket_1", _game.Log);
        Assert.Equal(3, game.ticketCount);
    }

    [Fact]
    public void Clearing_a_village_counts_and_saves_it()
    {
        var game = Started();
        game.ClearStage();
        Assert.Equal(1, game.stageLevel);
        Assert.Equal(1, _game.Engine.SaveStore.GetInt("stageLevel"));
    }

    /// <summary>
    /// Groups other than 0 and 1 go by their number.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(7, "7")]
    public void The_test_group_name_fills_event_values(int isA, string name)
    {
        var game = Started();
        game.isA = isA;
        Assert.Equal(name, game.GroupName);
    }
}
