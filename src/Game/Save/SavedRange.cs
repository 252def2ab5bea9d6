using System.Globalization;
using Conveyville.Platform.Storage;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Save;

/// <summary>
/// Reads a value from the save and fits it to what the game can use (a count of at least 0, a level inside its price
/// table). A value that has to change gets one warning naming the key, the stored value and the value used;
/// the save keeps the stored value until the game next writes that key.
/// </summary>
public static class SavedRange
{
    /// <summary>The value of <paramref name="key"/> held to <paramref name="min"/> … <paramref name="max"/>.</summary>
    public static int Within(SaveStore save, SaveKey<int> key, int min, int max)
    {
        var stored = save.Get(key);
        var used = Math.Clamp(stored, min, max);
        if (used != stored) Warn(key, Text(stored), stored < min ? $"below {Text(min)}" : $"above {Text(max)}", Text(used));
        return used;
    }

    /// <summary>A count: a negative one becomes 0.</summary>
    public static int NotNegative(SaveStore save, SaveKey<int> key) => Within(save, key, 0, int.MaxValue);

    /// <summary>An amount of money: one that is negative or not a number becomes 0.</summary>
    public static double Money(SaveStore save, SaveKey<double> key)
    {
        var stored = save.Get(key);
        if (double.IsFinite(stored) && stored >= 0) return stored;
        Warn(key, stored.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(stored) ? "below 0" : "not a number", "0");
        return 0;
    }

    /// <summary>Counts of <paramref name="length"/> entries: missing ones are 0, extra ones dropped, negative ones 0; none stored is all 0.</summary>
    public static int[] Counts(SaveStore save, SaveKey<int[]> key, int length)
    {
        var stored = save.Get(key, new int[length]);
        var used = new int[length];
        for (var i = 0; i < length && i < stored.Length; i++) used[i] = Math.Max(0, stored[i]);
        if (!stored.AsSpan().SequenceEqual(used))
            Warn(key, List(stored), stored.Length == length ? "a count below 0" : $"not {Text(length)} counts", List(used));
        return used;
    }

    private static void Warn<T>(SaveKey<T> key, string stored, string why, string used) =>
        Log.Warning($"Saved value \"{key}\" is {stored}, {why}; {used} is used");

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string List(int[] numbers) => "[" + string.Join(", ", numbers.Select(Text)) + "]";
}
