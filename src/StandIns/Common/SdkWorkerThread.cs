namespace Conveyville.StandIns.Common;

/// <summary>
/// Runs a stand-in's callback on a thread of its own, as an outside service that answers from its worker
/// thread would, and waits for it to end, so a frame step that delivers such an answer stays deterministic.
/// The callback must not wait for the main thread. The worker sees the caller's current engine as its own.
/// </summary>
public static class SdkWorkerThread
{
    /// <summary>Runs <paramref name="callback"/> on a new background thread and returns when it has ended.</summary>
    public static void RunAndWait(Action callback, string name, Logger? log = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var engine = Engine.CurrentOrNull;
        var thread = new Thread(() =>
        {
            using var binding = engine?.BindToCurrentThread();
            try { callback(); }
            catch (Exception exception) { SdkHandlers.Report(exception, name, log); }
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
        thread.Join();
    }
}
