using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.World;

/// <summary>The income texts that float up from vehicles and buildings.</summary>
internal static class FloatingTexts
{
    /// <summary>Writes "$" and the amount actually credited, (1 + 0.1 × order level) × <paramref name="amount"/>, into child 0.</summary>
    public static void Write(SceneObject text, double amount)
    {
        var orderLevel = Managers.Game?.orderLevel ?? 0;
        if (text.ChildCount == 0 || text.GetChild(0).GetComponent<WorldText>() is not { } label) return;
        // "$" and the amount, written without a string: a text floats up with every delivery.
        Span<char> buffer = stackalloc char[33];
        buffer[0] = '$';
        var digits = NumberText.Of((1 + 0.1 * orderLevel) * amount, buffer[1..]);
        if (digits.Overlaps(buffer)) label.SetText(buffer[..(1 + digits.Length)]);
        else label.Text = "$" + digits.ToString();
    }
}
