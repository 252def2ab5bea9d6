using System.Globalization;
using System.Text;
using System.Text.Json;
using Conveyville.Platform.SystemServices;

namespace Conveyville.StandIns.Common;

/// <summary>
/// Appends events to a JSON-lines file, one object per line with "time", "service", "name" and
/// "parameters", flushed line by line so a crash loses nothing written, and moved to "NAME.1" at its size cap.
/// Safe from any thread. When the file cannot be written the writer logs one warning and stops trying; the
/// events stay in memory.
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

    /// <summary>Whether writing failed and the writer gave up.</summary>
    public bool HasFailed
    {
        get { lock (_lock) return _failed; }
    }

    /// <summary>Appends one line for <paramref name="sdkEvent"/>.</summary>
    public void Write(SdkEvent sdkEvent)
    {
        ArgumentNullException.ThrowIfNull(sdkEvent);
        var line = ToLine(sdkEvent);
        lock (_lock)
        {
            if (_failed || _disposed) return;
            try
            {
                _file ??= SizeCappedFile.Open(FilePath, _sizeCap);
                _file.WriteLine(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                var message = $"Outside service events are kept in memory only: {FilePath} cannot be written ({exception.Message})";
                if (_log is not null) _log.Warning(message);
                else Log.Warning(message);
            }
        }
    }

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

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _file?.Dispose();
            _file = null;
        }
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
