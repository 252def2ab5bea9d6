/*
 * Checks when the engine commits its SaveStore: what a step writes is in the file once the step
 * returns, and disposing the engine commits the rest. Saver writes from component callbacks, and
 * Fx steps the engine. The tests then look at the transaction counter or open the file through a
 * second SaveStore.
 */
namespace Conveyville.Platform.Tests.Storage;

public sealed class EngineSaveTests : EngineTest
{
    private sealed class Saver : Component
    {
        public int Sets = 1;
        protected internal override void OnUpdate()
        {
            for (var i = 0; i < Sets; i++)
                Engine.SaveStore.SetInt($"update_{i}", (int)Engine.Time.FrameCount);
        }

        protected internal override void OnDestroy() => Engine.SaveStore.SetBool("destroyed", true);
    }

    [Fact]
    public void A_frame_with_sets_is_one_transaction_and_a_quiet_frame_none()
    {
        var saver = new SceneObject("saver").AddComponent<Saver>();
        // Two steps of 200 sets give 2 transactions, not 400, because the sets of a step share a
        // commit.
        saver.Sets = 200;
        Fx.Step();
        Fx.Step();
        Assert.Equal(2, Fx.Engine.SaveStore.CommittedTransactions);

        // A disabled component gets no updates, so three more steps have nothing to write.
        saver.Enabled = false;
        Fx.Step(3);
        Assert.Equal(2, Fx.Engine.SaveStore.CommittedTransactions);
    }

    [Fact]
    public void What_a_frame_wrote_is_in_the_file_when_the_step_returns_including_destroy_callbacks()
    {
        var saver = new SceneObject("saver").AddComponent<Saver>();
        Fx.Step();
        saver.SceneObject.Destroy();
        Fx.Step();

        // Opened while the engine still holds its store, so it sees committed values and not the
        // engine's memory. The default -1 below cannot be mistaken for a frame count.
        using var reader = new SaveStore(Fx.Engine.Options.SaveDirectory, new Logger(() => 0));
        Assert.True(reader.GetBool("destroyed"));
        Assert.Equal(Fx.Engine.SaveStore.GetInt("update_0"), reader.GetInt("update_0", -1));
    }

    [Fact]
    public void Dispose_writes_what_is_pending_and_closes_the_file()
    {
        Fx.Step();
        Fx.Engine.SaveStore.SetString("after last frame", "kept");
        Fx.Engine.Preferences.SetString("PellwickUserId", "user-1");
        // Read before Dispose, because the SaveStore property throws afterwards.
        var file = Fx.Engine.SaveStore.FilePath;
        Fx.Engine.Dispose();

        Assert.Throws<ObjectDisposedException>(() => Fx.Engine.SaveStore);
        Assert.False(File.Exists(file + "-wal"), "closing the last connection folds the log into the file");
        using var reopened = new SaveStore(Path.GetDirectoryName(file), new Logger(() => 0));
        Assert.Equal("kept", reopened.GetString("after last frame"));
        Assert.Equal("user-1", reopened.Preferences.GetString("PellwickUserId"));
    }

    [Fact]
    public void An_engine_that_never_saves_makes_no_file()
    {
        Fx.Step(3);
        Assert.False(Directory.Exists(Fx.Engine.Options.SaveDirectory)
            && File.Exists(Path.Combine(Fx.Engine.Options.SaveDirectory!, SaveStore.DefaultFileName)));
    }
}
