using System.Text.Json;

namespace Conveyville.StandIns.Common;

/// <summary>Reads a JSON-lines event file back: one object per line; a line that is not one (a run killed mid-write) is skipped.</summary>
public static class JsonLinesEventReader
{
    /// <summary>The whole event objects in <paramref name="path"/>, in file order; none when the file is absent.</summary>
    public static IReadOnlyList<JsonElement> Read(string path)
    {
        var events = new List<JsonElement>();
        if (!File.Exists(path)) return events;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            try
            {
                using var document = JsonDocument.Parse(line);
                if (document.RootElement.ValueKind == JsonValueKind.Object) events.Add(document.RootElement.Clone());
            }
            catch (JsonException)
            {
                // A torn line: the rest of the file is still good.
            }
        }
        return events;
    }
}
