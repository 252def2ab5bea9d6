using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Conveyville.Bench;

/// <summary>
/// Cold start to the first frame, each measurement in a fresh process (nothing jitted, no file cached by
/// the process): engine creation, <c>GameApp.Configure</c>, start and the first step. Target: under 1.5 s.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class ColdStartBenchmarks
{
    private BenchGame? _game;

    [IterationCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
    }

    [Benchmark(Description = "cold start to the first frame")]
    public void ColdStart()
    {
        _game = BenchGame.Configured();
        _game.Engine.Start();
        _game.Engine.Step(BenchGame.Frame);
    }
}
