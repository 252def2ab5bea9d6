namespace Conveyville.Platform.SystemServices;

/// <summary>The engine's thread-safe log with pluggable sinks.</summary>
public sealed class Logger
{
    private readonly object _lock = new();
    private readonly List<ILogSink> _sinks = new();
    private readonly Func<double> _realSeconds;

    /// <summary>Creates a log that stamps lines with the given real-time source.</summary>
    public Logger(Func<double> realSeconds) => _realSeconds = realSeconds;

    /// <summary>Adds a destination for every later line.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (_lock) _sinks.Add(sink);
    }

    /// <summary>Removes a destination.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (_lock) _sinks.Remove(sink);
    }

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(LogSeverity.Info, message, null);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogSeverity.Warning, message, null);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogSeverity.Error, message, null);

    /// <summary>Writes an exception line.</summary>
    public void Exception(Exception exception, string? context = null) =>
        Write(LogSeverity.Exception, context is null ? exception.Message : $"{context}: {exception.Message}", exception);

    private void Write(LogSeverity severity, string message, Exception? exception)
    {
        var entry = new LogEntry(severity, message, exception, _realSeconds(), Environment.CurrentManagedThreadId);
        lock (_lock)
        {
            foreach (var sink in _sinks)
            {
                try { sink.Write(entry); }
                catch (IOException) { /* a broken sink must not take the program down */ }
            }
        }
    }
}
