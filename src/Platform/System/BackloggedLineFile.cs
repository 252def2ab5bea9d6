namespace Conveyville.Platform.SystemServices;

/// <summary>
/// A <see cref="SizeCappedFile"/> whose lines wait in memory, in order, while it cannot be written (a full
/// disk, a folder that cannot be made) and are written once it can be: tried again at each line and at
/// <see cref="Dispose"/>. What waits is bounded like the file, by its size cap: beyond it the oldest lines go
/// first, counted. The owner hears once when writing stops and once when it works again, not at every line.
/// Safe from any thread; the owner's callbacks run under its lock.
/// </summary>
public sealed class BackloggedLineFile : IDisposable
{
    private readonly object _lock = new();
    private readonly long _sizeCap;
    private readonly Action<string> _stopped;
    private readonly Action<long> _resumed;
    private readonly Queue<string> _pending = new();
    private long _pendingBytes;
    private long _dropped;
    private SizeCappedFile? _file;
    private bool _failed;
    private bool _disposed;

    /// <summary>
    /// Writes to <paramref name="path"/> (made, with its folder, at the first line unless <paramref name="opened"/>
    /// is the file already open). <paramref name="stopped"/> hears why writing stopped; <paramref name="resumed"/>,
    /// once it works again, how many lines did not fit in memory meanwhile (so far in all).
    /// </summary>
    public BackloggedLineFile(string path, long sizeCap, Action<string> stopped, Action<long> resumed, SizeCappedFile? opened = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeCap, 1);
        FilePath = path;
        _sizeCap = sizeCap;
        _stopped = stopped ?? throw new ArgumentNullException(nameof(stopped));
        _resumed = resumed ?? throw new ArgumentNullException(nameof(resumed));
        _file = opened;
    }

    /// <summary>The file written to.</summary>
    public string FilePath { get; }

    /// <summary>Whether the file cannot be written right now (the lines wait in memory).</summary>
    public bool HasFailed
    {
        get { lock (_lock) return _failed; }
    }

    /// <summary>Lines not in the file: those waiting in memory and those dropped because too many waited. Still answers after <see cref="Dispose"/>.</summary>
    public long Unwritten
    {
        get { lock (_lock) return _pending.Count + _dropped; }
    }

    /// <summary>Appends <paramref name="line"/> (without its line break), after any lines still waiting.</summary>
    public void WriteLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (_lock)
        {
            if (_disposed) return;
            _pending.Enqueue(line);
            _pendingBytes += line.Length + 1;
            while (_pendingBytes > _sizeCap && _pending.Count > 1)
            {
                _pendingBytes -= _pending.Dequeue().Length + 1;
                _dropped++;
            }
            WritePending();
        }
    }

    /// <summary>Writes what still waits (a last try) and closes the file.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            if (_pending.Count > 0) WritePending();
            _disposed = true;
            CloseFile();
        }
    }

    // Under the lock.
    private void WritePending()
    {
        try
        {
            _file ??= SizeCappedFile.Open(FilePath, _sizeCap);
            while (_pending.TryPeek(out var line))
            {
                _file.WriteLine(line);
                _pending.Dequeue();
                _pendingBytes -= line.Length + 1;
            }
            if (!_failed) return;
            _failed = false;
            _resumed(_dropped);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Opened afresh at the next line: a line cut short by the failure stays a torn line of its own.
            CloseFile();
            if (_failed) return;
            _failed = true;
            _stopped(exception.Message);
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing buffered is lost: every line is written through at once.
        }
        _file = null;
    }
}
