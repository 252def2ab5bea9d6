namespace Conveyville.Desktop.Hosting;

/// <summary>The known flag nearest to a misspelt one, by edit distance, when it is near enough to be meant.</summary>
internal static class ClosestFlag
{
    /// <summary>The nearest of <paramref name="known"/> to <paramref name="given"/>, or null when none is within a third of its length.</summary>
    public static string? Among(string given, IEnumerable<string> known)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var flag in known)
        {
            var distance = Distance(given, flag);
            if (distance < bestDistance)
            {
                best = flag;
                bestDistance = distance;
            }
        }
        return bestDistance <= Math.Max(2, given.Length / 3) ? best : null;
    }

    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitution, Math.Min(previous[j], current[j - 1]) + 1);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
