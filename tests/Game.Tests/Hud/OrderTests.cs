/*
 * Follows a village's orders from the draw through the claim, the wait and the reopening of the
 * slot, and across restarts and village changes. Most tests call Started, top up the stock with
 * Give and claim either by RewardOrder or by a tap on the HUD row. They then compare up to three
 * places that must agree: the village's orderStructs, the row on the HUD and the saved order. A
 * restart is played by disposing the engine and opening a new harness on the same save folder.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Hud;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these tests rely on because they
/// read static state such as Managers.Game.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class OrderTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart tests put a second harness here; the helpers and Dispose
    /// then work on whichever is current.
    /// </summary>
    private GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns the village on show one frame after the start. Anything the start should load, such
    /// as a prepared save, has to be written before this call.
    /// </summary>
    private StageManager Started()
    {
        _game.Start();
        _game.StepFrames();
        return _game.Shown;
    }

    /// <summary>
    /// Child index and slot number are the same. The row is looked up anew on each call, so it also
    /// fits the HUD of a restarted game.
    /// </summary>
    private SceneObject Row(int slot) => _game.Hud().Order_Group!.GetChild(slot);

    /// <summary>
    /// Adds exactly what the order asks for to whatever is in stock, by writing to the count array
    /// directly. Only the first orderCount lines are read.
    /// </summary>
    private static void Give(StageManager village, in StageManager.OrderStruct order)
    {
        var counts = village._blockStorage!._blockCountArray;
        for (var line = 0; line < order.orderCount; line++) counts[order.orderType[line]] += order.blockCount[line];
    }

    [Fact]
    public void Orders_ask_for_10_to_100_blocks_per_line_of_distinct_colours_and_pay_5_per_block()
    {
        var village = Started();
        for (var seed = 1; seed <= 300; seed++)
        {
            // A fixed seed per pass makes a failing draw repeatable.
            _game.Engine.Random.Reseed(seed);
            var order = village.CreateOrder();
            Assert.InRange(order.orderCount, 1, 2);
            // The picture array has two places whatever the order's size, while orderType is only
            // as long as the order. A one-line order leaves the second picture null.
            Assert.Equal(2, order.blockSprite.Length);
            Assert.Equal(order.orderCount, order.orderType.Length);
            Assert.All(order.blockCount, count => Assert.True(count is >= 10 and <= 100 && count % 10 == 0, $"{count} blocks"));
            // Lines of 30 and 20 blocks, for instance, have to pay 250.
            Assert.Equal(5.0 * Enumerable.Sum(order.blockCount), order.rewardCount);
            if (order.orderCount == 2) Assert.NotEqual(order.orderType[0], order.orderType[1]);
            else Assert.Null(order.blockSprite[1]);
            for (var line = 0; line < order.orderCount; line++) Assert.Same(village.blockSprites[order.orderType[line]], order.blockSprite[line]);
            Assert.Contains(order.personSprite, village.peopleSprites);
            // A fresh order is open, holds the full wait of 1800 seconds in waitTerm and has
            // nothing running in currentTerm.
            Assert.Equal((false, 1800f, 0f), (order.isComplete, order.waitTerm, order.currentTerm));
        }
    }

    [Fact]
    public void Two_red_lines_turn_the_second_into_another_colour_with_a_log_line_and_the_same_reward()
    {
        var village = Started();
        // Seeds are tried until a draw reports the clash on a red first line; the order it hands out is what counts.
        StageManager.OrderStruct? clash = null;
        for (var seed = 1; seed <= 10_000 && clash is null; seed++)
        {
            _game.Engine.Random.Reseed(seed);
            // Counted before the draw, so a larger count afterwards means that this very draw
            // logged something.
            var lines = _game.LogSink.Entries.Count;
            var drawn = village.CreateOrder();
            if (_game.LogSink.Entries.Count > lines && drawn.orderType[0] == 0) clash = drawn;
        }
        Assert.True(clash.HasValue, "no seed drew two red lines");
        var order = clash.Value;
        // The search stops at the first clash, so the clash's message is still the last entry.
        Assert.Equal("Same Type is Change", _game.LogSink.Entries[^1].Message);
        Assert.Equal(2, order.orderCount);
        // The first line is type 0, so 1 to 3 is every type left for the second.
        Assert.InRange(order.orderType[1], 1, 3);
        Assert.Same(village.blockSprites[order.orderType[1]], order.blockSprite[1]);
        Assert.Equal(5.0 * (order.blockCount[0] + order.blockCount[1]), order.rewardCount);
    }

    [Fact]
    public void Claiming_takes_the_blocks_pays_the_reward_counts_the_order_once_and_starts_a_30_minute_wait()
    {
        var village = Started();
        var order = village.orderStructs[1];
        Give(village, order);
        // A copy is needed because the claim changes this same array in place.
        var before = (int[])village._blockStorage!._blockCountArray.Clone();
        // Give only writes the counts; the button is checked after the game has had time to notice
        // the new stock.
        _game.StepSeconds(1);
        var claim = Row(1).At(HudNames.ClaimButton).GetComponent<Button>()!;
        Assert.True(claim.Interactable);
        // TapOn refuses a control that is not active on screen, so the order panel is opened and
        // given half a second first.
        _game.Hud().ChangePanel((int)HudPanel.Order);
        _game.StepSeconds(0.5);

        _game.TapOn(claim);

        var game = Managers.Game!;
        Assert.Equal(order.rewardCount, game.money);
        Assert.Equal((1, 1), (game.orderCount, game.orderCountStack));
        for (var line = 0; line < order.orderCount; line++)
            Assert.Equal(before[order.orderType[line]] - order.blockCount[line], village._blockStorage._blockCountArray[order.orderType[line]]);
        // The reduced stock must already be in the save right after the tap, not only in memory.
        Assert.Equal(village._blockStorage._blockCountArray, _game.Engine.SaveStore.GetIntArray("Stage_0_blockCount", []));
        Assert.True(village.orderStructs[1].isComplete);
        Assert.True(Row(1).At(HudNames.WaitImg).ActiveSelf);
        Assert.Equal("30 : 00", Row(1).TextAt(HudNames.WaitTimeText));
        Assert.True(SavedIsComplete(1));
        // Shows that the flag is saved per slot. Slot 0 must be in the save as well, since the
        // helper throws for a missing order.
        Assert.False(SavedIsComplete(0));
    }

    [Fact]
    public void The_wait_counts_down_each_second_and_the_slot_opens_with_a_new_order_in_the_check_that_reaches_0()
    {
        var village = Started();
        Give(village, village.orderStructs[0]);
        village.RewardOrder(0);
        Assert.Equal("30 : 00", Row(0).TextAt(HudNames.WaitTimeText));
        _game.StepSeconds(61);
        // 1800 − 61 leaves 1739 seconds, which is 28 minutes and 59 seconds.
        Assert.Equal("28 : 59", Row(0).TextAt(HudNames.WaitTimeText));
        Assert.Equal(1739f, village.orderStructs[0].currentTerm);

        // Shortens the wait in place, so that its end is reached in two steps rather than 1739.
        village.orderStructs[0].currentTerm = 2;
        _game.StepSeconds(1);
        Assert.Equal("00 : 01", Row(0).TextAt(HudNames.WaitTimeText));
        _game.StepSeconds(1);
        // The slot opens in the very second that brings the wait from 1 to 0; no further check at
        // 0 is needed.
        Assert.False(village.orderStructs[0].isComplete);
        Assert.False(Row(0).At(HudNames.WaitImg).ActiveSelf);
        Assert.Equal("00 : 00", Row(0).TextAt(HudNames.WaitTimeText));
        Assert.False(SavedIsComplete(0));
    }

    /// <summary>
    /// Each row leaves one reason for refusal: with true the stock is filled up again but the slot
    /// is waiting, with false the slot is open but 10 blocks of its first colour are taken away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claim_while_the_slot_waits_or_without_the_blocks_changes_nothing(bool waiting)
    {
        var village = Started();
        Give(village, village.orderStructs[2]);
        if (waiting)
        {
            village.RewardOrder(2);
            Give(village, village.orderStructs[2]);
        }
        else
        {
            village._blockStorage!._blockCountArray[village.orderStructs[2].orderType[0]] -= 10;
        }
        var game = Managers.Game!;
        var state = (game.money, game.orderCountStack, village.orderStructs[2].currentTerm);
        // Cloned, since comparing the live array with itself could never fail.
        var counts = (int[])village._blockStorage!._blockCountArray.Clone();

        village.RewardOrder(2);

        Assert.Equal(state, (game.money, game.orderCountStack, village.orderStructs[2].currentTerm));
        Assert.Equal(counts, village._blockStorage._blockCountArray);
        Assert.Equal(waiting, village.orderStructs[2].isComplete);
    }

    [Fact]
    public void A_restart_brings_back_a_waiting_slot_with_the_seconds_it_had_left_and_the_same_pictures()
    {
        var village = Started();
        Give(village, village.orderStructs[0]);
        village.RewardOrder(0);
        _game.StepSeconds(5);
        // This copy of the struct keeps the first run's order for comparison after the restart.
        var open = village.orderStructs[1];
        // Both the folder and the order are taken from the first harness before the field is
        // replaced.
        var folder = _game.SaveDirectory;
        _game.Engine.Dispose();

        _game = new GameHarness(saveDirectory: folder);
        var again = Started();
        Assert.True(again.orderStructs[0].isComplete);
        // Five of the 1800 seconds have passed. The comparison is to whole seconds, so a fraction
        // lost around the restart does not fail it.
        Assert.Equal(1795f, again.orderStructs[0].currentTerm, 0);
        Assert.True(Row(0).At(HudNames.WaitImg).ActiveSelf);
        Assert.Equal(open.orderType, again.orderStructs[1].orderType);
        Assert.Equal(open.blockCount, again.orderStructs[1].blockCount);
        Assert.Equal(open.rewardCount, again.orderStructs[1].rewardCount);
        // The pictures are compared by their place in each run's own array, not as objects.
        Assert.Equal(Array.IndexOf(village.peopleSprites, open.personSprite), Array.IndexOf(again.peopleSprites, again.orderStructs[1].personSprite));
        Assert.Same(again.orderStructs[1].personSprite, Row(1).At(HudNames.PersonImg).GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Every row breaks a single rule: a zero count, a negative count, a zero on the second line
    /// only, a zero reward and a negative reward.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 }, 50.0)]
    [InlineData(1, new[] { -20 }, 50.0)]
    [InlineData(2, new[] { 10, 0 }, 50.0)]
    [InlineData(1, new[] { 10 }, 0.0)]
    [InlineData(1, new[] { 10 }, -50.0)]
    public void A_saved_order_with_a_count_that_is_not_positive_or_no_real_reward_is_drawn_anew_with_one_warning(int lines, int[] counts, double reward)
    {
        // Written before the game starts, so that loading meets it. The types are cut to the
        // number of lines, which keeps the array lengths consistent and leaves the count or reward
        // as the only thing wrong.
        _game.Engine.SaveStore.Set("Order_0_1", new
        {
            person = 0, orderCount = lines, orderType = new[] { 0, 1 }[..lines], blockCount = counts,
            rewardCount = reward, isComplete = false, waitTerm = 1800f, currentTerm = 0f
        });
        var village = Started();

        var order = village.orderStructs[1];
        Assert.All(order.blockCount, c => Assert.InRange(c, 10, 100));
        // Also proves the redraw where the count of 10 was acceptable and only the reward was not.
        Assert.Equal(5.0 * Enumerable.Sum(order.blockCount), order.rewardCount);
        var warning = Assert.Single(_game.LogOf(Platform.SystemServices.LogSeverity.Warning), w => w.Contains("saved order", StringComparison.Ordinal));
        Assert.Contains("slot 1", warning);
        Assert.Contains("Order_0_1", warning);
    }

    [Fact]
    public void A_refresh_sends_its_event_and_opens_a_waiting_slot_at_once_with_a_new_order()
    {
        var village = Started();
        Give(village, village.orderStructs[0]);
        village.RewardOrder(0);
        village.RV_Order_Refresh(0);
        // No time is stepped between the refresh and these checks, so the slot has to open within
        // the call itself. The event is waited for afterwards.
        Assert.False(village.orderStructs[0].isComplete);
        Assert.False(Row(0).At(HudNames.WaitImg).ActiveSelf);
        Assert.False(SavedIsComplete(0));
        _game.RunUntil(() => _game.AnalyticsEvents.Any(e => e.Name == "Rv"), 60 * 64);
        Assert.Contains(("Rv", "A_StageNum-0_RvOrderRefresh"), _game.AnalyticsEvents);
    }

    // The rows are shared by the villages: the wait a slot of the first village leaves on row 1 must not cover
    // the open slot of the next village, which stays claimable by a tap, and comes back with the first village.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_village_change_an_open_slot_shows_no_wait_left_by_the_other_village(bool restart)
    {
        var first = Started();
        Give(first, first.orderStructs[1]);
        first.RewardOrder(1);
        _game.StepSeconds(3);
        // Three seconds off 1800 leave 1797, that is 29:57.
        Assert.Equal("29 : 57", Row(1).TextAt(HudNames.WaitTimeText));
        // With a restart the wait on row 1 comes from the save rather than from the claim just
        // made, so both ways of showing it are covered.
        if (restart)
        {
            var folder = _game.SaveDirectory;
            _game.Engine.Dispose();
            _game = new GameHarness(saveDirectory: folder);
            Started();
            Assert.True(Row(1).At(HudNames.WaitImg).ActiveSelf);
        }

        _game.Session.ChangeStage(1);
        var next = _game.Shown;
        Assert.False(next.orderStructs[1].isComplete);
        Assert.False(Row(1).At(HudNames.WaitImg).ActiveSelf);
        Give(next, next.orderStructs[1]);
        _game.Hud().ChangePanel((int)HudPanel.Order);
        _game.StepSeconds(1);
        // Taken just before the tap, so the differences below come from this claim.
        var (money, orders) = (_game.Session.money, _game.Session.orderCount);
        _game.TapOn(Row(1).At(HudNames.ClaimButton).GetComponent<Button>()!);
        Assert.True(next.orderStructs[1].isComplete);
        Assert.True(_game.Session.money > money);
        Assert.Equal(orders + 1, _game.Session.orderCount);

        _game.Session.ChangeStage(-1);
        _game.StepSeconds(1);
        Assert.True(Row(1).At(HudNames.WaitImg).ActiveSelf);
        // Only the second after the return is taken off 29:57. The second stepped in the other
        // village does not count; with it the text would read 29:55.
        Assert.Equal("29 : 56", Row(1).TextAt(HudNames.WaitTimeText));
    }

    /// <summary>
    /// Assigning the struct alone would share its arrays. The copy is written to and the source
    /// must keep its values.
    /// </summary>
    [Fact]
    public void Copies_of_an_order_made_with_Clone_share_no_array()
    {
        var village = Started();
        var order = village.CreateOrder();
        var copy = order.Clone();
        // 999 lies outside the 10 to 100 a draw can give, so the source can only hold it if the
        // array is shared.
        copy.blockCount[0] = 999;
        copy.orderType[0] = 3;
        copy.blockSprite[0] = null;
        Assert.NotEqual(999, order.blockCount[0]);
        Assert.NotNull(order.blockSprite[0]);
    }

    /// <summary>
    /// Reads the first village's orders only, as the 0 in the key shows. An order missing from the
    /// save throws instead of passing for an open one.
    /// </summary>
    private bool SavedIsComplete(int slot) =>
        _game.Engine.SaveStore.Get<SavedOrderView?>("Order_0_" + slot, null)?.isComplete ?? throw new Xunit.Sdk.XunitException($"slot {slot} is not saved");

    /// <summary>
    /// Holds just the flag the tests read; the property name has to match the one in the saved
    /// order.
    /// </summary>
    private sealed class SavedOrderView
    {
        public bool isComplete { get; set; }
    }
}
