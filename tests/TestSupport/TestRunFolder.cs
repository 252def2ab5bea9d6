namespace Conveyville.TestSupport;

/// <summary>
/// One folder of this test run in the machine's temp folder, holding every save and file the tests make;
/// it is removed when the test process ends, so a test run leaves nothing behind.
/// </summary>
public static class TestRunFolder
{
    /// <summary>The run's folder.</summary>
    public static readonly string Root = MakeRoot();

    /// <summary>A path under <see cref="Root"/> that nothing uses yet (not created).</summary>
    public static string NewPath(string kind) => Path.Combine(Root, kind, Guid.NewGuid().ToString("N"));

    private const string Prefix = "conveyville-tests-";

    private static string MakeRoot()
    {
        SweepRunsThatDied();
        var root = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return root;
    }

    // A test process that was killed could not remove its folder: the next run does, once that process is gone.
    private static void SweepRunsThatDied()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (!int.TryParse(Path.GetFileName(folder).AsSpan(Prefix.Length), out var pid) || IsRunning(pid)) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
