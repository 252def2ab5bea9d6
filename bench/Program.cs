using System.Globalization;
using BenchmarkDotNet.Running;

namespace Conveyville.Bench;

/// <summary>
/// The benchmarks: <c>dotnet run -c Release --project bench</c> runs them all; BenchmarkDotNet's own
/// arguments pass through (e.g. <c>-- --filter '*SaveBurst*'</c>); <c>-- quick</c> runs a short Stopwatch pass;
/// <c>-- prepare-save [VILLAGE]</c> writes a save with the village fully built and prints its folder;
/// <c>-- capture-scene SAVE OUT SECONDS</c> writes the frame shown after SECONDS for bench/RawRaylib (bench/render-compare uses both);
/// <c>-- time-to-line LINE PROGRAM ARGS</c> times a program's start to a line of its output (bench/native-compare).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        if (args is ["quick", "alloc"])
        {
            QuickRun.Allocations(Console.Out);
            return 0;
        }
        if (args is ["quick", "fill"])
        {
            QuickRun.Fill(Console.Out);
            return 0;
        }
        if (args is ["quick", "window-alloc"])
        {
            WindowAllocations.Run(Console.Out);
            return 0;
        }
        if (args is ["quick"])
        {
            QuickRun.Run(Console.Out);
            return 0;
        }
        if (args is ["prepare-save", .. var rest])
        {
            // For runs of the desktop program on the same village: prints the folder to pass as --save-dir.
            var village = rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : BuiltVillage.Largest;
            Console.WriteLine(BuiltVillage.PrepareSave(village));
            return 0;
        }
        if (args is ["time-to-line", var line, .. var command] && command.Length > 0)
            return LaunchTiming.Run(line, command, Console.Out);
        if (args is ["capture-scene", var save, var output, var seconds])
        {
            CaptureScene(save, output, double.Parse(seconds, CultureInfo.InvariantCulture));
            return 0;
        }
        // With no filter BenchmarkDotNet would ask on the console which benchmark to run.
        if (!args.Any(a => a.StartsWith("--filter", StringComparison.Ordinal) || a == "-f"))
            args = [.. args, "--filter", "*"];
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    // The frame the desktop program shows after the same seconds on (a copy of) the same save, at its window size.
    private static void CaptureScene(string save, string output, double seconds)
    {
        var copy = BenchGame.NewSaveDirectory();
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(save)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using var game = BenchGame.Configured(copy);
        game.Engine.Screen.Resize(Desktop.Hosting.WindowHost.StartWidth, Desktop.Hosting.WindowHost.StartHeight);
        game.Engine.Start();
        // The window's run counts its seconds from the start, splash included.
        game.Step((long)Math.Round(seconds / BenchGame.Frame));
        RenderCapture.Write(game.Engine, output);
    }
}
