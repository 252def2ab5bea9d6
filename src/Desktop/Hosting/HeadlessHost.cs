using System.Globalization;
using Conveyville.Platform;

namespace Conveyville.Desktop.Hosting;

/// <summary>Runs the engine without a window: fixed 60 Hz steps as fast as the machine goes, then a summary.</summary>
internal sealed class HeadlessHost(HostOptions options, TextWriter output)
{
    /// <summary>Starts the engine, says so, steps it for the asked seconds and prints what was simulated.</summary>
    public int Run(Engine engine, string? firstScene)
    {
        engine.Start(firstScene);
        // Said at once, so a parent that watches the run (or kills it) knows the first scene stands.
        output.WriteLine("headless: started");
        output.Flush();
        var frames = options.FrameBudget;
        const double step = 1.0 / HostOptions.FixedStepRate;
        for (long i = 0; i < frames; i++) engine.Step(step);
        engine.Quit();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames, {engine.Time.RealSeconds:0.000} s simulated"));
        return 0;
    }
}
