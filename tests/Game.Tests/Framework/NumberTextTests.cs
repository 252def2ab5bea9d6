/*
 * Pins the text that NumberText produces for numbers shown to the player. Doubles are cut to
 * fifteen significant digits, floats keep their own short form, and formats do not depend on the
 * culture. The last test holds the buffer-writing overloads to the string versions, so a change to
 * one side must be made on the other.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(6.6000000000000005, "6.6")]
    [InlineData(0.30000000000000004, "0.3")]
    [InlineData(150.0, "150")]
    [InlineData(-2.5, "-2.5")]
    [InlineData(1e20, "1E+20")]
    [InlineData(123456789.125, "123456789.125")]
    public void Doubles_show_at_most_fifteen_significant_digits(double value, string expected) =>
        Assert.Equal(expected, NumberText.Of(value));

    // A float reads as itself, not as the double it widens to; doubles keep their fifteen digits.
    [Theory]
    [InlineData("{0}", 1.2f, "1.2")]
    [InlineData("+{0}", 1.2f, "+1.2")]
    [InlineData("{0}", -0.3f, "-0.3")]
    [InlineData("{0}", 0.1f, "0.1")]
    [InlineData("{0}s", 4.5f, "4.5s")]
    [InlineData("{0}", 16777217f, "16777216")]
    [InlineData("{0}", 1e-8f, "1E-08")]
    [InlineData("{0}", 1.2, "1.2")]
    [InlineData("{0}", 1.20000004768372, "1.20000004768372")]
    public void Floats_read_in_their_own_short_form_and_doubles_keep_theirs(string format, object value, string expected)
    {
        // 1.2f widened to double and cut to fifteen digits would read 1.20000004768372, which the
        // last row expects only of a real double. 16777217 has no float of its own and becomes
        // 16777216.
        Assert.Equal(expected, NumberText.Format(format, value));
        // The value is boxed, so its runtime type picks the overload. The cast unboxes, so a "{0}"
        // row must hold a float or a double; an int would throw.
        if (format == "{0}") Assert.Equal(expected, value is float f ? NumberText.Of(f) : NumberText.Of((double)value));
    }

    [Theory]
    [InlineData("{0}", 6.6000000000000005, "6.6")]
    [InlineData("{0:F0}", 12.6, "13")]
    [InlineData("{0}%", 110, "110%")]
    [InlineData("{0:F1}", 1234.56, "1234.6")]
    public void Formats_are_invariant_and_plain_placeholders_use_the_helper(string format, object value, string expected) =>
        Assert.Equal(expected, NumberText.Format(format, value));

    /// <summary>
    /// The input lies just above the half, so the result does not hang on how ties are rounded.
    /// </summary>
    [Fact]
    public void Whole_rounds_money_without_separators() => Assert.Equal("1235", NumberText.Whole(1234.5000001));

    [Theory]
    [InlineData(6.6000000000000005)]
    [InlineData(-1.7976931348623157e308)]
    [InlineData(double.NaN)]
    [InlineData(1234.5000001)]
    [InlineData(1e40)] // wider than the buffer as a whole number: falls back to the string
    public void Writing_into_a_buffer_gives_the_same_characters_as_the_strings(double value)
    {
        Span<char> buffer = stackalloc char[32];
        // ToString copies the characters out before the next call writes into the same buffer.
        Assert.Equal(NumberText.Of(value), NumberText.Of(value, buffer).ToString());
        Assert.Equal(NumberText.Whole(value), NumberText.Whole(value, buffer).ToString());
        // Casting NaN or an out-of-range double to int has no dependable result, hence the zero
        // and the clamp: 1e40 becomes 2147483647, and 1234.5000001 becomes 1234.
        var whole = (int)Math.Clamp(double.IsNaN(value) ? 0 : value, int.MinValue, int.MaxValue);
        Assert.Equal(NumberText.Of(whole), NumberText.Of(whole, buffer).ToString());
    }
}
