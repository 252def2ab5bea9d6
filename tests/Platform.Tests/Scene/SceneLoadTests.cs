/*
 * Checks that a scene load survives an exception from one of its listeners. Two scenes are
 * registered and two handlers attached, the first of which throws.
 */
namespace Conveyville.Platform.Tests.Scene;

public sealed class SceneLoadTests : EngineTest
{
    [Fact]
    public void A_throwing_loaded_handler_costs_one_line_and_the_load_and_the_other_handlers_go_on()
    {
        var scenes = Fx.Engine.Scenes;
        scenes.Catalog.Add("First", scene => new SceneObject("first root"));
        scenes.Catalog.Add("Second", scene => new SceneObject("second root"));
        var seen = new List<string>();
        // The broken handler is attached before the recording one, so the names in the list prove
        // that later handlers are still called.
        scenes.SceneLoaded += scene => throw new InvalidOperationException("broken handler");
        scenes.SceneLoaded += scene => seen.Add(scene.Name);

        // Start brings in the first scene of the catalog without being told its name; Load then
        // asks for the second, and both loads are done by the end of the next frame.
        Fx.Engine.Start();
        Assert.True(scenes.Load("Second"));
        Fx.Step();

        Assert.Equal(["First", "Second"], seen);
        Assert.Equal("Second", scenes.ActiveScene.Name);
        Assert.NotNull(Fx.Engine.Find("second root"));
        var failures = Fx.LogSink.Entries.Where(e => e.Severity == LogSeverity.Exception).ToArray();
        // Two loads with one broken handler give two log entries, so the handler stays attached
        // after its first failure.
        Assert.Equal(2, failures.Length);
        Assert.All(failures, e => Assert.Equal("scene loaded handler: broken handler", e.Message));
    }
}
