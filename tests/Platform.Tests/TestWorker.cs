using System.Runtime.ExceptionServices;

namespace Conveyville.Platform.Tests;

/// <summary>
/// A worker thread for tests that race the main thread. It is a background thread, so a stuck one never keeps
/// the test run alive; it is joined with a bound, so a deadlock fails its test instead of hanging the run; and
/// its exception fails the test on the test's thread instead of ending the test process.
/// </summary>
internal sealed class TestWorker
{
    /// <summary>How long a join waits: far more than any worker needs on a loaded machine, so only a deadlock reaches it.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private readonly Thread _thread;
    private Exception? _failure;

    private TestWorker(Action body, string name)
    {
        _thread = new Thread(() =>
        {
            try { body(); }
            catch (Exception exception) { _failure = exception; }
        })
        {
            IsBackground = true,
            Name = name,
        };
    }

    /// <summary>Starts <paramref name="body"/> on a new background thread.</summary>
    public static TestWorker Start(Action body, string name = "test worker")
    {
        var worker = new TestWorker(body, name);
        worker._thread.Start();
        return worker;
    }

    /// <summary>Runs <paramref name="body"/>(i) for every i below <paramref name="count"/>, each on its own worker, all released at once; returns when all have ended.</summary>
    public static void RunTogether(int count, Action<int> body)
    {
        using var start = new Barrier(count);
        var workers = Enumerable.Range(0, count).Select(i => Start(() =>
        {
            if (!start.SignalAndWait(Bound)) throw new TimeoutException("the workers were not all started");
            body(i);
        }, $"test worker {i}")).ToArray();
        foreach (var worker in workers) worker.Join();
    }

    /// <summary>Waits for the worker to end; a worker still running after <see cref="Bound"/>, or one that threw, fails the caller.</summary>
    public void Join()
    {
        if (!_thread.Join(Bound)) throw new TimeoutException($"{_thread.Name} did not end within {Bound.TotalSeconds} s");
        if (_failure is not null) ExceptionDispatchInfo.Capture(_failure).Throw();
    }
}
