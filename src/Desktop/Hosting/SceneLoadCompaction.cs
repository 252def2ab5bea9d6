using Conveyville.Platform;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Building a scene leaves a lot of short-lived garbage behind (painted sprites, templates, a save's first
/// reads), and the runtime keeps the memory that held it committed for the rest of the run, since steady
/// frames allocate too little to collect again. So once a scene has settled (a second of real time after it
/// loaded, when it has started and its textures are uploaded), one collection compacts the heap and hands the
/// free memory back.
/// </summary>
internal sealed class SceneLoadCompaction
{
    /// <summary>Real seconds from a scene's load to its collection.</summary>
    public const double SettleSeconds = 1.0;

    private readonly Engine _engine;
    private readonly Action _collect;
    private double? _dueAt;

    /// <summary>Watches <paramref name="engine"/>'s scene loads; <paramref name="collect"/> runs the collection (the runtime's by default).</summary>
    public SceneLoadCompaction(Engine engine, Action? collect = null)
    {
        _engine = engine;
        _collect = collect ?? CollectAndDecommit;
        engine.Scenes.SceneLoaded += _ => _dueAt = engine.Time.RealSeconds + SettleSeconds;
    }

    /// <summary>Called after each drawn frame: runs the collection once a loaded scene has settled.</summary>
    public void AfterFrame()
    {
        if (_dueAt is not { } due || _engine.Time.RealSeconds < due) return;
        _dueAt = null;
        _collect();
    }

    private static void CollectAndDecommit() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
