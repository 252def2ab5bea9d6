using System.Diagnostics;
using System.Globalization;

namespace Conveyville.Bench.RawRaylib;

/// <summary>
/// Raw Raylib drawing for the renderer comparison: reads a frame captured from the game (bench capture-scene)
/// and draws the same primitives every frame with plain Raylib calls in a 540×960 window, timing each frame's
/// drawing the way the game's --frame-stats does (from before BeginDrawing to after EndDrawing, the first
/// second left out). Usage: Conveyville.RawRaylib CAPTURE_FOLDER [SECONDS [SCREENSHOT.png]]
/// </summary>
internal static class Program
{
    private const int Rate = 60;

    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Conveyville.RawRaylib CAPTURE_FOLDER [SECONDS]");
            return 2;
        }
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        var scene = CapturedScene.Read(args[0]);
        using var painter = new RawPainter(scene, args[0]);
        if (!painter.Open()) return 1;

        var frames = (int)Math.Round(seconds * Rate);
        var times = new List<double>(frames);
        for (var frame = 0; frame < frames && !Raylib_cs.Raylib.WindowShouldClose(); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            painter.DrawFrame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame >= Rate) times.Add(elapsed);
        }
        if (args.Length > 2) painter.SaveScreen(args[2]);
        times.Sort();
        double At(double q) => times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, (int)(q * times.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"raw stats: {frames} frames, {times.Count} steady; draw median {At(0.5):0.00} ms, p95 {At(0.95):0.00} ms; {scene.Summary}"));
        return 0;
    }
}
