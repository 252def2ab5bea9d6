using System.Globalization;
using Conveyville.Platform.Ui;

namespace Conveyville.Platform.Tweens;

/// <summary>Number counters shown in UI texts. Each targets the text; the text changes only when the number does.</summary>
public static class TextTweens
{
    /// <summary>
    /// Counts from <paramref name="fromValue"/> to <paramref name="endValue"/> in whole numbers, written with
    /// the invariant culture, with thousands separators ("1,234") unless <paramref name="thousandsSeparator"/> is false.
    /// </summary>
    public static Tweener<int> DoCounter(this TextGraphic text, int fromValue, int endValue, double duration, bool thousandsSeparator = true) =>
        text.DoCounter(fromValue, endValue, duration, thousandsSeparator ? FormatGrouped : FormatPlain);

    /// <summary>Counts from <paramref name="fromValue"/> to <paramref name="endValue"/>, showing each number through <paramref name="format"/>.</summary>
    public static Tweener<int> DoCounter(this TextGraphic text, int fromValue, int endValue, double duration, Func<int, string> format)
    {
        ArgumentNullException.ThrowIfNull(format);
        var shown = 0;
        var any = false;
        return Tween.To(() => fromValue, value =>
        {
            if (any && value == shown) return;
            any = true;
            shown = value;
            text.Content = format(value);
        }, endValue, duration).From(fromValue).SetTarget(text);
    }

    private static readonly Func<int, string> FormatGrouped = static v => v.ToString("N0", CultureInfo.InvariantCulture);

    private static readonly Func<int, string> FormatPlain = static v => v.ToString(CultureInfo.InvariantCulture);
}
