using System.Globalization;
using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Remote;

/// <summary>
/// Reads fetched remote values as the type a getter asks for. A value of another type (a text where a number
/// is wanted) is not read as zero: the local default of that type answers, or the type's zero value when the
/// defaults hold none, with one warning per key and run naming the key, what was found and what is used.
/// A key the service holds no value for is read as it stands (zero, false), without a line.
/// </summary>
internal static class RemoteValueTypes
{
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    private static readonly object Lock = new();

    /// <summary>
    /// The value as a 32-bit integer: a number given as a number, whole and within the 32-bit range. A text
    /// ("30"), a fraction, null or a number past the range (1e20, 1e400) answers the default instead, with the
    /// warning; a key the service holds no value for reads as zero.
    /// </summary>
    public static int Int(string key, RemoteConfigValue value)
    {
        if (value.Source == RemoteValueSource.Static) return (int)Math.Clamp(value.LongValue, int.MinValue, int.MaxValue);
        if (Number(value) is { } number && number == Math.Floor(number) && number >= int.MinValue && number <= int.MaxValue)
            return (int)number;
        return Instead(key, value, "a whole number", RemoteConfig.DefaultValues.TryGetValue(key, out var d) && d is int i ? i : 0);
    }

    /// <summary>The value as a float: a number given as a number, within the float range; anything else answers the default, with the warning.</summary>
    public static float Float(string key, RemoteConfigValue value)
    {
        if (value.Source == RemoteValueSource.Static) return (float)value.DoubleValue;
        if (Number(value) is { } number && Math.Abs(number) <= float.MaxValue)
            return (float)number;
        return Instead(key, value, "a number", RemoteConfig.DefaultValues.TryGetValue(key, out var d) && d is float f ? f : 0f);
    }

    /// <summary>The value as a boolean: "true", "1", "yes", "on" and their opposites, in any case.</summary>
    public static bool Bool(string key, RemoteConfigValue value)
    {
        if (value.Source == RemoteValueSource.Static
            || value.StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on" or "false" or "0" or "no" or "off")
            return value.BooleanValue;
        return Instead(key, value, "a boolean", RemoteConfig.DefaultValues.TryGetValue(key, out var d) && d is bool b && b);
    }

    // A finite number the server gave as a number (not as a text).
    private static double? Number(RemoteConfigValue value) =>
        !value.IsText && double.TryParse(value.StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>Forgets which keys were warned about (a new run).</summary>
    public static void Reset()
    {
        lock (Lock) Warned.Clear();
    }

    private static T Instead<T>(string key, RemoteConfigValue value, string wanted, T used) where T : notnull
    {
        bool first;
        lock (Lock) first = Warned.Add(key);
        if (first)
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"RemoteConfig: the remote value of ${key} is {Found(value)}, not {wanted}; {RemoteConfigValue.ToText(used)} is used instead"));
        return used;
    }

    private static string Found(RemoteConfigValue value) =>
        value.StringValue.Trim() == "null" && !value.IsText ? "null"
        : value.IsText ? $"a text \"{value.StringValue}\""
        : $"{Kind(value.StringValue)} \"{value.StringValue}\"";

    private static string Kind(string text) => text.Trim() switch
    {
        var t when double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && (!double.IsFinite(n) || Math.Abs(n) > int.MaxValue) => "a number out of range",
        "" => "empty",
        "true" or "false" => "a boolean",
        var t when t.StartsWith('{') => "an object",
        var t when t.StartsWith('[') => "an array",
        var t when double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out _) => "a number",
        _ => "a text",
    };
}
