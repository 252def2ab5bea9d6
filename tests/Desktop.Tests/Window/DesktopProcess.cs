namespace Conveyville.Desktop.Tests.Window;

/// <summary>
/// Runs the built desktop program as a child process: under <c>xvfb-run -a</c> when it exists, else on the
/// DISPLAY the tests were given. Window runs may go side by side: each virtual screen is looked for from a
/// number of its own.
/// </summary>
internal static class DesktopProcess
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");
    private static int _screens;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyNoScreen =>
        XvfbRun is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "no xvfb-run and no DISPLAY: the window tests need a screen (CI installs xvfb)";

    /// <summary>Runs the program with <paramref name="args"/> and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(bool needsScreen, params string[] args) => Run(needsScreen, keepDisplay: true, args);

    /// <summary>Runs the program as if the machine had no display at all.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(params string[] args) => Run(false, keepDisplay: false, args);

    private static (int ExitCode, string Output) Run(bool needsScreen, bool keepDisplay, string[] args)
    {
        var start = RunningProgram.StartInfo(args);
        if (needsScreen && XvfbRun is not null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var command = start.ArgumentList.Prepend(start.FileName).ToArray();
            start.FileName = XvfbRun;
            start.ArgumentList.Clear();
            foreach (var a in new[] { "-a", "-n", FirstScreenNumber(), "-s", "-screen 0 1280x1024x24" }.Concat(command)) start.ArgumentList.Add(a);
        }
        if (!keepDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var program = RunningProgram.Start(start);
        return (program.WaitForExit(), program.Everything);
    }

    // xvfb-run -a takes the first free screen from this number up; two runs that look from the same number at
    // once may both take it. Runs of this process start 1 apart, and test processes side by side 16 apart.
    private static string FirstScreenNumber() =>
        (1000 + Environment.ProcessId % 500 * 16 + Interlocked.Increment(ref _screens) % 16).ToString(CultureInfo.InvariantCulture);

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
