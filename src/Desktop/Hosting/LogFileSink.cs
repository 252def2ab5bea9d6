using System.Globalization;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>Appends log lines to a file, one per line with the real time and severity; thread-safe.</summary>
internal sealed class LogFileSink : ILogSink, IDisposable
{
    /// <summary>The name of the log file inside the data folder.</summary>
    public const string DefaultFileName = "conveyville.log";

    private readonly StreamWriter _writer;
    private readonly Lock _lock = new();

    /// <summary>Opens (or creates) the file for appending; the folder is created when missing.</summary>
    public LogFileSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {entry.RealSeconds,9:0.000} {entry.Severity,-9} {entry.Message}");
        lock (_lock)
        {
            _writer.WriteLine(line);
            if (entry.Exception is not null) _writer.WriteLine(entry.Exception);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_lock) _writer.Dispose();
    }
}
