namespace Conveyville.Platform.SystemServices;

/// <summary>A destination for log lines. Sinks are called under the log's lock.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogEntry entry);
}
