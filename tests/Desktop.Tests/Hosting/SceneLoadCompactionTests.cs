/*
 * Checks when the compaction callback fires after scene loads, using a recorded list of engine
 * times in place of a real collection. Engine and compaction advance together: each frame steps
 * the engine, then calls AfterFrame.
 */
namespace Conveyville.Desktop.Tests.Hosting;

public sealed class SceneLoadCompactionTests
{
    /// <summary>
    /// A power of two is exact in binary, so summed frame times can be compared for equality
    /// without a tolerance.
    /// </summary>
    private const double Frame = 1 / 64.0;

    [Fact]
    public void One_collection_follows_each_load_once_the_scene_has_settled_and_none_without_a_load()
    {
        using var save = new TempFolder("desktop");
        using var engine = new Engine(new EngineOptions { SaveDirectory = save.Path });
        engine.Scenes.Catalog.Add("First", _ => new SceneObject("first root"));
        engine.Scenes.Catalog.Add("Second", _ => new SceneObject("second root"));
        var collections = new List<double>();
        var compaction = new SceneLoadCompaction(engine, () => collections.Add(engine.Time.RealSeconds));

        engine.Start();
        Run(engine, compaction, seconds: 3);
        Assert.Equal([SceneLoadCompaction.SettleSeconds], collections);

        // A load that comes before the last one settled moves the collection to after the new one.
        engine.Scenes.Load("Second");
        // Must stay shorter than SettleSeconds, or "Second" would get a collection of its own.
        Run(engine, compaction, seconds: 0.5);
        engine.Scenes.Load("First");
        // The requested load counts from the next step, hence one frame later than now.
        var loadedAt = engine.Time.RealSeconds + Frame;
        Run(engine, compaction, seconds: 4);
        Assert.Equal([SceneLoadCompaction.SettleSeconds, loadedAt + SceneLoadCompaction.SettleSeconds], collections);
    }

    private static void Run(Engine engine, SceneLoadCompaction compaction, double seconds)
    {
        for (var frame = 0; frame < seconds / Frame; frame++)
        {
            engine.Step(Frame);
            compaction.AfterFrame();
        }
    }
}
