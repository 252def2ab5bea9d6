using System.Globalization;
using System.Text.Json;

namespace Conveyville.Platform.Storage;

/// <summary>Turns values into their column form and back; floats keep their exact bits, dates round-trip text.</summary>
internal static class SaveValueCodec
{
    private static readonly string[] Tags = ["int", "long", "float", "double", "bool", "text", "datetime", "int[]", "json"];

    /// <summary>JSON settings for records: public fields count, like properties.</summary>
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>The error of a record read or written without its generated metadata where reflection is off.</summary>
    public static NotSupportedException NeedsTypeInfo(Type type) =>
        new($"{type.Name} is saved as JSON only through its generated metadata in this build: pass its JsonTypeInfo");

    public static string Tag(SaveValueKind kind) => Tags[(int)kind];

    public static bool TryParseTag(string tag, out SaveValueKind kind)
    {
        var index = Array.IndexOf(Tags, tag);
        kind = index < 0 ? default : (SaveValueKind)index;
        return index >= 0;
    }

    /// <summary>A date's column text: round-trip form, never a culture's.</summary>
    public static string FormatDateTime(long binary) => DateTime.FromBinary(binary).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// An int array's column text, the JSON array "[1,2,3]", written as UTF-8 into <paramref name="buffer"/>
    /// (grown when too small) so that a frame's write allocates nothing.
    /// </summary>
    public static ReadOnlySpan<byte> FormatIntArray(int[] values, ref byte[] buffer)
    {
        // At most 11 bytes a number ("-2147483648") and a separator, plus the brackets.
        var needed = values.Length * 12 + 2;
        if (buffer.Length < needed)
            buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        var length = 0;
        buffer[length++] = (byte)'[';
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0)
                buffer[length++] = (byte)',';
            values[i].TryFormat(buffer.AsSpan(length), out var written, default, CultureInfo.InvariantCulture);
            length += written;
        }
        buffer[length++] = (byte)']';
        return buffer.AsSpan(0, length);
    }

    /// <summary>Rebuilds a value from its column; false when the column does not hold a valid value of the kind.</summary>
    public static bool TryFromColumn(SaveValueKind kind, object column, out StoredValue value)
    {
        value = default;
        switch (kind)
        {
            case SaveValueKind.Int:
                if (column is not long i || i < int.MinValue || i > int.MaxValue) return false;
                value = new StoredValue(kind, i);
                return true;
            case SaveValueKind.Float:
                if (column is not long f || f < int.MinValue || f > int.MaxValue) return false;
                value = new StoredValue(kind, f);
                return true;
            case SaveValueKind.Bool:
                if (column is not long b || (b != 0 && b != 1)) return false;
                value = new StoredValue(kind, b);
                return true;
            case SaveValueKind.Long:
            case SaveValueKind.Double:
                if (column is not long n) return false;
                value = new StoredValue(kind, n);
                return true;
            case SaveValueKind.DateTime:
                if (column is not string text
                    || !DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
                    return false;
                value = new StoredValue(kind, date.ToBinary());
                return true;
            case SaveValueKind.IntArray:
                if (column is not string json) return false;
                try
                {
                    var array = JsonSerializer.Deserialize(json, SaveJsonContext.Default.Int32Array);
                    if (array is null) return false;
                    value = new StoredValue(kind, array);
                    return true;
                }
                catch (JsonException)
                {
                    return false;
                }
            case SaveValueKind.Text:
            case SaveValueKind.Json:
                if (column is not string s) return false;
                value = new StoredValue(kind, s);
                return true;
            default:
                return false;
        }
    }
}
