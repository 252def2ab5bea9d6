/*
 * Checks how CSVReader turns table text into rows of typed cells, and how ReadDic keys those rows
 * by their "Kor" value. The Read helper registers the text as a resource in the harness's engine
 * and then reads it back by its short name, so the reader runs against a live engine. Tests that
 * call ReadDic or read a second time rely on a table registered earlier in the same test.
 */
using System.Globalization;
using Conveyville.Game.Framework;
using Conveyville.Platform.Resources;

namespace Conveyville.Game.Tests.Framework;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the static CSVReader
/// is given only a table name and no engine.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CsvReaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no registered table carries over to the
    /// next.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The reader adds the "Data/" folder itself: text registered as "Data/Table" is read as
    /// "Table".
    /// </summary>
    private List<Dictionary<string, object>> Read(string text)
    {
        _game.Engine.Resources.Register("Data/Table", new TextAsset("Table", text));
        return CSVReader.Read("Table");
    }

    /// <summary>
    /// A line feed followed by a carriage return counts as a break too, and ",ignored" is dropped
    /// because its first cell is empty.
    /// </summary>
    [Theory]
    [InlineData("Kor,Eng\r\nsa,four\r\no,five")]
    [InlineData("Kor,Eng\nsa,four\no,five")]
    [InlineData("Kor,Eng\rsa,four\ro,five")]
    [InlineData("Kor,Eng\n\rsa,four\n\ro,five")]
    [InlineData("Kor,Eng\nsa,four\n\n\r\no,five\n")]
    [InlineData("Kor,Eng\r\nsa,four\r\n,ignored\r\no,five\r\n")]
    public void Rows_come_in_line_order_across_line_breaks_with_blank_and_keyless_lines_skipped(string text)
    {
        var rows = Read(text);
        Assert.Equal(["sa four", "o five"], rows.Select(r => $"{r["Kor"]} {r["Eng"]}"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Kor,Eng")]
    [InlineData("Kor,Eng\n")]
    public void A_table_without_rows_reads_empty(string text)
    {
        Assert.Empty(Read(text));
        Assert.Empty(CSVReader.ReadDic("Table"));
    }

    /// <summary>
    /// A cell that reads as a whole number becomes an int, other numbers a float, the rest text. A
    /// comma inside a quoted number is a group separator wherever it stands, so "2,5" gives 25.
    /// Every quote at either end is stripped, while doubled quotes inside stay doubled.
    /// </summary>
    public static TheoryData<string, object> Cells => new()
    {
        { "007", 7 },
        { "-3", -3 },
        { " 12 ", 12 },
        { "1.5", 1.5f },
        { "1e3", 1000f },
        { "-0.25", -0.25f },
        { "abc", "abc" },
        { "\"a,b\"", "a,b" },
        { "\"\"\"quoted\"\"\"", "quoted" },
        { "\"say \"\"hi\"\" now\"", "say \"\"hi\"\" now" },
        { "\"say \"\"hi\"\"\"", "say \"\"hi" },
        { "line<br>break", "line\nbreak" },
        { "back\\nslash", "backnslash" },
        { "\"1,000\"", 1000f },
        { "\"2,5\"", 25f },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_becomes_a_whole_number_a_decimal_number_or_text(string cell, object expected)
    {
        var row = Assert.Single(Read($"Kor,Value\nkey,{cell}"));
        Assert.Equal(expected, row["Value"]);
        // The boxed type is part of the contract: "1,000" must arrive as a float although its
        // value is whole.
        Assert.IsType(expected.GetType(), row["Value"]);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_locale()
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. With the separators swapped,
        // a locale-bound parse would take 1.5 for 15 and 1.000 for 1000.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            var row = Assert.Single(Read("Kor,Speed,Count\nx,1.5,\"1.000\""));
            Assert.Equal(1.5f, row["Speed"]);
            Assert.Equal(1f, row["Count"]);
            _game.Engine.Resources.Register("Data/Keys", new TextAsset("Keys", "Kor,Eng\n2.5,half"));
            // The key is made from the parsed number, so formatting by locale would give "2,5"
            // here.
            Assert.Equal(["2.5"], CSVReader.ReadDic("Keys").Keys);
        }
        finally
        {
            // Restored even when an assertion fails, or later code on this thread would keep the
            // swapped separators.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Short_rows_lack_keys_long_rows_lose_extra_cells_and_a_repeated_header_keeps_the_later_cell()
    {
        // Four header cells give three keys, as "Kor" appears twice. The row "short" has one cell
        // and so only one key, and "extra" and "more" have no header and vanish.
        var rows = Read("Kor,Eng,Kor,Note\nfirst,one,second,n\nshort\nwide,w,again,x,extra,more");
        Assert.Equal(["Kor", "Eng", "Note"], rows[0].Keys);
        Assert.Equal("second", rows[0]["Kor"]);
        Assert.Equal(["Kor"], rows[1].Keys);
        Assert.Equal("short", rows[1]["Kor"]);
        Assert.Equal(3, rows[2].Count);
        Assert.Equal(("again", "x"), (rows[2]["Kor"], rows[2]["Note"]));
    }

    /// <summary>
    /// A comma splits only with an even number of quotes after it on its line. In the first case
    /// the comma after a has one quote after it and stays in the cell; the next comma has none and
    /// splits.
    /// </summary>
    [Theory]
    [InlineData("Kor,Eng\na,b\"c,d", new[] { "a,b\"c", "d" })]
    [InlineData("Kor,Eng\n\"open,quote\nclosed\",b", new[] { "open", "quote" })]
    public void The_separator_rule_alone_decides_the_cells_and_quotes_never_span_lines(string text, string[] first)
    {
        var row = Read(text)[0];
        Assert.Equal(first, new[] { (string)row["Kor"], (string)row["Eng"] });
    }

    [Fact]
    public void Keyed_rows_follow_the_first_language_and_a_later_duplicate_wins()
    {
        // The second "hana" replaces the row but keeps the first one's place in the order. The
        // cell 7 is an int in the row, yet its key is the text "7".
        _game.Engine.Resources.Register("Data/Words", new TextAsset("Words", "Kor,Eng\nhana,one\ndul,two\nhana,uno\n7,seven"));
        var dic = CSVReader.ReadDic("Words");
        Assert.Equal(["hana", "dul", "7"], dic.Keys);
        Assert.Equal("uno", dic["hana"]["Eng"]);
        Assert.Equal(7, dic["7"]["Kor"]);
    }

    /// <summary>
    /// Three ways to lack the value: no such column, a header whose quotes are not stripped and so
    /// does not match, and a row too short to reach the column.
    /// </summary>
    [Theory]
    [InlineData("Eng,Note\none,x")]
    [InlineData("\"Kor\",Eng\nhana,one")]
    [InlineData("Eng,Kor\nfine,hana\nshort")]
    public void A_row_without_a_first_language_value_fails_the_keyed_read(string text)
    {
        _game.Engine.Resources.Register("Data/Broken", new TextAsset("Broken", text));
        var error = Assert.Throws<KeyNotFoundException>(() => CSVReader.ReadDic("Broken"));
        Assert.Contains("\"Broken\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_table_fails_with_its_name()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CSVReader.Read("NoSuchTable"));
        Assert.Contains("\"NoSuchTable\"", error.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => CSVReader.ReadDic("NoSuchTable"));
    }

    [Fact]
    public void Every_read_builds_new_rows_from_the_resource()
    {
        var first = Read("Kor,Eng\nhana,one");
        first[0]["Eng"] = "changed";
        // This reads the table again without registering it anew, so a cached row would show
        // "changed".
        Assert.Equal("one", CSVReader.Read("Table")[0]["Eng"]);
    }
}
