/*
 * Plays the villages in order in one long test and measures the game time each one takes. For each
 * village the Autoplayer plays until the game's progress passes it, then until the next village is
 * the one shown. The times are compared only after the last village, so the output lists them all
 * even when the pacing check fails. Stuck describes a village's state for the failure message.
 */
using System.Globalization;
using Conveyville.Game.Framework;
using Xunit.Abstractions;

namespace Conveyville.Game.Tests.EndToEnd;

/// <summary>
/// The whole game played from a fresh save by <see cref="Autoplayer"/>, with rewarded videos granted by the
/// ad stand-in: every village must be cleared, and each must take more play than the one before.
/// </summary>
[Collection(GameCollection.Name)]
[Trait(TestCategory.Name, TestCategory.Slow)]
public sealed class AutoplayTests(ITestOutputHelper output) : IDisposable
{
    // Game time one village may take before the player counts as stuck: far above what any village needs.
    private const double VillageBudgetSeconds = 2 * 3600;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_player_clears_every_village_from_a_fresh_save_and_each_village_takes_longer_than_the_one_before()
    {
        _game.Start();
        var player = new Autoplayer(_game);
        var game = Managers.Game!;
        var villages = game.stageManagers.Length;
        // The loop uses one index for both the game's villages and their plans, so the two lists
        // must be equally long.
        Assert.Equal(VillagePlans.All.Count, villages);
        var seconds = new double[villages];

        for (var v = 0; v < villages; v++)
        {
            Assert.Equal(v, game.currentStageLevel);
            // Read once the village is shown, so the time spent getting from one village to the
            // next counts for neither.
            var shownAt = _game.Engine.Time.GameSeconds;
            var playTimeAt = game.playTime;
            // The stageLevel is the progress and rises when a village is cleared;
            // currentStageLevel is the village on screen and changes later. The goal is checked
            // only between decisions, so the measured time can run slightly past the clearing.
            var cleared = player.PlayUntil(() => game.stageLevel > v, VillageBudgetSeconds);
            // The message is built before the assertion looks at the result, so Stuck also runs
            // for cleared villages and must cope with one that has no next machine.
            Assert.True(cleared, Stuck(game.stageManagers[v], player));
            seconds[v] = _game.Engine.Time.GameSeconds - shownAt;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"village {v} {VillagePlans.All[v].Name}: cleared after {seconds[v]:F1} s of play ({game.playTime - playTimeAt} s on the game's clock), {player.Taps} taps so far, money {game.money:F0}"));
            // The last village has no successor to move to. For the others the player gets 60
            // seconds of game time to reach the next one.
            if (v + 1 < villages)
                Assert.True(player.PlayUntil(() => game.currentStageLevel > v, 60), $"the next-village button never took the player from village {v}");
        }

        Assert.Equal(villages, game.stageLevel);
        Assert.All(game.stageManagers, village => Assert.Equal(village.buildingList.Count, village.buildingCompleteCount));
        // Starts at 1 because village 0 has none before it; an equal time fails as well.
        for (var v = 1; v < villages; v++)
            Assert.True(seconds[v] > seconds[v - 1], string.Create(CultureInfo.InvariantCulture,
                $"village {v} {VillagePlans.All[v].Name} took {seconds[v]:F1} s, not longer than village {v - 1}'s {seconds[v - 1]:F1} s"));
        Assert.Empty(_game.LogOf(LogSeverity.Error));
        Assert.Empty(_game.LogOf(LogSeverity.Exception));
    }

    /// <summary>What stands in the way in a village the player could not clear.</summary>
    private static string Stuck(StageManager village, Autoplayer player)
    {
        var game = Managers.Game!;
        var buildings = string.Join(", ", village.buildingList.Select(b => $"{b._blockType} {b._currentCount}/{b._maxCount}{(b.isBuildComplete ? " done" : "")}"));
        // The list also holds machines not bought yet, so only the first _blockMachineCount of
        // them are reported.
        var machines = string.Join(", ", village._blockMachineList.Take(village._blockMachineCount).Select(m => $"{m._spawnBlockType} level {m._level}"));
        return string.Create(CultureInfo.InvariantCulture,
            $"village {village._stageLevel} was not cleared in {VillageBudgetSeconds:F0} s: buildings [{buildings}]; machines [{machines}], next machine costs {village.NextMachinePrice?.ToString(CultureInfo.InvariantCulture) ?? "nothing"}; " +
            $"vehicles {village._vehicle_Spawn_Level} speed {village._vehicle_Speed_Level} capacity {village._vehicle_Capacity_Level} rail {village._rail_Speed_Level}; " +
            $"storage [{string.Join(", ", village._blockStorage?._blockCountArray ?? [])}]; on the way [{string.Join(", ", village._vehicleList.Select(v => $"{v._state} at {v.Transform.Position}"))}]; money {game.money:F0}, tickets {game.ticketCount}; last action: {player.LastAction}");
    }
}
