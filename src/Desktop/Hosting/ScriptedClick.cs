using System.Globalization;
using System.Numerics;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Test aid (<c>--click X,Y@T</c>): a mouse press at window pixel (X, Y) in the first frame at or after
/// T simulated seconds, released in the frame after. It goes through the same input path as the real mouse.
/// <c>--click hint@T</c> presses at the fingertip of the tutorial hand shown at that moment (no press when none is).
/// </summary>
internal readonly record struct ScriptedClick(Vector2 Position, double AtSeconds, bool AtHint = false)
{
    /// <summary>The place word that stands for the shown tutorial hand's fingertip.</summary>
    public const string Hint = "hint";

    /// <summary>Reads "X,Y@T" or "hint@T" with invariant numbers.</summary>
    public static ScriptedClick Parse(string text)
    {
        var at = text.IndexOf('@');
        if (at > 0 && text[..at] == Hint && TryNumber(text[(at + 1)..], out var when) && when >= 0)
            return new ScriptedClick(Vector2.Zero, when, AtHint: true);
        var comma = text.IndexOf(',');
        if (at > 0 && comma > 0 && comma < at
            && TryNumber(text[..comma], out var x) && TryNumber(text[(comma + 1)..at], out var y)
            && TryNumber(text[(at + 1)..], out var t) && x >= 0 && y >= 0 && t >= 0)
            return new ScriptedClick(new Vector2((float)x, (float)y), t);
        throw new HostOptionsException($"--click wants X,Y@SECONDS (for example 270,480@0.5) or hint@SECONDS, not '{text}'");
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
