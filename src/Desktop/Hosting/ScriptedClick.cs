using System.Globalization;
using System.Numerics;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Test aid (<c>--click X,Y@T</c>): a mouse press at window pixel (X, Y) in the first frame at or after
/// T simulated seconds, released in the frame after. It goes through the same input path as the real mouse.
/// </summary>
internal readonly record struct ScriptedClick(Vector2 Position, double AtSeconds)
{
    /// <summary>Reads "X,Y@T" with invariant numbers.</summary>
    public static ScriptedClick Parse(string text)
    {
        var at = text.IndexOf('@');
        var comma = text.IndexOf(',');
        if (at > 0 && comma > 0 && comma < at
            && TryNumber(text[..comma], out var x) && TryNumber(text[(comma + 1)..at], out var y)
            && TryNumber(text[(at + 1)..], out var t) && x >= 0 && y >= 0 && t >= 0)
            return new ScriptedClick(new Vector2((float)x, (float)y), t);
        throw new HostOptionsException($"--click wants X,Y@SECONDS (for example 270,480@0.5), not '{text}'");
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
