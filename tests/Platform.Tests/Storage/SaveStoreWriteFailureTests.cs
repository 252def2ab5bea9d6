/*
 * Checks that a save store loses no changes when its file is locked, blocked, deleted or replaced
 * during a run. Most tests set values and flush while the file is unusable, flush on until the
 * store recovers or closes, and then open a second store on the same path to see what truly
 * reached the disk. One flush stands for one frame, and recovery is paced by counting flushes, so
 * the tests wait for no clock. The shared folder helper supplies the path and collects the logged
 * errors, warnings and backups that the assertions read.
 */
using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreWriteFailureTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    [Fact]
    public void A_frame_that_cannot_write_keeps_its_changes_and_writes_them_whole_once_the_file_is_free()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("level", 1);
            // Commits level 1 before the lock is taken, so the later 2 can only come from the
            // change made while the file was locked.
            store.Flush();

            // Another writer holds the file: the frame's transaction cannot start.
            using (var other = new SqliteConnection($"Data Source={_folder.SaveFile};Pooling=False"))
            {
                other.Open();
                // A non-deferred transaction takes SQLite's write lock at once. A deferred one
                // would wait for its first write, and the store's flush below would succeed.
                using var locked = other.BeginTransaction(deferred: false);
                store.SetInt("level", 2);
                store.SetIntArray("counts", [4, -5, 6]);
                store.Flush();
                // Adds a change after a flush has already failed. Both batches must survive, yet
                // the two failed flushes may log only one error between them.
                store.SetString("name", "after");
                store.Flush();
                Assert.Single(_folder.Errors);
                Assert.Contains("failed (it is in use by another program)", _folder.Errors[0]);
                Assert.False(store.IsPersistent);
            }

            // The file is tried again every few frames, not at every one.
            FlushFrames(store, SaveStore.RetryEveryFlushes);
            Assert.True(store.IsPersistent);
            Assert.Single(_folder.Errors);
            Assert.Contains(_folder.Sink.Entries, e => e.Message.Contains("works again"));
        }

        // The first store is disposed by now, so these values come from the file and not from its
        // memory.
        using var reopened = _folder.Open();
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal([4, -5, 6], reopened.GetIntArray("counts", []));
        Assert.Equal("after", reopened.GetString("name"));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_at_start_keeps_the_run_in_memory_and_writes_it_whole_once_it_opens()
    {
        // A plain file sits where the save folder should be, so the folder cannot be created and
        // the open fails. Deleting it later frees the path.
        var blocker = Path.Combine(_folder.Folder, "later");
        File.WriteAllText(blocker, "a file where the save folder should be");
        var save = Path.Combine(blocker, SaveStore.DefaultFileName);
        using (var store = new SaveStore(blocker, _folder.Log))
        {
            Assert.False(store.IsPersistent);
            store.SetInt("level", 3);
            store.Preferences.SetString("user", "u1");
            // A full round of retries against the blocked path still leaves a single error in the
            // log.
            FlushFrames(store, SaveStore.RetryEveryFlushes);
            var error = Assert.Single(_folder.Errors);
            Assert.Contains("cannot be opened", error);

            // With the path free, one more round must create the folder and write both the plain
            // value and the preference set so far.
            File.Delete(blocker);
            FlushFrames(store, SaveStore.RetryEveryFlushes);
            Assert.True(store.IsPersistent);
            Assert.Single(_folder.Errors);
        }

        Assert.True(File.Exists(save));
        using var reopened = new SaveStore(blocker, _folder.Log);
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal("u1", reopened.Preferences.GetString("user"));
    }

    [Fact]
    public void Changes_still_unwritten_when_the_store_closes_are_described_by_count_name_and_reason()
    {
        // The store is disposed by hand below and again when this scope ends, so a second Dispose
        // must do no harm.
        using var store = _folder.Open();
        store.SetInt("level", 1);
        store.Flush();
        using (var other = new SqliteConnection($"Data Source={_folder.SaveFile};Pooling=False"))
        {
            other.Open();
            using var locked = other.BeginTransaction(deferred: false);
            store.SetInt("money", 5);
            store.SetInt("BlockMachine_0_0", 2);
            store.Flush();
            // Closes the store while the other connection still holds the lock, so the last
            // attempt to write fails too and the changes have to be reported.
            store.Dispose();
        }

        Assert.NotNull(store.Unsaved);
        // Only the two values set after the good flush are counted, and level is left out because
        // it was already written.
        Assert.StartsWith("2 changed values (money, BlockMachine_0_0) since ", store.Unsaved);
        Assert.EndsWith($"could not be written to \"{_folder.SaveFile}\" (it is in use by another program)", store.Unsaved);
        using var reopened = _folder.Open();
        Assert.Equal(0, reopened.GetInt("money"));
    }

    [Theory]
    [InlineData("deleted with its log")]
    [InlineData("deleted alone")]
    [InlineData("replaced by another save")]
    public void A_save_deleted_or_replaced_under_the_store_is_written_whole_to_a_new_file_at_its_path(string how)
    {
        using (var store = _folder.Open())
        {
            store.SetInt("money", 7);
            store.SetString("name", "kept");
            store.Preferences.SetString("user", "u1");
            store.Flush();
            switch (how)
            {
                case "deleted with its log":
                    // The wildcard also takes the log files SQLite keeps beside the save under the
                    // same name, while the next case leaves them behind.
                    foreach (var file in Directory.GetFiles(_folder.Folder, SaveStore.DefaultFileName + "*")) File.Delete(file);
                    break;
                case "deleted alone":
                    File.Delete(_folder.SaveFile);
                    break;
                default:
                    // The other store is closed before its file is moved, so the file is finished
                    // and no longer held when it takes the save's place.
                    using (var other = new SaveStore(Path.Combine(_folder.Folder, "other"), _folder.Log))
                        other.SetInt("money", 1);
                    File.Move(Path.Combine(_folder.Folder, "other", SaveStore.DefaultFileName), _folder.SaveFile, overwrite: true);
                    break;
            }
            // Only money changes after the loss. The name and the user were flushed to the lost
            // file, so they can return only if the store writes everything it holds.
            store.SetInt("money", 8);
            // Seen within the paced check, not at once, and said once.
            FlushFrames(store, SaveStore.RetryEveryFlushes);
            // A second round shows that saving carries on in the new file and that the warning is
            // not repeated.
            store.SetInt("level", 2);
            FlushFrames(store, SaveStore.RetryEveryFlushes);
            var said = Assert.Single(_folder.Warnings, w => w.Contains("while the game ran", StringComparison.Ordinal));
            Assert.Contains(how.StartsWith("deleted", StringComparison.Ordinal) ? "was deleted" : "was replaced by another file", said);
            Assert.True(store.IsPersistent);
            Assert.Empty(_folder.Errors);
        }

        using var reopened = _folder.Open();
        Assert.Equal(8, reopened.GetInt("money"));
        Assert.Equal("kept", reopened.GetString("name"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal("u1", reopened.Preferences.GetString("user"));
        // What took the save's place is kept beside it.
        Assert.Equal(how.StartsWith("replaced", StringComparison.Ordinal) ? 1 : 0, _folder.Backups.Length);
    }

    [Fact]
    public void A_save_deleted_just_before_the_store_closes_is_written_whole_at_the_close()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("money", 7);
            store.Flush();
            // No flush follows the deletion, so closing must both notice the missing file and
            // write everything, including the 7 flushed earlier.
            File.Delete(_folder.SaveFile);
            store.SetInt("level", 3);
        }

        using var reopened = _folder.Open();
        Assert.Equal(7, reopened.GetInt("money"));
        Assert.Equal(3, reopened.GetInt("level"));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1 value (money) was kept in memory only")]
    [InlineData(8, "8 values (k2, k3, k4, k5, k6, k7 and 2 more) were kept in memory only")]
    public void A_store_in_memory_names_every_value_it_held_as_not_saved_when_it_closes(int values, string? expected)
    {
        var store = SaveStore.InMemory(_folder.Log);
        if (values > 0) store.SetInt("money", 5);
        // Keys start at k2 because money is the first value. With 8 values the keys run to k8; the
        // message names six, k2 to k7, and counts k8 and money as the 2 more.
        for (var key = 2; key <= values; key++) store.SetInt($"k{key}", key);
        // Written to its memory, still in no file.
        store.Flush();
        store.Dispose();

        if (expected is null) Assert.Null(store.Unsaved);
        else Assert.Equal(expected + " and never written to a file", store.Unsaved);
    }

    [Fact]
    public void The_write_ahead_log_stays_small_however_long_the_run()
    {
        using var store = _folder.Open();
        var peak = 0L;
        // Each frame rewrites every seventh key, 57 or 58 of the 400, and the frame number in the
        // text makes each value a real change.
        for (var frame = 0; frame < 3000; frame++)
        {
            // Spread over many pages, so every frame writes several.
            for (var key = frame % 7; key < 400; key += 7)
                store.SetString($"k{key}", $"{frame}-{new string('x', 40)}");
            store.Flush();
            peak = Math.Max(peak, new FileInfo(_folder.SaveFile + "-wal").Length);
        }

        // The lower bound proves that the log was in use, and the upper one, 307,200 bytes, that
        // it does not grow with the 3000 frames.
        Assert.InRange(peak, 1, 300 * 1024);
    }

    /// <summary>
    /// Flushes once per simulated frame. Passing the store's own retry interval guarantees that at
    /// least one paced attempt falls within the run.
    /// </summary>
    private static void FlushFrames(SaveStore store, int frames)
    {
        for (var i = 0; i < frames; i++) store.Flush();
    }

    public void Dispose() => _folder.Dispose();
}
