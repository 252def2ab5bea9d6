namespace Conveyville.Platform.SystemServices;

/// <summary>Static facade over the current engine's log; falls back to standard error without an engine.</summary>
public static class Log
{
    private static readonly Logger Fallback = CreateFallback();

    private static Logger Current => Engine.CurrentOrNull?.Log ?? Fallback;

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Current.Info(message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Current.Warning(message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Current.Error(message);

    /// <summary>Writes an exception line.</summary>
    public static void Exception(Exception exception, string? context = null) => Current.Exception(exception, context);

    private static Logger CreateFallback()
    {
        var logger = new Logger(() => 0);
        logger.AddSink(new ConsoleLogSink());
        return logger;
    }
}
