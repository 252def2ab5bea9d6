using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Conveyville.StandIns.RemoteConfig;

/// <summary>
/// Reads the server values of the remote configuration stand-in from a local JSON file holding one object:
/// texts stay texts, numbers keep their written form, booleans become "true" or "false", nested objects,
/// arrays and nulls keep their JSON text. A file that is too large, not JSON or nested too
/// deeply holds no values and says so in one warning: the local defaults then answer.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>Largest file read: a bigger one is refused before anything is loaded.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Deepest nesting of objects and arrays accepted.</summary>
    public const int MaxDepth = 32;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    /// <summary>
    /// The values in <paramref name="path"/>; an absent file holds none. A file that cannot be read, is not a
    /// plain file (a folder, a named pipe: never waited on), is larger than <see cref="MaxFileBytes"/> or is
    /// not one JSON object holds none either, with one warning in <paramref name="log"/> (the current engine's
    /// log when null) naming the file and what is wrong. The keys given as JSON texts go into <paramref name="texts"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Read(string path, Logger? log = null, ISet<string>? texts = null)
    {
        try
        {
            using var stream = RegularFile.OpenRead(path);
            if (stream is null) return new Dictionary<string, string>();
            if (stream.Length > MaxFileBytes)
                throw new RemoteConfigException(string.Create(CultureInfo.InvariantCulture,
                    $"The remote values file {path} holds {stream.Length} bytes, more than the {MaxFileBytes} bytes read"));
            return Parse(ReadAtMost(stream, path), path, texts);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warn(log, $"The remote values file {path} cannot be read ({exception.Message})");
        }
        catch (RemoteConfigException exception)
        {
            Warn(log, exception.Message);
        }
        return new Dictionary<string, string>();
    }

    /// <summary>
    /// The values in the JSON text <paramref name="json"/>; <paramref name="origin"/> names it in errors. A
    /// null stays "null", so a reader says it is not what it wants; the keys given as texts go into <paramref name="texts"/>.
    /// </summary>
    /// <exception cref="RemoteConfigException">The text is not one JSON object; the message names the line and column.</exception>
    public static IReadOnlyDictionary<string, string> Parse(string json, string origin = "the remote values", ISet<string>? texts = null)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException exception)
        {
            var line = (exception.LineNumber ?? 0) + 1;
            var column = (exception.BytePositionInLine ?? 0) + 1;
            throw new RemoteConfigException(string.Create(CultureInfo.InvariantCulture,
                $"{origin} is not valid JSON at line {line}, column {column} ({Reason(exception)})"), exception);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                var (line, column) = RootPosition(json);
                throw new RemoteConfigException(string.Create(CultureInfo.InvariantCulture,
                    $"{origin} must hold one JSON object of keys and values, not {Kind(document.RootElement.ValueKind)} (line {line}, column {column})"));
            }
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.Undefined:
                        break;
                    case JsonValueKind.String:
                        values[property.Name] = value.GetString()!;
                        texts?.Add(property.Name);
                        break;
                    case JsonValueKind.True:
                    case JsonValueKind.False:
                        values[property.Name] = value.GetBoolean() ? "true" : "false";
                        break;
                    default:
                        values[property.Name] = value.GetRawText();
                        break;
                }
            }

            return values;
        }
    }

    private static void Warn(Logger? log, string problem)
    {
        var message = problem + "; the local defaults are kept.";
        if (log is not null) log.Warning(message);
        else Log.Warning(message);
    }

    // The size was checked, but the file may grow in between: never more than the cap is taken.
    private static string ReadAtMost(Stream stream, string path)
    {
        var buffer = new byte[MaxFileBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > MaxFileBytes)
            throw new RemoteConfigException(string.Create(CultureInfo.InvariantCulture, $"The remote values file {path} holds more than the {MaxFileBytes} bytes read"));
        // A byte-order mark, as some editors write it, is no part of the JSON.
        var start = total >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return new UTF8Encoding(false).GetString(buffer, start, total - start);
    }

    // The message without the reader's own "LineNumber: ... | BytePositionInLine: ..." tail, which is given 1-based instead.
    private static string Reason(JsonException exception)
    {
        var message = exception.Message;
        var tail = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (tail >= 0 ? message[..tail] : message).TrimEnd('.', ' ');
    }

    private static (long Line, long Column) RootPosition(string json)
    {
        long line = 1, column = 1;
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        var start = reader.Read() ? reader.TokenStartIndex : 0;
        for (var i = 0L; i < start && i < bytes.Length; i++)
        {
            if (bytes[i] == '\n') { line++; column = 1; }
            else column++;
        }
        return (line, column);
    }

    private static string Kind(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
