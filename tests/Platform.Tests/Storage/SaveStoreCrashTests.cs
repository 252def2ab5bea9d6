/*
 * Checks that flushed values outlive a process that gets no chance to close its database. A child
 * process writes to the shared folder and reports its last flush, the test kills it, and a new
 * store then reads the file here.
 */
namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreCrashTests : IDisposable
{
    private const int Frames = 20;
    private readonly SaveFolder _folder = new();

    [Fact]
    public void A_process_killed_right_after_a_flush_loses_nothing_of_that_frame()
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Conveyville.SaveCrashChild.dll");
        using (var process = ChildProcess.Start(ChildProcess.DotnetHost, [child, _folder.Folder, Frames.ToString(global::System.Globalization.CultureInfo.InvariantCulture)]))
        {
            // Bounded, so a child that hangs fails the test instead of stalling the run.
            process.WaitForLine(line => line == $"flushed {Frames}", TestWorker.Bound);
            // SIGKILL: no handler, no flush, no close of the database.
            Assert.Equal(128 + 9, process.KillHard());
        }

        // The leftover log shows that the database was not closed cleanly, so SQLite has to
        // recover from it when the store opens.
        Assert.True(File.Exists(_folder.SaveFile + "-wal"), "the kill should leave the write-ahead log behind");
        using var store = _folder.Open();
        Assert.Equal(Frames, store.GetInt("frame"));
        // With 20 frames this is 25. The loop below checks one text and one preference per frame,
        // so a loss in an earlier frame shows too.
        Assert.Equal(Frames * 1.25, store.GetDouble("money"));
        for (var frame = 1; frame <= Frames; frame++)
        {
            Assert.Equal($"frame {frame}", store.GetString($"text_{frame}"));
            Assert.Equal(frame, store.Preferences.GetInt($"pref_{frame}"));
        }
        Assert.False(store.HasKey("unflushed"));
        Assert.Empty(_folder.Sink.Entries);
        Assert.Empty(_folder.Backups);
    }

    public void Dispose() => _folder.Dispose();
}
