using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Conveyville.Game.DevTools;

namespace Conveyville.Bench;

/// <summary>
/// One simulated hour (216,000 frames at 60 Hz) of the first village, headless, counted from its first frame
/// (after the splash). "played" is a fresh save that plays itself (the game's --autobuy takes the free first
/// machine and vehicle, then blocks flow to the buildings); "built" is the village fully built. Target: under 7 s.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class VillageHourBenchmarks
{
    private const long FramesPerHour = 60L * 60 * 60;
    private BenchGame? _game;

    [Params("played", "built")]
    public string Save { get; set; } = "played";

    [IterationSetup]
    public void Setup()
    {
        _game = Save == "built"
            ? BenchGame.Configured(BuiltVillage.PrepareSave(0))
            : BenchGame.Configured(null, AutoBuy.Flag);
        _game.Engine.Start();
        _game.StepUntilVillage();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
    }

    [Benchmark(Description = "one simulated hour, first village")]
    public void OneHour() => _game!.Step(FramesPerHour);
}
