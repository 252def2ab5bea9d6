/*
 * Checks that SaveKey is a typed front for the plain calls: either side can read what the other
 * wrote. The table Tagged pairs both directions for each built-in type, and the theory runs them
 * through reopened stores on one file. The remaining tests cover defaults, type mismatches and
 * records, which need generated JSON metadata.
 */
namespace Conveyville.Platform.Tests.Storage;

/// <summary>A typed key is the key's text read and written as one type, under the same tag the plain calls use.</summary>
public sealed class SaveKeyTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static readonly DateTime Moment = new(2026, 12, 31, 23, 59, 58, DateTimeKind.Utc);

    // A value written through a typed key, read back through the plain call of its type; then the other way round.
    public static TheoryData<string, Action<SaveStore>, Func<SaveStore, object>, Action<SaveStore>, Func<SaveStore, object>, object> Tagged => new()
    {
        { "int", s => s.Set(new SaveKey<int>("k"), -7), s => s.GetInt("k", 1), s => s.SetInt("k", -7), s => s.Get(new SaveKey<int>("k", 1)), -7 },
        { "long", s => s.Set(new SaveKey<long>("k"), long.MinValue), s => s.GetLong("k", 1), s => s.SetLong("k", long.MinValue), s => s.Get(new SaveKey<long>("k")), long.MinValue },
        { "float", s => s.Set(new SaveKey<float>("k"), 0.1f), s => s.GetFloat("k", 1), s => s.SetFloat("k", 0.1f), s => s.Get(new SaveKey<float>("k")), 0.1f },
        { "double", s => s.Set(new SaveKey<double>("k"), 1e300), s => s.GetDouble("k", 1), s => s.SetDouble("k", 1e300), s => s.Get(new SaveKey<double>("k")), 1e300 },
        { "bool", s => s.Set(new SaveKey<bool>("k", true), false), s => s.GetBool("k", true), s => s.SetBool("k", false), s => s.Get(new SaveKey<bool>("k", true)), false },
        { "text", s => s.Set(new SaveKey<string>("k", ""), "é;--"), s => s.GetString("k", "x"), s => s.SetString("k", "é;--"), s => s.Get(new SaveKey<string>("k", "")), "é;--" },
        { "date-time", s => s.Set(new SaveKey<DateTime>("k"), Moment), s => s.GetDateTime("k"), s => s.SetDateTime("k", Moment), s => s.Get(new SaveKey<DateTime>("k")), Moment },
        { "int array", s => s.Set(new SaveKey<int[]>("k", []), [3, -1]), s => string.Join(",", s.GetIntArray("k", [])), s => s.SetIntArray("k", [3, -1]),
            s => string.Join(",", s.Get(new SaveKey<int[]>("k", []))), "3,-1" },
    };

    /// <summary>
    /// Runs each row over three stores on one file: typed write, then plain read and plain write,
    /// then typed read. Closing in between sends each value through the file, so a tag that differs
    /// between the two ways would show up as a default value and a warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tagged))]
    public void A_typed_key_stores_under_the_tag_of_its_type(string type, Action<SaveStore> setTyped, Func<SaveStore, object> getPlain,
        Action<SaveStore> setPlain, Func<SaveStore, object> getTyped, object expected)
    {
        using (var store = _folder.Open()) setTyped(store);
        using (var store = _folder.Open())
        {
            Assert.Equal(expected, getPlain(store));
            // Removes the typed write, so that the last read can succeed only through the plain
            // one.
            store.DeleteAll();
            setPlain(store);
        }
        using (var store = _folder.Open()) Assert.Equal(expected, getTyped(store));
        // Any message fails the case, warnings included, and the text names the row because the
        // assertion alone would not.
        Assert.True(_folder.Sink.Messages().Count == 0, $"{type}: {string.Join("; ", _folder.Sink.Messages())}");
    }

    [Fact]
    public void An_absent_key_reads_as_its_default_and_one_stored_as_another_type_as_the_default_with_a_warning()
    {
        using var store = _folder.Open();
        // The 5 is the key's own default; a default passed to Get takes precedence, which is why
        // the second read gives 9.
        var money = new SaveKey<double>("money", 5);
        Assert.Equal(5, store.Get(money));
        Assert.Equal(9, store.Get(money, 9));
        Assert.False(store.HasKey(money));

        store.SetInt("money", 3);
        // HasKey goes by the key's text and ignores the type, so the stored int counts as present.
        // Get does check the type and returns 5, not the stored 3.
        Assert.True(store.HasKey(money));
        Assert.Equal(5, store.Get(money));
        Assert.Contains(_folder.Sink.Messages(), m => m.Contains("\"money\""));
        // Deleting ignores the type too: the double key removes the int value.
        store.DeleteKey(money);
        Assert.False(store.HasKey("money"));
    }

    [Fact]
    public void A_record_key_goes_through_its_generated_metadata_and_refuses_to_be_made_without_it()
    {
        // The type is nullable and the default null, so an absent record can be told from a stored
        // one.
        var key = new SaveKey<SaveStoreTests.PlainRecord?>("record", SaveStoreTestJson.Default.PlainRecord, null);
        using (var store = _folder.Open())
        {
            Assert.Null(store.Get(key));
            store.Set(key, new SaveStoreTests.PlainRecord("a", 2, ["x"]));
        }
        using (var store = _folder.Open())
        {
            var read = store.Get(key);
            Assert.Equal(("a", 2, "x"), (read!.Name, read.Level, read.Tags[0]));
        }
        // The constructor itself throws, before a store is involved, and its message names the
        // key.
        var error = Assert.Throws<ArgumentException>(() => new SaveKey<SaveStoreTests.PlainRecord>("plain"));
        Assert.Contains("plain", error.Message);
        Assert.Equal("record", key.ToString());
    }
}
