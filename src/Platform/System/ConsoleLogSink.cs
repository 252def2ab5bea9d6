namespace Conveyville.Platform.SystemServices;

/// <summary>Writes lines to standard error, with the severity in front of warnings and errors.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        var prefix = entry.Severity switch
        {
            LogSeverity.Warning => "warning: ",
            LogSeverity.Error => "error: ",
            LogSeverity.Exception => "exception: ",
            _ => "",
        };
        Console.Error.WriteLine(entry.Exception is null ? prefix + entry.Message : $"{prefix}{entry.Message}\n{entry.Exception}");
    }
}
