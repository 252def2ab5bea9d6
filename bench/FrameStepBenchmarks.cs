using BenchmarkDotNet.Attributes;

namespace Conveyville.Bench;

/// <summary>
/// One headless frame step of a fully built village (every machine bought at its top level, every vehicle,
/// top speed, capacity and rail levels), after it has played long enough for blocks to be on every rail and
/// vehicles on the roads: mean time and bytes allocated per frame. Target: at most 0.5 ms and nothing allocated.
/// The demo scene of the desktop host is measured beside it as a floor of the engine's own cost.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmarks
{
    private BenchGame _village = null!;
    private BenchGame _demo = null!;

    [GlobalSetup(Target = nameof(BuiltVillage))]
    public void SetupVillage() => _village = Bench.BuiltVillage.Start();

    [GlobalSetup(Target = nameof(DemoScene))]
    public void SetupDemo()
    {
        _demo = BenchGame.Demo();
        _demo.Step(60 * 60);
    }

    [GlobalCleanup(Target = nameof(BuiltVillage))]
    public void CleanupVillage() => _village.Dispose();

    [GlobalCleanup(Target = nameof(DemoScene))]
    public void CleanupDemo() => _demo.Dispose();

    [Benchmark(Description = "frame step, fully built village")]
    public void BuiltVillage() => _village.Engine.Step(BenchGame.Frame);

    [Benchmark(Description = "frame step, demo scene")]
    public void DemoScene() => _demo.Engine.Step(BenchGame.Frame);
}
