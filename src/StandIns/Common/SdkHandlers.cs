namespace Conveyville.StandIns.Common;

/// <summary>
/// Raises a stand-in's notification to each handler in the order they were added, each in its own guard,
/// so a handler that throws is logged and does not keep the notification from the handlers after it.
/// Each operation takes the log to write to; without one it writes to the current engine's log.
/// </summary>
public static class SdkHandlers
{
    /// <summary>Raises a notification without arguments.</summary>
    public static void Raise(Action? handlers, string context, Logger? log = null)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action)handler)(), context, log);
    }

    /// <summary>Raises a notification with one argument.</summary>
    public static void Raise<T1>(Action<T1>? handlers, T1 a, string context, Logger? log = null)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action<T1>)handler)(a), context, log);
    }

    /// <summary>Raises a notification with two arguments.</summary>
    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b, string context, Logger? log = null)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action<T1, T2>)handler)(a, b), context, log);
    }

    /// <summary>Raises a notification with three arguments.</summary>
    public static void Raise<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 a, T2 b, T3 c, string context, Logger? log = null)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action<T1, T2, T3>)handler)(a, b, c), context, log);
    }

    /// <summary>Logs a handler's exception on <paramref name="log"/>, or on the current engine's log when none is given.</summary>
    public static void Report(Exception exception, string context, Logger? log)
    {
        if (log is not null) log.Exception(exception, context);
        else Log.Exception(exception, context);
    }

    private static void Run(Action call, string context, Logger? log)
    {
        try { call(); }
        catch (Exception exception) { Report(exception, context, log); }
    }
}
