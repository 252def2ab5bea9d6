using BenchmarkDotNet.Attributes;

namespace Conveyville.Bench;

/// <summary>
/// One headless frame step of a busy scene, after it has run long enough to be steady: mean time and bytes
/// allocated per frame. Target: at most 0.5 ms and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmarks
{
    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Demo();
        // A minute of play: pools, caches and lists have grown to their steady size.
        _game.Step(60 * 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "frame step, demo scene")]
    public void FrameStep() => _game.Engine.Step(BenchGame.Frame);
}
