/*
 * Plays whole games in one process and prints what a Stopwatch and the allocation counters show.
 * Main picks one of the three entry points, which step BenchGame instances and write plain lines
 * to the given writer. Games must not overlap: making or disposing a BenchGame resets the game's
 * static state, so Run closes one in its using block before it makes the next.
 */
using System.Diagnostics;
using System.Globalization;

namespace Conveyville.Bench;

/// <summary>
/// <c>-- quick</c>: a Stopwatch pass over the scenarios in one process, in seconds rather than BenchmarkDotNet's
/// minutes, for finding where time and bytes go while working; the figures to report come from BenchmarkDotNet.
/// </summary>
internal static class QuickRun
{
    /// <summary>
    /// The cold start has to come first, because later games find much of the code already compiled
    /// by the JIT.
    /// </summary>
    public static void Run(TextWriter output)
    {
        var start = Stopwatch.GetTimestamp();
        using (var cold = BenchGame.Configured())
        {
            cold.Engine.Start();
            cold.Engine.Step(BenchGame.Frame);
            output.WriteLine(Line($"cold start to the first frame (this process's first): {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms"));
            // Counts from after the single step above, so 180 frames print as 3.0 s of splash.
            var frames = cold.StepUntilVillage();
            output.WriteLine(Line($"  then {frames} frames ({frames * BenchGame.Frame:0.0} s of splash) to the first village frame, {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms in all"));
        }

        using (var village = BuiltVillage.Start())
        {
            output.WriteLine(Game.DevTools.SessionSummary.Describe());
            // Managers.Game is static, so it is read before the using block ends and the statics
            // are reset.
            output.WriteLine(Line($"  {village.Engine.RenderRegistry.MeshRenderers.Count} mesh renderers, {Game.Framework.Managers.Game!.currentStageManager!._vehicleList.Count} vehicles"));
            FrameSteps(output, "fully built village", village, 6000);
        }
        using (var demo = BenchGame.Demo())
        {
            demo.Step(3600);
            FrameSteps(output, "demo scene", demo, 6000);
        }

        using (var hour = BenchGame.Configured(null, Game.DevTools.AutoBuy.Flag))
        {
            hour.Engine.Start();
            hour.StepUntilVillage();
            var watch = Stopwatch.StartNew();
            // 60 frames × 60 s × 60 min = 216,000 steps, run without waiting for real time.
            hour.Step(60L * 60 * 60);
            output.WriteLine(Line($"one simulated hour, first village (played by --autobuy): {watch.Elapsed.TotalSeconds:0.00} s"));
            output.WriteLine(Game.DevTools.SessionSummary.Describe());
        }
    }

    /// <summary><c>-- quick fill</c>: how the fully built village fills up after start (drawn meshes over time).</summary>
    public static void Fill(TextWriter output)
    {
        using var village = BuiltVillage.Start(warmUpSeconds: 0);
        for (var second = 5; second <= 120; second += 5)
        {
            // 300 frames are 5 s, so a row's label is the simulated time since the village first
            // showed.
            village.Step(5 * 60);
            var drawn = village.Engine.RenderRegistry.MeshRenderers.Count(r => r.IsDrawn);
            output.WriteLine(Line($"{second,4} s: {drawn} meshes drawn, {village.Engine.RenderRegistry.WorldTexts.Count} world texts, {village.Engine.RenderRegistry.ParticleSystems.Count} particle systems"));
        }
    }

    /// <summary><c>-- quick alloc</c>: what the fully built village's frames allocate, by type.</summary>
    public static void Allocations(TextWriter output)
    {
        using var village = BuiltVillage.Start();
        using var sampler = new AllocationSampler();
        sampler.Begin();
        // 36,000 frames, ten simulated minutes: at one sample per 100 KB or so, a short run would
        // catch too few to rank.
        village.Step(60 * 60 * 10);
        foreach (var (type, samples) in sampler.End().Take(20)) output.WriteLine($"{samples,6}  {type}");
    }

    private static void FrameSteps(TextWriter output, string name, BenchGame game, int frames)
    {
        // Counts this thread only; bytes allocated on other threads do not show in the result.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        game.Step(frames);
        var elapsed = watch.Elapsed;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        output.WriteLine(Line($"frame step, {name}: {elapsed.TotalMicroseconds / frames:0.0} us, {bytes / (double)frames:0} bytes per frame"));
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so the invariant culture
    /// applies whatever the thread's culture is.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
