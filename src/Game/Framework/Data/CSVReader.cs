using System.Globalization;
using System.Text.RegularExpressions;
using Conveyville.Platform.Resources;

namespace Conveyville.Game.Framework;

/// <summary>
/// Reads a comma-separated table carried as a text resource: the first line names the columns, every
/// further line is a row whose cells become whole numbers, decimal numbers or texts. Numbers are read in the
/// invariant format ("1.5"), whatever the device's locale.
/// </summary>
public static class CSVReader
{
    /// <summary>The cell separator: a comma followed by an even number of double quotes up to the end of the line.</summary>
    public static readonly string SPLIT_RE = @",(?=(?:[^""]*""[^""]*"")*(?![^""]*""))";

    /// <summary>The line separator.</summary>
    public static readonly string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>The characters stripped from both ends of a cell.</summary>
    public static readonly char[] TRIM_CHARS = ['"'];

    private static readonly Regex CellSplit = new(SPLIT_RE, RegexOptions.CultureInvariant);
    private static readonly Regex LineSplit = new(LINE_SPLIT_RE, RegexOptions.CultureInvariant);

    /// <summary>The rows of the text resource <paramref name="file"/>, in line order; each maps column name to cell value.</summary>
    public static List<Dictionary<string, object>> Read(string file)
    {
        var list = new List<Dictionary<string, object>>();
        ReadRows(file, (_, row) => list.Add(row));
        return list;
    }

    /// <summary>
    /// The rows of <paramref name="file"/> keyed by their text under "Kor" (a later row with the same key
    /// wins). A row without a value under "Kor" fails the whole read.
    /// </summary>
    public static Dictionary<string, Dictionary<string, object>> ReadDic(string file)
    {
        var key = Define.Language.Kor.ToString();
        var dic = new Dictionary<string, Dictionary<string, object>>();
        ReadRows(file, (line, row) =>
        {
            if (!row.TryGetValue(key, out var value))
                throw new KeyNotFoundException($"CSVReader.ReadDic of \"{file}\": the row on line {line + 1} has no value under \"{key}\"");
            dic[Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""] = row;
        });
        return dic;
    }

    private static void ReadRows(string file, Action<int, Dictionary<string, object>> take)
    {
        var asset = Managers.Resource.Load<TextAsset>(file)
            ?? throw new InvalidOperationException($"CSVReader: there is no text resource \"{file}\" to read");
        var lines = LineSplit.Split(asset.Text);
        if (lines.Length <= 1) return;
        var header = CellSplit.Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var values = CellSplit.Split(lines[i]);
            if (values.Length == 0 || values[0] == "") continue;
            var entry = new Dictionary<string, object>();
            for (var j = 0; j < header.Length && j < values.Length; j++)
                entry[header[j]] = Typed(values[j]);
            take(i, entry);
        }
    }

    private static object Typed(string cell)
    {
        var value = cell.TrimStart(TRIM_CHARS).TrimEnd(TRIM_CHARS).Replace("\\", "", StringComparison.Ordinal);
        value = value.Replace("<br>", "\n", StringComparison.Ordinal);
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        if (float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var f)) return f;
        return value;
    }
}
