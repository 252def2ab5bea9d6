/*
 * Plays the villages one after another on the game clock and measures how long each takes to
 * clear. The test switches the session to a village, then alternates one round of Play with 64
 * stepped frames until the session's stage level rises. Play reads prices and levels from the
 * village, lets Offer drop upgrades that are at their last level, and buys at most one thing a
 * round. One session serves the whole run, so the villages have to be played in order.
 */
using Conveyville.Game.Framework;
using Xunit.Abstractions;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class VillagePlayTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // A plain player: once a second it collects what is complete, points every machine at the building
    // that fills next, and buys the cheapest thing it can afford.
    private void Play(StageManager village)
    {
        foreach (var building in village.buildingList)
            if (building.SceneObject.FindChild("Building_Canvas/Build_Button")!.GetComponent<Button>() is { } collect && collect.IsInteractable())
                collect.Click();
        // The first unfinished building in list order; null once all are complete, and then the
        // machines keep the block type they have.
        var next = village.buildingList.FirstOrDefault(b => !b.isBuildComplete);
        if (next is not null)
            foreach (var machine in village._blockMachineList.Where(m => m.SceneObject.ActiveSelf))
                if (machine._spawnBlockType != next._blockType) machine.SetBlockType((int)next._blockType, isLog: false);
        // Read after the collect clicks, so whatever they change counts in this round's purchase.
        var money = _game.Session.money;
        var offers = new List<(double Price, Action Buy)>();
        if (village.NextMachinePrice is { } machinePrice) offers.Add((machinePrice, () => village.MachineBuyButton!.Click()));
        // The number given to VehicleUpgrade has to match the price table beside it: 0 goes with
        // spawn, 2 with capacity, 1 with speed and 3 with rail speed. A mismatch would weigh one
        // price and buy another upgrade.
        Offer(offers, village._spawnLevel_Prices, village._vehicle_Spawn_Level, () => village.VehicleUpgrade(0));
        Offer(offers, village._capacityLevel_Prices, village._vehicle_Capacity_Level, () => village.VehicleUpgrade(2));
        Offer(offers, village._speedLevel_Prices, village._vehicle_Speed_Level, () => village.VehicleUpgrade(1));
        Offer(offers, village._railSpeedLevel_Prices, village._rail_Speed_Level, () => village.VehicleUpgrade(3));
        foreach (var machine in village._blockMachineList.Where(m => m.SceneObject.ActiveSelf))
            Offer(offers, machine._upgradePrices, machine._level, machine.UpgradeMachine);
        if (offers.Count == 0) return;
        var cheapest = offers.MinBy(o => o.Price);
        // If the cheapest offer is out of reach so are the others, and the round ends without a
        // purchase.
        if (cheapest.Price <= money) cheapest.Buy();
    }

    private static void Offer(List<(double, Action)> offers, double[] prices, int level, Action buy)
    {
        // The level is the index of the next price: with three prices, levels 0 to 2 give an offer
        // and level 3 gives none.
        if (level < prices.Length) offers.Add((prices[level], buy));
    }

    [Fact]
    public void Every_village_is_played_to_its_end_each_taking_longer_than_the_one_before()
    {
        _game.Start(frames: 1);
        var session = _game.Session;
        var minutes = new List<double>();
        for (var index = 0; index < session.stageManagers.Length; index++)
        {
            // ChangeStage takes a step relative to the current stage, not an index: going from 1
            // to 2 passes 1.
            if (session.currentStageLevel != index) session.ChangeStage(index - session.currentStageLevel);
            var village = _game.Shown;
            // Fixed before play begins, since the loop below ends when the live stageLevel reaches
            // it.
            var cleared = session.stageLevel + 1;
            var t0 = _game.Engine.Time.GameSeconds;
            while (session.stageLevel < cleared)
            {
                // Measured in game seconds, so a village that can't be finished fails here instead
                // of looping for ever.
                Assert.True(_game.Engine.Time.GameSeconds - t0 < 60 * 60, $"village {index} not cleared in an hour");
                Play(village);
                _game.StepFrames(64);
            }
            minutes.Add((_game.Engine.Time.GameSeconds - t0) / 60);
            output.WriteLine($"village {index}: {minutes[^1]:0.0} min, money left {session.money:0}");
        }
        Assert.True(minutes.Count >= 5);
        Assert.InRange(minutes[0], 2, 10);
        for (var i = 1; i < minutes.Count; i++) Assert.True(minutes[i] > minutes[i - 1], $"village {i} took {minutes[i]:0.0} min, village {i - 1} {minutes[i - 1]:0.0}");
    }
}
