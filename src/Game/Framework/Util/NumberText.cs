using System.Globalization;

namespace Conveyville.Game.Framework;

/// <summary>
/// Every number the game shows or writes as text goes through here: invariant culture, doubles with at
/// most 15 significant digits, so 6.6 reads "6.6" and not its shortest round-trip form, and floats in their
/// own short form, so 1.2f reads "1.2" and not the digits of the double it widens to.
/// </summary>
public static class NumberText
{
    /// <summary>A double in the general format, at most 15 significant digits ("G15").</summary>
    public static string Of(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>A float in its own shortest form (1.2f reads "1.2").</summary>
    public static string Of(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An integer in plain digits.</summary>
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An integer in plain digits.</summary>
    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A double rounded to a whole number ("F0"), as money is shown.</summary>
    public static string Whole(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>
    /// <see cref="Of(double)"/> written into <paramref name="destination"/> (32 characters hold any value):
    /// the characters written, for a text that shows them without a string.
    /// </summary>
    public static ReadOnlySpan<char> Of(double value, Span<char> destination) =>
        value.TryFormat(destination, out var written, "G15", CultureInfo.InvariantCulture) ? destination[..written] : Of(value);

    /// <summary><see cref="Of(int)"/> written into <paramref name="destination"/> (11 characters hold any value).</summary>
    public static ReadOnlySpan<char> Of(int value, Span<char> destination) =>
        value.TryFormat(destination, out var written, default, CultureInfo.InvariantCulture) ? destination[..written] : Of(value);

    /// <summary><see cref="Whole(double)"/> written into <paramref name="destination"/> (a larger amount than fits falls back to a string).</summary>
    public static ReadOnlySpan<char> Whole(double value, Span<char> destination) =>
        value.TryFormat(destination, out var written, "F0", CultureInfo.InvariantCulture) ? destination[..written] : Whole(value);

    /// <summary>
    /// An invariant composite format ("Level {0}"); a double or float placeholder without its own format
    /// specifier is shown as <see cref="Of(double)"/> or <see cref="Of(float)"/> shows it.
    /// </summary>
    public static string Format(string format, params object?[] args) => string.Format(Provider.Instance, format, args);

    private sealed class Provider : IFormatProvider, ICustomFormatter
    {
        public static readonly Provider Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            if (string.IsNullOrEmpty(format))
            {
                if (arg is double d) return Of(d);
                if (arg is float f) return Of(f);
            }
            return arg switch
            {
                IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
                null => "",
                _ => arg.ToString() ?? "",
            };
        }
    }
}
