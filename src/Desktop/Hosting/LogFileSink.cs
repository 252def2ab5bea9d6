using System.Globalization;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Appends log lines to a file, one per line with the real time and severity, moving it to "NAME.1" at its
/// size cap; thread-safe. An exception's stack trace goes with its line, indented. While the file cannot be
/// written (a full disk) its lines wait in memory, bounded by the cap, and are written once it can be
/// (a <see cref="BackloggedLineFile"/>); one line on standard error says when writing stops and one when it
/// works again. Every line also goes to standard error, so none is lost meanwhile.
/// </summary>
internal sealed class LogFileSink : ILogSink, IDisposable
{
    /// <summary>The name of the log file inside the data folder.</summary>
    public const string DefaultFileName = "conveyville.log";

    private readonly BackloggedLineFile _file;

    private LogFileSink(string path, long sizeCap, SizeCappedFile opened, TextWriter errors) =>
        _file = new BackloggedLineFile(path, sizeCap,
            // Said on standard error alone: the log cannot carry news of its own file.
            stopped: reason => errors.WriteLine($"warning: The log file {path} cannot be written ({reason}); its lines are kept in memory and written there once it can be."),
            resumed: dropped => errors.WriteLine(dropped > 0
                ? string.Create(CultureInfo.InvariantCulture, $"The log file {path} is written again: the lines kept in memory are in it, but for {dropped} older ones that did not fit.")
                : $"The log file {path} is written again: the lines kept in memory are in it."),
            opened);

    /// <summary>The file written to.</summary>
    public string Path => _file.FilePath;

    /// <summary>
    /// Opens (or creates) the file for appending, with its folder; when it cannot be opened, <paramref name="log"/>
    /// gets one warning (its other sinks carry on) and the answer is null. <paramref name="errors"/> (standard
    /// error by default) hears when the file stops being written and when it works again.
    /// </summary>
    public static LogFileSink? TryOpen(string path, long sizeCap, Logger log, TextWriter? errors = null)
    {
        try
        {
            return new LogFileSink(path, sizeCap, SizeCappedFile.Open(path, sizeCap), errors ?? Console.Error);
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
        _file.WriteLine(line);
    }

    /// <inheritdoc />
    public void Dispose() => _file.Dispose();
}
