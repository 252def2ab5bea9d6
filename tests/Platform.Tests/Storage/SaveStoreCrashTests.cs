using System.Diagnostics;

namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreCrashTests : IDisposable
{
    private const int Frames = 20;
    private readonly SaveFolder _folder = new();

    [Fact]
    public async Task A_process_killed_right_after_a_flush_loses_nothing_of_that_frame()
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Conveyville.SaveCrashChild.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(_folder.Folder);
        start.ArgumentList.Add(Frames.ToString(global::System.Globalization.CultureInfo.InvariantCulture));

        using (var process = Process.Start(start)!)
        {
            try
            {
                // Bounded, so a child that hangs fails the test instead of stalling the run.
                string? line;
                while ((line = await process.StandardOutput.ReadLineAsync().WaitAsync(TestWorker.Bound)) != $"flushed {Frames}")
                    if (line is null)
                        Assert.Fail("the child ended early: " + await process.StandardError.ReadToEndAsync().WaitAsync(TestWorker.Bound));

                process.Kill(); // SIGKILL: no handler, no flush, no close of the database
                Assert.True(process.WaitForExit(TestWorker.Bound), "the killed child did not end");
                Assert.Equal(128 + 9, process.ExitCode);
            }
            finally
            {
                if (!process.HasExited)
                    process.Kill();
            }
        }

        Assert.True(File.Exists(_folder.SaveFile + "-wal"), "the kill should leave the write-ahead log behind");
        using var store = _folder.Open();
        Assert.Equal(Frames, store.GetInt("frame"));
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
