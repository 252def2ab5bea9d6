/*
 * Checks the central promises of SaveStore: values read back exactly, both from memory and from
 * the file, and changes reach the file as one transaction per Flush or on Dispose. The table Cases
 * holds a write, a read and an expected value for each kind of data, and one theory runs them all,
 * comparing through Canonical. The other tests cover defaults, type mismatches, deletion, array
 * ownership and use after disposal. A test that is about the file closes its store and opens
 * another on the same folder, because an open store would answer from memory.
 */
using System.Text.Json;

namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// All cases can share this key because xUnit makes a new instance of the class, and with it a
    /// new folder, for each one.
    /// </summary>
    private const string Key = "value";
    private readonly SaveFolder _folder = new();

    /// <summary>
    /// Holds public fields and no properties. System.Text.Json leaves fields out unless told to
    /// include them, so this type shows whether both the reflection and the generated path do so.
    /// </summary>
    public struct OrderLike
    {
        public int customer;
        public int[] blockType;
        public double rewardCount;
        public bool isComplete;
        public float currentTerm;
    }

    /// <summary>
    /// Record equality compares Tags by reference, so two records with the same content are not
    /// equal. The round-trip test therefore compares them through Canonical.
    /// </summary>
    public sealed record PlainRecord(string Name, int Level, List<string> Tags);

    /// <summary>
    /// Get passes or implies a default that differs from Expected, so a lost value cannot pass
    /// unnoticed; "bool false", for example, is read with the default true.
    /// </summary>
    private sealed record Case(Action<SaveStore> Set, Func<SaveStore, object> Get, object Expected);

    /// <summary>
    /// The rows aim at what a careless format would lose: the sign of -0f, NaN, the limits of int
    /// and long, a date's Kind, and fractions of a second down to the tick (1234567 ticks are
    /// 0.1234567 s). The two mixed rows for OrderLike write by reflection and read by generated
    /// metadata, and the reverse, so both ways must agree on the JSON.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["int min"] = new(s => s.SetInt(Key, int.MinValue), s => s.GetInt(Key, 7), int.MinValue),
        ["int max"] = new(s => s.SetInt(Key, int.MaxValue), s => s.GetInt(Key, 7), int.MaxValue),
        ["long max"] = new(s => s.SetLong(Key, long.MaxValue), s => s.GetLong(Key, 7), long.MaxValue),
        ["long min"] = new(s => s.SetLong(Key, long.MinValue), s => s.GetLong(Key, 7), long.MinValue),
        ["float fraction"] = new(s => s.SetFloat(Key, 0.1f), s => s.GetFloat(Key, 7), 0.1f),
        ["float negative zero"] = new(s => s.SetFloat(Key, -0f), s => s.GetFloat(Key, 7), -0f),
        ["float NaN"] = new(s => s.SetFloat(Key, float.NaN), s => s.GetFloat(Key, 7), float.NaN),
        ["float tiny"] = new(s => s.SetFloat(Key, float.Epsilon), s => s.GetFloat(Key, 7), float.Epsilon),
        ["double money"] = new(s => s.SetDouble(Key, 123456789.123456789), s => s.GetDouble(Key, 7), 123456789.123456789),
        ["double NaN"] = new(s => s.SetDouble(Key, double.NaN), s => s.GetDouble(Key, 7), double.NaN),
        ["double infinity"] = new(s => s.SetDouble(Key, double.NegativeInfinity), s => s.GetDouble(Key, 7), double.NegativeInfinity),
        ["bool true"] = new(s => s.SetBool(Key, true), s => s.GetBool(Key, false), true),
        ["bool false"] = new(s => s.SetBool(Key, false), s => s.GetBool(Key, true), false),
        ["text"] = new(s => s.SetString(Key, "héllo \"wörld\" ' ; -- 🚂"), s => s.GetString(Key, "d"), "héllo \"wörld\" ' ; -- 🚂"),
        ["text empty"] = new(s => s.SetString(Key, ""), s => s.GetString(Key, "d"), ""),
        ["date utc"] = new(s => s.SetDateTime(Key, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567)),
            s => s.GetDateTime(Key), new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1234567)),
        ["date local"] = new(s => s.SetDateTime(Key, new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Local)),
            s => s.GetDateTime(Key), new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Local)),
        ["date unspecified"] = new(s => s.SetDateTime(Key, new DateTime(1999, 1, 2, 3, 4, 5)), s => s.GetDateTime(Key), new DateTime(1999, 1, 2, 3, 4, 5)),
        ["date min"] = new(s => s.SetDateTime(Key, DateTime.MinValue), s => s.GetDateTime(Key, DateTime.MaxValue), DateTime.MinValue),
        ["int array"] = new(s => s.SetIntArray(Key, [3, -1, int.MaxValue]), s => s.GetIntArray(Key, []), new[] { 3, -1, int.MaxValue }),
        ["int array empty"] = new(s => s.SetIntArray(Key, []), s => s.GetIntArray(Key, [9]), Array.Empty<int>()),
        ["struct with fields"] = new(
            s => s.Set(Key, new OrderLike { customer = 2, blockType = [0, 3], rewardCount = 150, isComplete = true, currentTerm = 1799.5f }),
            s => s.Get<OrderLike>(Key),
            new OrderLike { customer = 2, blockType = [0, 3], rewardCount = 150, isComplete = true, currentTerm = 1799.5f }),
        ["record"] = new(s => s.Set(Key, new PlainRecord("a\"b", 4, ["x", "y"])), s => s.Get<PlainRecord>(Key, new PlainRecord("", 0, [])),
            new PlainRecord("a\"b", 4, ["x", "y"])),
        ["record by generated metadata"] = new(s => s.Set(Key, new PlainRecord("a\"b", 4, ["x"]), SaveStoreTestJson.Default.PlainRecord),
            s => s.Get(Key, SaveStoreTestJson.Default.PlainRecord, new PlainRecord("", 0, [])), new PlainRecord("a\"b", 4, ["x"])),
        ["struct written by reflection, read by generated metadata"] = new(
            s => s.Set(Key, new OrderLike { customer = 2, blockType = [0, 3], rewardCount = 150, isComplete = true, currentTerm = 1799.5f }),
            s => s.Get(Key, SaveStoreTestJson.Default.OrderLike, default),
            new OrderLike { customer = 2, blockType = [0, 3], rewardCount = 150, isComplete = true, currentTerm = 1799.5f }),
        ["struct written by generated metadata, read by reflection"] = new(
            s => s.Set(Key, new OrderLike { customer = 1, blockType = [2], rewardCount = 0.25, currentTerm = -3f }, SaveStoreTestJson.Default.OrderLike),
            s => s.Get<OrderLike>(Key),
            new OrderLike { customer = 1, blockType = [2], rewardCount = 0.25, currentTerm = -3f }),
        ["generic int"] = new(s => s.Set(Key, 42), s => s.GetInt(Key), 42),
        ["generic date"] = new(s => s.Set(Key, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc)), s => s.Get<DateTime>(Key),
            new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
        ["generic text"] = new(s => s.Set(Key, "t"), s => s.Get<string>(Key, "d"), "t"),
        ["generic double"] = new(s => s.SetDouble(Key, 0.5), s => s.Get(Key, 1.0), 0.5),
    };

    /// <summary>
    /// Taken from the table, so a new case runs without being listed twice. Only the name travels
    /// as test data; the test looks up the delegates itself.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Value_reads_back_exactly_before_and_after_reopen(string name)
    {
        var c = Cases[name];
        using (var store = _folder.Open())
        {
            c.Set(store);
            // Reads before the flush, so the value comes from memory. The same read after
            // reopening has to come from the file.
            Assert.Equal(Canonical(c.Expected), Canonical(c.Get(store)));
            store.Flush();
        }

        using (var reopened = _folder.Open())
            Assert.Equal(Canonical(c.Expected), Canonical(c.Get(reopened)));
        // Neither writing nor reading a valid value may log anything, not even a warning.
        Assert.Empty(_folder.Sink.Entries);
    }

    [Fact]
    public void Absent_keys_read_as_the_given_defaults()
    {
        using var store = _folder.Open();
        Assert.Equal(5, store.GetInt("none", 5));
        Assert.Equal(-2L, store.GetLong("none", -2));
        Assert.Equal(1.5f, store.GetFloat("none", 1.5f));
        Assert.Equal(2.5, store.GetDouble("none", 2.5));
        Assert.True(store.GetBool("none", true));
        Assert.Equal("d", store.GetString("none", "d"));
        Assert.Equal(DateTime.MaxValue, store.GetDateTime("none", DateTime.MaxValue));
        Assert.Equal([1], store.GetIntArray("none", [1]));
        // No default is passed here, so the absent record reads as null.
        Assert.Null(store.Get<PlainRecord>("none"));
        Assert.False(store.HasKey("none"));
        // An absent key is a normal case and stays silent, unlike a key stored as another type.
        Assert.Empty(_folder.Sink.Entries);
    }

    [Fact]
    public void Values_of_many_frames_survive_reopen_with_the_last_write_winning()
    {
        using (var store = _folder.Open())
        {
            for (var frame = 0; frame < 5; frame++)
            {
                store.SetInt("counter", frame);
                // The last frame is 4, so the money that survives is 4 * 10.5 = 42, and the
                // counter is 4.
                store.SetDouble("money", frame * 10.5);
                store.SetInt($"frame_{frame}", frame);
                store.Flush();
            }
            // Set after the last Flush, so only the Dispose at the end of the using block can
            // write it.
            store.SetString("unflushed but disposed", "kept");
        }

        using var reopened = _folder.Open();
        Assert.Equal(4, reopened.GetInt("counter"));
        Assert.Equal(42.0, reopened.GetDouble("money"));
        for (var frame = 0; frame < 5; frame++)
            Assert.Equal(frame, reopened.GetInt($"frame_{frame}", -1));
        Assert.Equal("kept", reopened.GetString("unflushed but disposed"));
    }

    [Fact]
    public void Many_sets_in_a_frame_are_one_transaction_and_a_quiet_frame_none()
    {
        using var store = _folder.Open();
        // Opening the store does not count as a transaction, and neither does a flush with nothing
        // pending.
        Assert.Equal(0, store.CommittedTransactions);
        store.Flush();
        Assert.Equal(0, store.CommittedTransactions);

        for (var i = 0; i < 500; i++)
        {
            store.SetInt($"k{i}", i);
            // Overwrites one key 500 times beside the 500 distinct ones. Together with the
            // preference below, that is 1001 sets in a single transaction, so save values and
            // preferences share the commit.
            store.SetInt("same", i);
        }
        store.Preferences.SetString("pref", "p");
        store.Flush();
        Assert.Equal(1, store.CommittedTransactions);

        store.Flush();
        store.Flush();
        Assert.Equal(1, store.CommittedTransactions);

        // Removing a stored key is a change and takes the counter to 2. Removing a key that was
        // never there leaves nothing to write, so the next flush adds no transaction.
        store.DeleteKey("k0");
        store.Flush();
        Assert.Equal(2, store.CommittedTransactions);
        store.DeleteKey("never there");
        store.Flush();
        Assert.Equal(2, store.CommittedTransactions);
    }

    [Fact]
    public void Wrong_type_reads_the_default_with_one_warning_also_after_reopen()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("stageLevel", 3);
            store.Set("order", new PlainRecord("n", 1, []));
            store.SetString("record text", "{not json");

            Assert.Equal("d", store.GetString("stageLevel", "d"));
            // Repeats the read above: the same key asked for as the same type must not warn a
            // second time.
            Assert.Equal("d", store.GetString("stageLevel", "d"));
            Assert.Single(_folder.Warnings);
            Assert.Contains("\"stageLevel\"", _folder.Warnings[0]);

            // Each new pair of key and asked type warns once: "stageLevel" as text, "order" as
            // int, "stageLevel" as float and "record text" as a record make 4. The correct int
            // read adds none, and it still finds 3 because failed reads leave the value alone.
            Assert.Equal(-1, store.GetInt("order", -1));
            Assert.Equal(0.5f, store.GetFloat("stageLevel", 0.5f));
            Assert.Null(store.Get<PlainRecord>("record text"));
            Assert.Equal(3, store.GetInt("stageLevel"));
            Assert.Equal(4, _folder.Warnings.Count);
            store.Flush();
        }

        _folder.Sink.Clear();
        using var reopened = _folder.Open();
        // The type is stored in the file with the value, so the mismatch is still noticed after
        // reopening.
        Assert.False(reopened.GetBool("stageLevel", false));
        Assert.Equal(3, reopened.GetInt("stageLevel"));
        Assert.Single(_folder.Warnings);
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void Json_that_does_not_fit_the_asked_record_reads_the_default_with_a_warning()
    {
        using var store = _folder.Open();
        // Stored as a JSON array, while the record needs a JSON object, so the read fails when the
        // text is turned into a PlainRecord.
        store.Set("k", new[] { "a", "b" });
        var fallback = new PlainRecord("fallback", 0, []);
        // The caller's own default instance must come back, not a copy of it.
        Assert.Same(fallback, store.Get("k", fallback));
        Assert.Single(_folder.Warnings);
    }

    [Fact]
    public void Json_that_does_not_fit_the_generated_metadata_reads_the_default_with_a_warning()
    {
        using var store = _folder.Open();
        store.Set("list", new[] { "a", "b" });
        // The text looks like a JSON object but was stored as a string, so it is refused by its
        // type.
        store.SetString("text", "{}");
        var fallback = new PlainRecord("fallback", 0, []);
        Assert.Same(fallback, store.Get("list", SaveStoreTestJson.Default.PlainRecord, fallback));
        Assert.Contains("\"list\"", Assert.Single(_folder.Warnings));
        Assert.Same(fallback, store.Get("text", SaveStoreTestJson.Default.PlainRecord, fallback));
        Assert.Same(fallback, store.Get("none", SaveStoreTestJson.Default.PlainRecord, fallback));
        // One warning each for "list" and "text"; the absent key "none" adds nothing.
        Assert.Equal(2, _folder.Warnings.Count);
    }

    /// <summary>
    /// Keys with quotes, pieces of SQL, pattern characters, outer spaces, a line break and a NUL.
    /// Each has to be treated as plain data, neither run as SQL nor trimmed nor matched as a
    /// pattern.
    /// </summary>
    public static TheoryData<string> OddKeys => new()
    {
        "it's",
        "\"quoted\"",
        "x'); DROP TABLE save_values; --",
        "Robert'); DELETE FROM preferences WHERE ('1'='1",
        "%_*?[]",
        "",
        " spaced key ",
        "line\nbreak\0nul",
        "Stage_{0}_buildingNum_{1}_currentCount",
    };

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Keys_and_values_with_sql_characters_are_stored_literally(string key)
    {
        using (var store = _folder.Open())
        {
            // The value repeats the key and adds a quote and a comment marker, so the same
            // characters pass through the value as well.
            store.SetString(key, key + "'; --");
            // A bystander row: if a key were run as SQL and dropped or emptied the table, this
            // value would be gone after reopening.
            store.SetInt("other", 1);
            store.Preferences.SetString(key, "pref" + key);
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.Equal(key + "'; --", reopened.GetString(key, "absent"));
        Assert.Equal(1, reopened.GetInt("other"));
        Assert.Equal("pref" + key, reopened.Preferences.GetString(key, "absent"));
        // A key one character longer must not match. If keys were cut at the NUL, for instance,
        // both would shrink to the same text and this would be true.
        Assert.False(reopened.HasKey(key + "x"));
        Assert.Empty(_folder.Sink.Entries);
    }

    [Fact]
    public void Delete_key_and_delete_all_reach_the_file_and_leave_the_preferences()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Preferences.SetInt("p", 3);
            // Flushed first, so the delete below has to remove a row from the file and not merely
            // cancel a pending set.
            store.Flush();

            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
            store.Flush();
        }

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            // Pending together with the set of "after", so the flush must clear the old rows
            // before it writes the new one, or "after" would be lost.
            store.DeleteAll();
            store.SetInt("after", 4);
            Assert.False(store.HasKey("b"));
            store.Flush();
        }

        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(4, reopened.GetInt("after"));
        // DeleteAll on the store covers the save values and leaves the preferences; clearing those
        // takes their own DeleteAll.
        Assert.Equal(3, reopened.Preferences.GetInt("p"));
    }

    [Fact]
    public void Int_arrays_are_copied_in_and_out()
    {
        using var store = _folder.Open();
        var array = new[] { 1, 2 };
        store.SetIntArray("a", array);
        // Changes the array passed in, and two lines on the array handed out. If the store shared
        // either one, the last read would show a 99.
        array[0] = 99;
        var read = store.GetIntArray("a", []);
        read[1] = 99;
        Assert.Equal([1, 2], store.GetIntArray("a", []));
    }

    [Fact]
    public void Rewriting_an_int_array_of_the_same_length_allocates_nothing_and_still_reaches_the_file()
    {
        using (var store = _folder.Open())
        {
            var counts = new[] { 1, 2, 3, 4 };
            store.SetIntArray("counts", counts);
            store.Flush();
            counts[2] = 30;
            store.SetIntArray("counts", counts); // warm: the stored copy of this length exists
            // Counts this thread's allocations alone, so tests running in parallel do not disturb
            // the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            counts[3] = 40;
            // The length is still 4, so the store can overwrite the copy it already holds.
            // Replacing this with a fresh copy on each set would break the zero below.
            store.SetIntArray("counts", counts);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            counts[0] = 99; // the caller's array stays its own
            Assert.Equal([1, 2, 30, 40], store.GetIntArray("counts", []));
            store.SetIntArray("counts", [5, 6]); // another length takes a new copy
            Assert.Equal([5, 6], store.GetIntArray("counts", []));
            // Overwrites the copy of 5 and 6 while it is still waiting to be written. Dispose has
            // to write the latest content, so the file must end with 7 and 8.
            store.SetIntArray("counts", [7, 8]);
        }
        using var reopened = _folder.Open();
        Assert.Equal([7, 8], reopened.GetIntArray("counts", []));
    }

    [Fact]
    public void Null_key_or_value_is_refused_and_use_after_dispose_is_an_error()
    {
        // Declared without using, because the test disposes the store itself and goes on calling
        // it.
        var store = _folder.Open();
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        // A null record is refused when it is set, so reading null back means that the key has no
        // usable value.
        Assert.Throws<ArgumentNullException>(() => store.Set<PlainRecord>("k", null!));
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("k", 1));
        // The preferences end with their store and throw as it does.
        Assert.Throws<ObjectDisposedException>(() => store.Preferences.SetInt("k", 1));
        // A second Dispose must do nothing and must not throw.
        store.Dispose();
    }

    [Fact]
    public void The_file_is_in_write_ahead_log_mode()
    {
        using var store = _folder.Open();
        store.SetInt("k", 1);
        store.Flush();
        // Has to be checked while the store is open: SQLite normally removes this file when the
        // last connection closes.
        Assert.True(File.Exists(_folder.SaveFile + "-wal"));
        Assert.True(store.IsPersistent);
    }

    /// <summary>
    /// Turns a value into text that differs wherever the round trip lost something. Floats and
    /// doubles go by their bits: 0f gives 0 and -0f gives -2147483648, although the two compare as
    /// equal. Dates include Kind, which DateTime equality ignores. Everything else is its type name
    /// plus JSON, so arrays and lists compare by content, and an int 42 differs from a long 42.
    /// Without IncludeFields each OrderLike would become an empty object and look the same.
    /// </summary>
    private static string Canonical(object value) => value switch
    {
        float f => $"float {BitConverter.SingleToInt32Bits(f)}",
        double d => $"double {BitConverter.DoubleToInt64Bits(d)}",
        DateTime t => $"date {t.Ticks} {t.Kind}",
        _ => $"{value.GetType().Name} {JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true })}",
    };

    public void Dispose() => _folder.Dispose();
}
