using System.Globalization;
using Conveyville.Platform;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Runs the engine without a window: fixed 60 Hz steps as fast as the machine goes, then a summary. A stop
/// signal ends the run at the next frame, like the end of its seconds.
/// </summary>
internal sealed class HeadlessHost(HostOptions options, TextWriter output, StopSignals? signals = null)
{
    /// <summary>Starts the engine, says so, steps it for the asked seconds and prints what was simulated.</summary>
    public int Run(Engine engine, string? firstScene)
    {
        engine.Start(firstScene);
        // Said at once, so a parent that watches the run (or kills it) knows the first scene stands.
        output.WriteLine("headless: started");
        output.Flush();
        var stats = options.FrameStats ? new FrameStats(engine, HostOptions.FixedStepRate, "step") : null;
        var budget = options.FrameBudget;
        const double step = 1.0 / HostOptions.FixedStepRate;
        long frames = 0;
        for (; frames < budget && signals?.ShouldStop(engine.Log) != true; frames++)
        {
            stats?.BeginFrame();
            stats?.BeginTimed();
            engine.Step(step);
            stats?.EndFrame();
        }
        engine.Quit();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames, {engine.Time.RealSeconds:0.000} s simulated"));
        if (stats is not null) output.WriteLine(stats.Summary());
        return 0;
    }
}
