using System.Globalization;
using System.Text.Json;

namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>
/// Reads the server values of the remote configuration stand-in from a local JSON file holding one object:
/// texts stay texts, numbers keep their written form, booleans become "true" or "false", nested objects and
/// arrays keep their JSON text, and nulls are left out.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The values in <paramref name="path"/>; an absent file holds none.</summary>
    /// <exception cref="RemoteConfigException">The file cannot be read or is not one JSON object.</exception>
    public static IReadOnlyDictionary<string, string> Read(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, string>();
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigException($"The remote values file {path} cannot be read: {exception.Message}", exception);
        }

        return Parse(text, path);
    }

    /// <summary>The values in the JSON text <paramref name="json"/>; <paramref name="origin"/> names it in errors.</summary>
    /// <exception cref="RemoteConfigException">The text is not one JSON object.</exception>
    public static IReadOnlyDictionary<string, string> Parse(string json, string origin = "the remote values")
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            throw new RemoteConfigException($"{origin} is not valid JSON: {exception.Message}", exception);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigException($"{origin} must hold one JSON object of keys and values");
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.Null:
                    case JsonValueKind.Undefined:
                        break;
                    case JsonValueKind.String:
                        values[property.Name] = value.GetString()!;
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

    /// <summary>The text form of a value given in code (numbers and booleans invariantly).</summary>
    public static string ToText(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        float single => single.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
