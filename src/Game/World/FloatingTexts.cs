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
        var content = "$" + NumberText.Of((1 + 0.1 * orderLevel) * amount);
        if (text.ChildCount > 0 && text.GetChild(0).GetComponent<WorldText>() is { } label) label.Text = content;
    }
}
