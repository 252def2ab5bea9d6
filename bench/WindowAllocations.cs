using Conveyville.Desktop.Rendering;
using Raylib_cs;

namespace Conveyville.Bench;

/// <summary>
/// <c>-- quick window-alloc</c> (under xvfb-run): the fully built village stepped and drawn by the desktop
/// renderer in a real window, with the allocation samples split between the engine step and the drawing.
/// </summary>
internal static class WindowAllocations
{
    public static void Run(TextWriter output)
    {
        var save = BuiltVillage.PrepareSave(BuiltVillage.Largest);
        using var game = BenchGame.Configured(headless: false, save);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = MultisampledWindow.Open(540, 960, "allocations", 0);
        var renderer = new SceneRenderer(game.Engine.Log, game.StandIns);
        renderer.Load(game.Engine, multisampled);
        game.Engine.Screen.Resize(540, 960);
        game.Engine.Start();
        game.StepUntilVillage();
        // As the headless figure: 90 s of play first (not drawn), so rails, roads and the pools are busy.
        game.Step((long)(90 / BenchGame.Frame));
        long stepBytes = 0, drawBytes = 0;
        using var sampler = new AllocationSampler();
        const int frames = 1200;
        for (var frame = 0; frame < frames + 300; frame++)
        {
            if (frame == 300) sampler.Begin();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Engine.Step(BenchGame.Frame);
            var stepped = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(game.Engine);
            Raylib.EndDrawing();
            var drawn = GC.GetAllocatedBytesForCurrentThread();
            if (frame < 300) continue;
            stepBytes += stepped - before;
            drawBytes += drawn - stepped;
        }
        var samples = sampler.End();
        output.WriteLine($"per frame: step {stepBytes / frames} B, draw {drawBytes / frames} B");
        foreach (var (type, count) in samples.Take(15)) output.WriteLine($"{count,6}  {type}");
        renderer.Unload();
        Raylib.CloseWindow();
    }
}
