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

    [Theory]
    [InlineData("{0}", 6.6000000000000005, "6.6")]
    [InlineData("{0:F0}", 12.6, "13")]
    [InlineData("{0}%", 110, "110%")]
    [InlineData("{0:F1}", 1234.56, "1234.6")]
    public void Formats_are_invariant_and_plain_placeholders_use_the_helper(string format, object value, string expected) =>
        Assert.Equal(expected, NumberText.Format(format, value));

    [Fact]
    public void Whole_rounds_money_without_separators() => Assert.Equal("1235", NumberText.Whole(1234.5000001));
}
