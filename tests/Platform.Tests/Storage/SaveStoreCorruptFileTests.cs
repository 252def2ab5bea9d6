/*
 * Checks what SaveStore does with a file or folder it cannot use. A file unreadable as a whole is
 * moved to a backup with one error and replaced by a fresh save; a single bad row is skipped with
 * a warning; a folder that cannot be made leaves the values in memory. MakeFile and Sql prepare
 * the damage while no store is open, since they write to the file directly.
 */
using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreCorruptFileTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public static TheoryData<string> Kinds => new() { "garbage bytes", "foreign database", "truncated save", "bad header", "newer format", "own file without its tables" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_unreadable_file_is_moved_aside_with_one_error_and_a_fresh_save_works(string kind)
    {
        MakeFile(kind);
        // Taken before the store opens, so the backup can be compared byte for byte: moving a file
        // aside must not change its content.
        var original = File.ReadAllBytes(_folder.SaveFile);

        using (var store = _folder.Open())
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("money"));
            store.SetInt("money", 12);
            store.Flush();
        }

        var error = Assert.Single(_folder.Errors);
        Assert.Contains("not a readable save", error);
        var backup = Assert.Single(_folder.Backups);
        // The error has to give the backup's full path, so that a reader of the log can find the
        // old file.
        Assert.Contains(backup, error);
        Assert.Equal(original, File.ReadAllBytes(backup));

        // Cleared so that the second open is judged alone: the replacement save must load without
        // an error and without another backup.
        _folder.Sink.Clear();
        using var reopened = _folder.Open();
        Assert.Equal(12, reopened.GetInt("money"));
        Assert.Empty(_folder.Errors);
        Assert.Single(_folder.Backups);
    }

    [Fact]
    public void A_second_bad_file_gets_its_own_backup()
    {
        File.WriteAllBytes(_folder.SaveFile, [1, 2, 3]);
        _folder.Open().Dispose();
        // The file goes bad again right after the first backup, so backup names must differ even
        // when made in quick succession. A repeated name would leave one file, not two.
        File.WriteAllBytes(_folder.SaveFile, [4, 5, 6]);
        _folder.Open().Dispose();

        Assert.Equal(2, _folder.Errors.Count);
        Assert.Equal(2, _folder.Backups.Length);
    }

    [Fact]
    public void An_empty_file_is_a_fresh_save_without_an_error()
    {
        // SQLite takes a file of zero length as an empty database, so this counts as new and not
        // as damaged.
        File.WriteAllBytes(_folder.SaveFile, []);
        using var store = _folder.Open();
        store.SetInt("k", 1);
        store.Flush();
        Assert.Empty(_folder.Sink.Entries);
        Assert.Empty(_folder.Backups);
    }

    [Fact]
    public void A_row_with_an_unknown_type_is_skipped_with_a_warning_and_the_rest_loads()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("good", 1);
            store.SetInt("bad", 2);
        }
        // Edits the row after the store has closed, since an open store answers from the values it
        // has already loaded.
        Sql(_folder.SaveFile, "UPDATE save_values SET type = 'quaternion' WHERE key = 'bad'");

        using var reopened = _folder.Open();
        Assert.Equal(1, reopened.GetInt("good"));
        // The skipped row now reads as absent and gives -1. Its one warning comes from loading;
        // this read adds none.
        Assert.Equal(-1, reopened.GetInt("bad", -1));
        Assert.Contains("\"bad\"", Assert.Single(_folder.Warnings));
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// A null expectation means the row must be refused. The int limits 2147483647 and -2147483648
    /// load, while 2147483648, one too high, does not. An empty array is a valid value and must not
    /// turn into the default.
    /// </summary>
    [Theory]
    [InlineData("[1,-2,3]", "1,-2,3")]
    [InlineData(" [ 2147483647 , -2147483648 ] ", "2147483647,-2147483648")]
    [InlineData("[]", "")]
    [InlineData("null", null)]
    [InlineData("[1.5]", null)]
    [InlineData("[2147483648]", null)]
    [InlineData("[\"1\"]", null)]
    [InlineData("[1,]", null)]
    [InlineData("[1] [2]", null)]
    [InlineData("{}", null)]
    public void An_int_array_row_loads_only_when_its_text_is_an_array_of_ints(string text, string? expected)
    {
        using (var store = _folder.Open())
            store.SetIntArray("counts", [9]);
        // Single quotes are doubled because the text is placed inside an SQL literal.
        Sql(_folder.SaveFile, $"UPDATE save_values SET value = '{text.Replace("'", "''")}' WHERE key = 'counts'");

        using var reopened = _folder.Open();
        // No row contains just -7, so getting it back proves that the default was used.
        var read = reopened.GetIntArray("counts", [-7]);
        if (expected is null)
        {
            Assert.Equal([-7], read);
            Assert.Contains("\"counts\"", Assert.Single(_folder.Warnings));
        }
        else
        {
            Assert.Equal(expected, string.Join(',', read));
            Assert.Empty(_folder.Warnings);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_the_values_in_memory_with_one_error()
    {
        // A plain file stands where a parent folder is needed, so the save folder cannot be
        // created.
        var blocker = Path.Combine(_folder.Folder, "file-not-folder");
        File.WriteAllText(blocker, "x");
        using var store = new Conveyville.Platform.Storage.SaveStore(Path.Combine(blocker, "save"), _folder.Log);
        Assert.False(store.IsPersistent);
        store.SetInt("k", 3);
        store.Flush();
        Assert.Equal(3, store.GetInt("k"));
        Assert.Single(_folder.Errors);
    }

    private void MakeFile(string kind)
    {
        // Handles the names listed in Kinds. A name without a case would create no file, and the
        // test would then fail on reading its bytes.
        switch (kind)
        {
            case "garbage bytes":
                // The fixed seed repeats the same bytes on each run.
                var random = new Random(7);
                var bytes = new byte[10_000];
                random.NextBytes(bytes);
                File.WriteAllBytes(_folder.SaveFile, bytes);
                break;
            case "foreign database":
                Sql(_folder.SaveFile, "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 3)");
                break;
            case "truncated save":
                WriteLargeSave();
                // Measured after the save has closed, when its content is in the main file.
                // Cutting it in half keeps the header but loses pages.
                var length = new FileInfo(_folder.SaveFile).Length;
                using (var stream = File.Open(_folder.SaveFile, FileMode.Open))
                    stream.SetLength(length / 2);
                break;
            case "bad header":
                WriteLargeSave();
                // FileMode.Open keeps the rest of the file. The 17 bytes written cover the 16-byte
                // text that starts an SQLite file.
                using (var stream = File.Open(_folder.SaveFile, FileMode.Open))
                    stream.Write("not sqlite at all"u8);
                break;
            case "newer format":
                using (var store = _folder.Open()) store.SetInt("k", 1);
                // The tables and the row stay intact, so the version number alone must make the
                // store refuse the file.
                Sql(_folder.SaveFile, "PRAGMA user_version = 99");
                break;
            case "own file without its tables":
                using (var store = _folder.Open()) store.SetInt("k", 1);
                Sql(_folder.SaveFile, "DROP TABLE preferences");
                break;
        }
        // A log left beside the file could hold content that the byte comparison in the test would
        // miss.
        Assert.False(File.Exists(_folder.SaveFile + "-wal"));
        _folder.Sink.Clear();
    }

    private void WriteLargeSave()
    {
        using var store = _folder.Open();
        // Each value is at least 41 characters, so the 2000 rows hold over 80,000 and fill many
        // pages.
        for (var i = 0; i < 2000; i++)
            store.SetString($"Stage_{i}_blockCount", new string('x', 40) + i);
    }

    private static void Sql(string file, string sql)
    {
        // Without pooling, Dispose really closes the connection, so the file is free for the store
        // to open or move.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose() => _folder.Dispose();
}
