namespace Conveyville.Platform.SystemServices;

/// <summary>How serious a log line is.</summary>
public enum LogSeverity
{
    /// <summary>Ordinary information.</summary>
    Info,
    /// <summary>Something unexpected that the program handled.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
    /// <summary>An exception was caught.</summary>
    Exception,
}
