using Conveyville.Platform.SystemServices;

namespace Conveyville.TestSupport;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>A snapshot of the lines written so far.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    /// <summary>The messages written so far, optionally of one severity only.</summary>
    public IReadOnlyList<string> Messages(LogSeverity? severity = null)
    {
        lock (_entries)
            return _entries.Where(e => severity is null || e.Severity == severity).Select(e => e.Message).ToArray();
    }

    /// <summary>Whether a line with exactly this text was written.</summary>
    public bool Contains(string message) => Messages().Contains(message);

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    /// <inheritdoc />
    public void Write(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }
}
