/*
 * Pins down the queue that carries work from other threads to the engine's main thread. Tests take
 * MainThreadDispatcher.Instance, queue actions or routines on it and step the engine, since queued
 * work runs during a frame. Ran notes each action with the frame it ran in, so expected lists show
 * both order and timing. Further tests cover the life of the single dispatcher object and the
 * session events sent on pause, resume and quit.
 */
using Conveyville.Platform.Tests;

namespace Conveyville.Kit.Tests.Core;

[Collection(KitCollection.Name)]
public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly KitFixture _kit = new();
    private readonly List<string> _ran = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Instance_makes_one_kept_object_on_first_use()
    {
        var dispatcher = MainThreadDispatcher.Instance;

        Assert.Same(dispatcher, MainThreadDispatcher.Instance);
        Assert.Equal("CorvaneMainThreadDispatcher", dispatcher.SceneObject.Name);
        Assert.Same(_kit.Engine.Scenes.PersistentScene, dispatcher.SceneObject.Scene);
    }

    /// <summary>
    /// The drain goes on until the queue is empty instead of taking a fixed batch, so an action
    /// that keeps queueing itself would not let the frame end.
    /// </summary>
    [Fact]
    public void An_action_queued_during_a_drain_runs_in_the_same_drain_after_those_queued_before_it()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        dispatcher.Enqueue(() =>
        {
            Ran("first");
            dispatcher.Enqueue(() => Ran("third"));
        });
        dispatcher.Enqueue(() => Ran("second"));

        _kit.Step();

        Assert.Equal(["first@1", "second@1", "third@1"], _ran);
        Assert.Equal(0, dispatcher.PendingCount);
    }

    /// <summary>
    /// The throwing action is removed before it runs, so it is not retried; third waits until frame
    /// 2 because the exception cuts the first drain short.
    /// </summary>
    [Fact]
    public void An_action_that_throws_ends_the_drain_and_the_rest_runs_next_frame()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        dispatcher.Enqueue(() => Ran("first"));
        dispatcher.Enqueue(() => throw new InvalidOperationException("broken action"));
        dispatcher.Enqueue(() => Ran("third"));

        _kit.Step();
        Assert.Equal(["first@1"], _ran);
        Assert.Contains(_kit.LogSink.Entries, e => e.Severity == LogSeverity.Exception && e.Message.Contains("broken action"));

        _kit.Step();
        Assert.Equal(["first@1", "third@2"], _ran);
    }

    [Fact]
    public void Actions_from_many_producer_threads_all_run_on_the_main_thread_in_each_producers_order()
    {
        const int producers = 8;
        const int perProducer = 500;
        var dispatcher = MainThreadDispatcher.Instance;
        // The list has no lock. That is sound as long as the actions run on the main thread, which
        // the OnMain value checks.
        var seen = new List<(int Producer, int Number, bool OnMain)>();
        TestWorker.RunTogether(producers, p =>
        {
            for (var n = 0; n < perProducer; n++)
            {
                // The lambda needs its own copy: a for loop has a single n, and an action run
                // later would see its final value.
                var number = n;
                dispatcher.Enqueue(() => seen.Add((p, number, _kit.Engine.IsMainThread)));
            }
        });

        _kit.Step();

        Assert.Equal(producers * perProducer, seen.Count);
        Assert.All(seen, s => Assert.True(s.OnMain));
        for (var p = 0; p < producers; p++)
            Assert.Equal(Enumerable.Range(0, perProducer), seen.Where(s => s.Producer == p).Select(s => s.Number));
    }

    /// <summary>
    /// The routine starts in frame 1 and waits one real second. It resumes in frame 65, after the
    /// 64 further frames that make up a second here.
    /// </summary>
    [Fact]
    public void A_routine_queued_from_a_worker_thread_starts_in_the_next_drain()
    {
        var dispatcher = MainThreadDispatcher.Instance;
        TestWorker.Start(() => dispatcher.EnqueueCoroutine(Routine())).Join();

        _kit.Step();
        Assert.Equal(["routine starts@1"], _ran);
        _kit.Step(64);
        Assert.Equal(["routine starts@1", "routine ends@65"], _ran);

        IEnumerator<Platform.Tasks.Wait?> Routine()
        {
            Ran("routine starts");
            yield return Platform.Tasks.Wait.RealSeconds(1);
            Ran("routine ends");
        }
    }

    /// <summary>
    /// The dispatcher made first stays in charge. The later one takes its whole scene object with
    /// it, so other components placed there go too.
    /// </summary>
    [Fact]
    public void A_second_dispatcher_destroys_its_own_object()
    {
        var first = MainThreadDispatcher.Instance;
        var other = new SceneObject("Placed");
        other.AddComponent<MainThreadDispatcher>();

        _kit.Step();

        Assert.False(other.IsAlive);
        Assert.Same(first, MainThreadDispatcher.Instance);
    }

    [Fact]
    public void After_its_object_is_destroyed_a_fresh_dispatcher_with_an_empty_queue_is_made()
    {
        var first = MainThreadDispatcher.Instance;
        first.SceneObject.Destroy();
        _kit.Step();
        // Work handed to a destroyed dispatcher is neither run nor passed on to its successor;
        // code that keeps an old reference loses its actions.
        first.Enqueue(() => Ran("dropped"));

        var second = MainThreadDispatcher.Instance;
        _kit.Step(2);

        Assert.NotSame(first, second);
        Assert.Equal(0, second.PendingCount);
        Assert.Empty(_ran);
    }

    [Fact]
    public void Pause_resume_and_quit_send_the_session_events()
    {
        // Reading Instance creates the dispatcher, which must exist before the engine's
        // notifications are sent.
        _ = MainThreadDispatcher.Instance;

        _kit.Engine.NotifyPause(true);
        _kit.Engine.NotifyPause(false);
        _kit.Engine.Quit();

        Assert.Equal(["Session_Pause", "Session_Resune", "Session_End"], _kit.Sdks.Attribution.Events.Select(e => e.Name));
    }

    /// <summary>
    /// Appends the frame number, so first@1 means that the action ran in frame 1.
    /// </summary>
    private void Ran(string what) => _ran.Add($"{what}@{_kit.Engine.Time.FrameCount}");
}
