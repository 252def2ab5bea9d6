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

    private static string MakeRoot()
    {
        var root = Path.Combine(Path.GetTempPath(), $"conveyville-tests-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return root;
    }
}
