using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The world buy button of a village: a pad lying on the ground at the next machine's place, its second child
/// the button with the price text "MachinePriceText".
/// </summary>
public static class BuyButtonBuilder
{
    private static readonly Color OutOfReach = new(0.8f, 0.8f, 0.84f, 1f);

    /// <summary>Adds "Machine_Canvas" to the village.</summary>
    public static SceneObject Build(SceneObject village, WorldSprites sprites)
    {
        var canvas = WorldCanvasParts.Canvas(WorldNames.MachineCanvas, village, new Vector2(150, 150), Vector3.Zero,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        // Large enough that the price reads at 14 px or more from the main view.
        canvas.Transform.LocalScale *= 1.45f;
        WorldCanvasParts.KeepReadable(canvas);
        WorldCanvasParts.Image(WorldCanvasParts.Node("Pad", canvas, Vector2.Zero, new Vector2(150, 150)), sprites.Panel,
            new Color(1, 1, 1, 0.45f), ImageType.Sliced).RaycastTarget = false;
        var button = WorldCanvasParts.Node(WorldNames.BuyButton, canvas, Vector2.Zero, new Vector2(124, 124));
        var buy = WorldCanvasParts.Button(button, sprites.BuyButton);
        // The price takes the disabled tint while it is out of reach; on a dark tag it stays readable.
        buy.Colors = buy.Colors with { Disabled = OutOfReach };
        // The plus and the coin side by side above the tag, so the price has the tag's whole width: four digits
        // at a size that reads at 14 px or more from the main view.
        WorldCanvasParts.Image(WorldCanvasParts.Node("Plus", button, new Vector2(-20, 28), new Vector2(40, 40)), sprites.Plus).RaycastTarget = false;
        WorldCanvasParts.Image(WorldCanvasParts.Node("Coin", button, new Vector2(24, 28), new Vector2(34, 34)), sprites.Coin).RaycastTarget = false;
        WorldCanvasParts.Image(WorldCanvasParts.Node("Price_Tag", button, new Vector2(0, -24), new Vector2(116, 50)), sprites.Bar,
            new Color(0.16f, 0.12f, 0.04f, 0.45f), ImageType.Sliced).RaycastTarget = false;
        WorldCanvasParts.Text(WorldCanvasParts.Node(WorldNames.MachinePriceText, button, new Vector2(0, -24), new Vector2(110, 48)), "0", 38, Color.White);
        return canvas;
    }
}
