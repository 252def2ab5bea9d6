using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Conveyville.Bench;

/// <summary>One simulated hour (216,000 frames at 60 Hz) of the first village, headless. Target: under 7 s.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class VillageHourBenchmarks
{
    private const long FramesPerHour = 60L * 60 * 60;
    private BenchGame? _game;

    [IterationSetup]
    public void Setup()
    {
        _game = BenchGame.Configured();
        _game.Engine.Start();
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
