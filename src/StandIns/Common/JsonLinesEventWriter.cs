using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Conveyville.StandIns.Common;

/// <summary>
/// Appends events to a JSON-lines file, one object per line with "time", "service", "name" and
/// "parameters", flushed line by line so a crash loses nothing written, and moved to "NAME.1" at its size cap.
/// Safe from any thread. While the file cannot be written (a full disk, a folder that cannot be made) the
/// lines wait in memory, up to the size cap, and are written in order once it can be (a
/// <see cref="BackloggedLineFile"/>): one warning when writing stops, one line when it works again.
/// </summary>
public sealed class JsonLinesEventWriter : IDisposable
{
    /// <summary>The file name used in the events folder.</summary>
    public const string DefaultFileName = "sdk-events.jsonl";

    /// <summary>Size cap of the file when none is given.</summary>
    public const long DefaultSizeCap = 4L * 1024 * 1024;

    private readonly Logger? _log;
    private readonly BackloggedLineFile _file;

    /// <summary>Writes to <see cref="DefaultFileName"/> in <paramref name="folder"/>, which is made when missing.</summary>
    public JsonLinesEventWriter(string folder, Logger? log = null, long sizeCap = DefaultSizeCap)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeCap, 1);
        _log = log;
        var path = Path.Combine(Path.GetFullPath(folder), DefaultFileName);
        _file = new BackloggedLineFile(path, sizeCap,
            stopped: reason => Say(true, $"Outside service events are kept in memory: {path} cannot be written ({reason}); they are written there once it can be."),
            resumed: dropped =>
            {
                var lost = dropped > 0 ? string.Create(CultureInfo.InvariantCulture, $"; {dropped} older ones did not fit in memory and are lost") : "";
                Say(false, $"Outside service events are written to {path} again: the ones kept in memory are in it{lost}.");
            });
    }

    /// <summary>The file written to.</summary>
    public string FilePath => _file.FilePath;

    /// <summary>Whether the file cannot be written right now (the events wait in memory).</summary>
    public bool HasFailed => _file.HasFailed;

    /// <summary>Events not in the file: those waiting in memory and those dropped because too many waited. Still answers after <see cref="Dispose"/>.</summary>
    public long Unwritten => _file.Unwritten;

    /// <summary>Appends one line for <paramref name="sdkEvent"/>, after any lines still waiting.</summary>
    public void Write(SdkEvent sdkEvent)
    {
        ArgumentNullException.ThrowIfNull(sdkEvent);
        _file.WriteLine(ToLine(sdkEvent));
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

    /// <summary>Writes what still waits (a last try) and closes the file.</summary>
    public void Dispose() => _file.Dispose();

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
