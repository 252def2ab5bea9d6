using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>Small builders for the villages' world-space canvases and their images, texts and buttons.</summary>
public static class WorldCanvasParts
{
    /// <summary>World units per canvas unit of the villages' canvases.</summary>
    public const float UnitsPerPixel = 0.01f;

    /// <summary>A world-space canvas of <paramref name="size"/> canvas units under <paramref name="parent"/>.</summary>
    public static SceneObject Canvas(string name, SceneObject parent, Vector2 size, Vector3 localPosition, Quaternion rotation)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = rotation;
        root.Transform.LocalScale = new Vector3(UnitsPerPixel);
        root.AddComponent<RectTransform>().SizeDelta = size;
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        return root;
    }

    /// <summary>
    /// Keeps <paramref name="canvas"/> at least as tall on screen as the village's main view shows it, in every view.
    /// </summary>
    public static void KeepReadable(SceneObject canvas)
    {
        var (position, lookAt) = VillageLayout.MainView;
        var label = canvas.AddComponent<ReadableLabel>();
        label._viewPosition = position;
        label._viewForward = lookAt - position;
        label._viewFieldOfView = CloseViewFraming.FieldOfViewDegrees;
    }

    /// <summary>A rect at <paramref name="position"/> from the centre of its parent.</summary>
    public static SceneObject Node(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().Place(new Vector2(0.5f), position, size, new Vector2(0.5f));
        return node;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static SceneObject Fill(string name, SceneObject parent)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    /// <summary>An image on <paramref name="node"/>.</summary>
    public static Image Image(SceneObject node, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = node.AddComponent<Image>().With(sprite, color ?? Color.White, type);
        return image;
    }

    /// <summary>A bold text on <paramref name="node"/>.</summary>
    public static Text Text(SceneObject node, string content, float size, Color color, BoxAlignment alignment = BoxAlignment.Center)
    {
        var text = node.AddComponent<Text>().AsLabel(content, size, color, bold: true);
        text.Alignment = alignment;
        text.Wrap = false;
        // Shrinks as far as it must: a count never runs out of its box.
        text.BestFit = true;
        text.MinFontSize = 1;
        return text;
    }

    /// <summary>A button on <paramref name="node"/> whose image is its target graphic.</summary>
    public static Button Button(SceneObject node, Sprite sprite)
    {
        var image = Image(node, sprite, type: ImageType.Sliced);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
