using System.Globalization;
using Conveyville.Platform.Input;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Test aid (<c>--press KEY@T</c>): a key pressed in the first frame at or after T simulated seconds and
/// released in the frame after, through the same input path as the keyboard. KEY is an engine key name
/// such as F10 or Space.
/// </summary>
internal readonly record struct ScriptedKey(Key Key, double AtSeconds)
{
    /// <summary>Reads "KEY@T" with an engine key name and an invariant number.</summary>
    public static ScriptedKey Parse(string text)
    {
        var at = text.IndexOf('@');
        if (at > 0)
        {
            var name = text[..at];
            // Only names: a number would parse as any value of the enum.
            if (char.IsLetter(name[0]) && name.All(char.IsLetterOrDigit)
                && Enum.TryParse<Key>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && key != Key.None
                && double.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var t)
                && double.IsFinite(t) && t >= 0)
                return new ScriptedKey(key, t);
        }
        throw new HostOptionsException($"--press wants KEY@SECONDS with an engine key name (for example F10@2.5), not '{text}'");
    }
}
