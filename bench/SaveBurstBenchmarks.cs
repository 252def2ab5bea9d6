using BenchmarkDotNet.Attributes;
using Conveyville.Platform.Storage;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Bench;

/// <summary>
/// A frame's batch of save writes: <see cref="Keys"/> values changed, then the end-of-frame flush that writes
/// them in one transaction. Target: under 50 µs per batch of 50.
/// </summary>
[MemoryDiagnoser]
public class SaveBurstBenchmarks
{
    private string _directory = null!;
    private SaveStore _store = null!;
    private string[] _intKeys = null!;
    private string[] _doubleKeys = null!;
    private int _frame;

    [Params(10, 50)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _directory = BenchGame.NewSaveDirectory();
        _store = new SaveStore(_directory, new Logger(() => 0));
        // Mostly ints (levels, counts), some doubles (money), as the game's keys are.
        var doubles = Keys / 5;
        _intKeys = Enumerable.Range(0, Keys - doubles).Select(i => $"Stage_{i % 10}_Key_{i}").ToArray();
        _doubleKeys = Enumerable.Range(0, doubles).Select(i => $"money_{i}").ToArray();
        Batch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        try { Directory.Delete(_directory, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark(Description = "save batch: set keys, then flush")]
    public void Batch()
    {
        var frame = ++_frame;
        for (var i = 0; i < _intKeys.Length; i++) _store.SetInt(_intKeys[i], frame + i);
        for (var i = 0; i < _doubleKeys.Length; i++) _store.SetDouble(_doubleKeys[i], frame * 1.5 + i);
        _store.Flush();
    }
}
