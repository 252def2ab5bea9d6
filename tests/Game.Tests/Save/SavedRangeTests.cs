/*
 * Writes unusable values straight into the save store, starts the game and reads the warnings it
 * logged. The order matters: the values must be in the store before Start, which loads them. Ints,
 * money and the array of storage counts have a test each, and a last one checks that usable values
 * give no such warning.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Save;

/// <summary>Saved values the game cannot use as stored are fitted at load, each with one warning naming the key, the stored and the used value.</summary>
[Collection(GameCollection.Name)]
public sealed class SavedRangeTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Two texts end at "above " and so leave the upper limit open; warnings are matched by their
    /// start. An orderCount stops at 9, since the tenth order raises the level and restarts the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("playTime", -5, "Saved value \"playTime\" is -5, below 0; 0 is used")]
    [InlineData("ticketCount", -3, "Saved value \"ticketCount\" is -3, below 0; 0 is used")]
    [InlineData("orderCountStack", -1, "Saved value \"orderCountStack\" is -1, below 0; 0 is used")]
    [InlineData("orderCount", 12, "Saved value \"orderCount\" is 12, above 9; 9 is used")]
    [InlineData("stageLevel", -2, "Saved value \"stageLevel\" is -2, below 0; 0 is used")]
    [InlineData("Stage_0_BlockMachineCount", 99, "Saved value \"Stage_0_BlockMachineCount\" is 99, above ")]
    [InlineData("Stage_0_Rail_Level", -4, "Saved value \"Stage_0_Rail_Level\" is -4, below 0; 0 is used")]
    [InlineData("Stage_0_buildingNum_0_currentCount", -50, "Saved value \"Stage_0_buildingNum_0_currentCount\" is -50, below 0; 0 is used")]
    [InlineData("Stage_0_Vehicle_Speed_Level", 99, "Saved value \"Stage_0_Vehicle_Speed_Level\" is 99, above ")]
    public void An_int_out_of_range_is_fitted_with_one_warning(string key, int stored, string warning)
    {
        _game.Engine.SaveStore.SetInt(key, stored);
        _game.Start();

        Assert.Single(_game.LogOf(LogSeverity.Warning), w => w.StartsWith(warning, StringComparison.Ordinal));
        // The key is searched with its quotes, so a warning on orderCountStack is not taken for
        // one on orderCount.
        Assert.DoesNotContain(_game.LogOf(LogSeverity.Warning), w => w.Contains($"\"{key}\"", StringComparison.Ordinal) && !w.StartsWith(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN is neither below nor above 0 in a comparison, so it needs a check of its own.
    /// </summary>
    [Theory]
    [InlineData(-10.0, "Saved value \"money\" is -10, below 0; 0 is used")]
    [InlineData(double.NaN, "Saved value \"money\" is NaN, not a number; 0 is used")]
    public void Money_that_is_negative_or_not_a_number_starts_at_0_with_one_warning(double stored, string warning)
    {
        _game.Engine.SaveStore.SetDouble("money", stored);
        _game.Start();

        Assert.Equal(0, Managers.Game!.money);
        Assert.Contains(warning, _game.LogOf(LogSeverity.Warning));
    }

    [Fact]
    public void Storage_counts_with_a_negative_one_are_fitted_with_one_warning()
    {
        // Only the negative count is replaced; the 3 and the 1 survive.
        _game.Engine.SaveStore.SetIntArray("Stage_0_blockCount", [3, -7, 0, 1]);
        _game.Start();

        Assert.Contains("Saved value \"Stage_0_blockCount\" is [3, -7, 0, 1], a count below 0; [3, 0, 0, 1] is used", _game.LogOf(LogSeverity.Warning));
    }

    [Fact]
    public void Values_in_range_load_without_a_word()
    {
        _game.Engine.SaveStore.SetInt("playTime", 40);
        _game.Engine.SaveStore.SetInt("Stage_0_BlockMachineCount", 2);
        _game.Start();

        // Other warnings are allowed; only those on saved values count here.
        Assert.DoesNotContain(_game.LogOf(LogSeverity.Warning), w => w.StartsWith("Saved value", StringComparison.Ordinal));
    }
}
