using System.Diagnostics;
using System.Globalization;

namespace Conveyville.Bench;

/// <summary>
/// <c>-- time-to-line LINE PROGRAM [ARGS...]</c>: starts a program and prints the milliseconds from its start to
/// the first line of its standard output that begins with LINE, then lets it run to its end (its standard error
/// is read and dropped); exit code 1 when the line never came. bench/native-compare times the starts by it.
/// </summary>
internal static class LaunchTiming
{
    public static int Run(string line, IReadOnlyList<string> command, TextWriter output)
    {
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        double? seen = null;
        while (process.StandardOutput.ReadLine() is { } text)
            if (seen is null && text.StartsWith(line, StringComparison.Ordinal)) seen = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        if (seen is not { } milliseconds)
        {
            output.WriteLine($"no line \"{line}\" (exit {process.ExitCode})");
            return 1;
        }
        output.WriteLine(milliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        return 0;
    }
}
