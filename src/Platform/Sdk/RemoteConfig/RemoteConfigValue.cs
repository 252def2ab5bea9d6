using System.Globalization;

namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>One value of the remote configuration, kept as text and read as the type asked for (invariantly).</summary>
/// <param name="StringValue">The value's text.</param>
/// <param name="Source">Where it came from.</param>
public sealed record RemoteConfigValue(string StringValue, RemoteValueSource Source)
{
    /// <summary>Whether the server gave the value as a text rather than a number or a boolean ("30" rather than 30).</summary>
    public bool IsText { get; init; }

    /// <summary>True for "true", "1", "yes" and "on" (any case); false otherwise.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    /// <summary>The value as a 64-bit integer: a whole number as is, a fraction cut toward zero and saturated; 0 when not a number.</summary>
    public long LongValue
    {
        get
        {
            var text = StringValue.Trim();
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || double.IsNaN(number)) return 0;
            if (number >= long.MaxValue) return long.MaxValue;
            if (number <= long.MinValue) return long.MinValue;
            return (long)Math.Truncate(number);
        }
    }

    /// <summary>The text form of a value given in code (numbers and booleans invariantly), as a service keeps it.</summary>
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

    /// <summary>The value as a double; 0 when not a number.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
