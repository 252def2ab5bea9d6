using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Conveyville.StandIns.Common;

/// <summary>
/// Appends events to a JSON-lines file, one object per line with "time", "service", "name" and
/// "parameters", flushed line by line so a crash loses nothing written, and moved to "NAME.1" at its size cap.
/// Safe from any thread. While the file cannot be written (a full disk, a folder that cannot be made) the
/// lines wait in memory, up to the size cap, and are written in order once it can be: one warning when
/// writing stops, one line when it works again.
/// </summary>
public sealed class JsonLinesEventWriter : IDisposable
{
    /// <summary>The file name used in the events folder.</summary>
    public const string DefaultFileName = "sdk-events.jsonl";

    /// <summary>Size cap of the file when none is given.</summary>
    public const long DefaultSizeCap = 4L * 1024 * 1024;

    private readonly object _lock = new();
    private readonly Logger? _log;
    private readonly long _sizeCap;
    private readonly Queue<string> _pending = new();
    private long _pendingBytes;
    private long _dropped;
    private SizeCappedFile? _file;
    private bool _failed;
    private bool _disposed;

    /// <summary>Writes to <see cref="DefaultFileName"/> in <paramref name="folder"/>, which is made when missing.</summary>
    public JsonLinesEventWriter(string folder, Logger? log = null, long sizeCap = DefaultSizeCap)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeCap, 1);
        FilePath = Path.Combine(Path.GetFullPath(folder), DefaultFileName);
        _log = log;
        _sizeCap = sizeCap;
    }

    /// <summary>The file written to.</summary>
    public string FilePath { get; }

    /// <summary>Whether the file cannot be written right now (the events wait in memory).</summary>
    public bool HasFailed
    {
        get { lock (_lock) return _failed; }
    }

    /// <summary>Events not in the file: those waiting in memory and those dropped because too many waited. Still answers after <see cref="Dispose"/>.</summary>
    public long Unwritten
    {
        get { lock (_lock) return _pending.Count + _dropped; }
    }

    /// <summary>Appends one line for <paramref name="sdkEvent"/>, after any lines still waiting.</summary>
    public void Write(SdkEvent sdkEvent)
    {
        ArgumentNullException.ThrowIfNull(sdkEvent);
        var line = ToLine(sdkEvent);
        lock (_lock)
        {
            if (_disposed) return;
            _pending.Enqueue(line);
            _pendingBytes += line.Length + 1;
            // What waits is bounded like the file: the oldest lines go first, counted.
            while (_pendingBytes > _sizeCap && _pending.Count > 1)
            {
                _pendingBytes -= _pending.Dequeue().Length + 1;
                _dropped++;
            }
            WritePending();
        }
    }

    /// <summary>The JSON text of one event's line, without the line break.</summary>
    /// <summary>The JSON text of one event's line, without the line break.</summary>
    public static string ToLine(SdkEvent sdkEvent)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", sdkEvent.UtcTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("service", sdkEvent.Service);
            json.WriteString("name", sdkEvent.Name);
            json.WriteStartObject("parameters");
            foreach (var (name, value) in sdkEvent.Parameters)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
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
            var lost = _dropped > 0 ? string.Create(CultureInfo.InvariantCulture, $"; {_dropped} older ones did not fit in memory and are lost") : "";
            Say(false, $"Outside service events are written to {FilePath} again: the ones kept in memory are in it{lost}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Opened afresh at the next event: a line cut short by the failure stays a torn line of its own.
            CloseFile();
            if (_failed) return;
            _failed = true;
            Say(true, $"Outside service events are kept in memory: {FilePath} cannot be written ({exception.Message}); they are written there once it can be.");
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

    private void Say(bool warning, string message)
    {
        if (_log is null)
        {
            if (warning) Log.Warning(message);
            else Log.Info(message);
        }
        else if (warning) _log.Warning(message);
        else _log.Info(message);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int or long or short or byte or sbyte or ushort or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong big: json.WriteNumberValue(big); break;
            case float single when float.IsFinite(single): json.WriteNumberValue((double)single); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case decimal money: json.WriteNumberValue(money); break;
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
