using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>The income texts that float up from vehicles and buildings.</summary>
internal static class FloatingTexts
{
    /// <summary>
    /// Pops a text of <paramref name="template"/> under the village shown's "4.Floating_Group", <paramref name="height"/>
    /// above <paramref name="origin"/>, showing <paramref name="amount"/> as credited; it drifts 2 units along z in
    /// 1 s with <paramref name="ease"/> and goes back to the pool.
    /// </summary>
    public static void Show(Template? template, Vector3 origin, float height, Ease ease, double amount)
    {
        var group = Managers.Game?.currentStageManager?.SceneObject.FindChild(WorldNames.FloatingGroup);
        if (template is null || group is null) return;
        var text = Managers.Pool.Pop(template, group.Transform);
        var obj = text.SceneObject;
        obj.Transform.LocalScale = new Vector3(0.015f);
        obj.SetAsLastSibling();
        Write(obj, amount);
        obj.Transform.EulerAnglesDegrees = new Vector3(80, 0, 0);
        obj.Transform.Position = origin + Vector3.UnitY * height;
        obj.Transform.DoMoveZ(origin.Z + 2, 1).SetEase(ease).OnComplete(PoolReturn.Push, text).SetRecyclable();
    }

    /// <summary>Writes "$" and the amount actually credited, (1 + 0.1 × order level) × <paramref name="amount"/>, into child 0.</summary>
    private static void Write(SceneObject text, double amount)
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
