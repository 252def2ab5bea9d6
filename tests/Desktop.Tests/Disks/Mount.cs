namespace Conveyville.Desktop.Tests.Disks;

/// <summary>Runs the system's mount tools for the disk fixtures.</summary>
internal static class Mount
{
    /// <summary>Runs <paramref name="tool"/> with <paramref name="args"/>; throws with its error text when it fails.</summary>
    public static void Run(string tool, params string[] args)
    {
        using var process = ChildProcess.Start(tool, args);
        var code = process.WaitForExit(TimeSpan.FromMinutes(1));
        if (code != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)}: exit {code}: {string.Join('\n', process.Errors).Trim()}");
    }
}
