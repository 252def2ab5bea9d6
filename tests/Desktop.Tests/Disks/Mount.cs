using System.Diagnostics;

namespace Conveyville.Desktop.Tests.Disks;

/// <summary>Runs the system's mount tools for the disk fixtures.</summary>
internal static class Mount
{
    /// <summary>Runs <paramref name="tool"/> with <paramref name="args"/>; throws with its error text when it fails.</summary>
    public static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1))) process.Kill();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)}: exit {process.ExitCode}: {error.Result.Trim()}");
    }
}
