using System.Globalization;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Appends log lines to a file, one per line with the real time and severity, moving it to "NAME.1" at its
/// size cap; thread-safe. An exception's stack trace goes with its line, indented.
/// </summary>
internal sealed class LogFileSink : ILogSink, IDisposable
{
    /// <summary>The name of the log file inside the data folder.</summary>
    public const string DefaultFileName = "conveyville.log";

    private readonly SizeCappedFile _file;
    private readonly Lock _lock = new();

    private LogFileSink(SizeCappedFile file) => _file = file;

    /// <summary>The file written to.</summary>
    public string Path => _file.FilePath;

    /// <summary>
    /// Opens (or creates) the file for appending, with its folder; when it cannot be opened, <paramref name="log"/>
    /// gets one warning (its other sinks carry on) and the answer is null.
    /// </summary>
    public static LogFileSink? TryOpen(string path, long sizeCap, Logger log)
    {
        try
        {
            return new LogFileSink(SizeCappedFile.Open(path, sizeCap));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The log file {path} cannot be opened ({exception.Message}); log lines go to standard error only.");
            return null;
        }
    }

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {entry.RealSeconds,9:0.000} {entry.Severity,-9} {entry.Message}");
        if (entry.Exception is not null) line += Environment.NewLine + entry.Exception;
        lock (_lock) _file.WriteLine(line);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_lock) _file.Dispose();
    }
}
