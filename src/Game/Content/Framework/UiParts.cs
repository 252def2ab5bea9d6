using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Framework;

/// <summary>Building blocks of the framework's UI templates: canvases, panels, texts, buttons and toggles on the UI layer.</summary>
public static class UiParts
{
    /// <summary>The resolution the UI is laid out for (portrait).</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static readonly Color Ink = Color.FromBytes(52, 58, 74);
    public static readonly Color Accent = Color.FromBytes(255, 168, 38);
    public static readonly Color Calm = Color.FromBytes(76, 166, 242);
    public static readonly Color Dim = new(0.05f, 0.07f, 0.12f, 0.62f);

    private static readonly Lazy<Sprite> PanelSprite = new(() => SpriteFactory.RoundedRect("Popup_Panel", 96, 96, 36, Color.White, Color.FromBytes(236, 240, 247)));
    private static readonly Lazy<Sprite> BoxSprite = new(() => SpriteFactory.RoundedRect("Toggle_Box", 64, 64, 16, Color.White, null, Color.FromBytes(190, 198, 212), 4));
    private static readonly Lazy<Sprite> CheckSprite = new(() => SpriteFactory.Check("Toggle_Check", 64, Color.FromBytes(60, 190, 110)));

    /// <summary>A root with a screen-space canvas scaled to the reference resolution.</summary>
    public static SceneObject Canvas(string name)
    {
        var root = Rect(name, null);
        root.GetComponent<RectTransform>()!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        root.AddComponent<CanvasScaler>().ScaleWithScreen(ReferenceResolution, 0.5f);
        return root;
    }

    /// <summary>An empty rectangle on the UI layer.</summary>
    public static SceneObject Rect(string name, SceneObject? parent)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.UI };
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>A rectangle placed at an anchor with a position and size.</summary>
    public static SceneObject Placed(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Rect(name, parent);
        o.GetComponent<RectTransform>()!.Place(anchor, position, size, new Vector2(0.5f));
        return o;
    }

    /// <summary>A full-screen dimmed image that takes every tap aimed at what lies below it.</summary>
    public static Image Backdrop(string name, SceneObject parent)
    {
        var o = Rect(name, parent);
        o.GetComponent<RectTransform>()!.Stretch();
        var image = o.AddComponent<Image>();
        image.Color = Dim;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A rounded white panel in the middle of the screen.</summary>
    public static Image Panel(string name, SceneObject parent, Vector2 size)
    {
        var o = Placed(name, parent, new Vector2(0.5f), Vector2.Zero, size);
        return o.AddComponent<Image>().With(PanelSprite.Value, Color.White, ImageType.Sliced);
    }

    /// <summary>A text at a place inside its parent.</summary>
    public static Text Label(string name, SceneObject parent, string content, float size, Vector2 anchor, Vector2 position, Vector2 box, bool bold = false)
    {
        return Placed(name, parent, anchor, position, box).AddComponent<Text>().AsLabel(content, size, Ink, bold);
    }

    /// <summary>A raised button with a centred caption.</summary>
    public static Button Button(string name, SceneObject parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Placed(name, parent, anchor, position, size);
        var face = o.AddComponent<Image>().With(SpriteFactory.Button(name + "_Face", 240, 120, 36, color), Color.White, ImageType.Sliced);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Label("Text", o, caption, 52, new Vector2(0.5f), new Vector2(0, 4), size, bold: true);
        text.Color = Color.White;
        return button;
    }

    /// <summary>A labelled row with a check box on the right.</summary>
    public static Toggle Toggle(string name, SceneObject parent, string caption, Vector2 position, float width)
    {
        var row = Placed(name, parent, new Vector2(0.5f), position, new Vector2(width, 120));
        Label("Label", row, caption, 54, new Vector2(0, 0.5f), new Vector2(width * 0.3f, 0), new Vector2(width * 0.6f, 100)).Alignment = BoxAlignment.Left;
        var box = Placed("Box", row, new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(96, 96));
        var background = box.AddComponent<Image>().With(BoxSprite.Value, Color.White, ImageType.Sliced);
        var check = Placed("Checkmark", box, new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80)).AddComponent<Image>();
        check.Sprite = CheckSprite.Value;
        check.RaycastTarget = false;
        // The whole row takes the tap.
        var hit = row.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = check;
        return toggle;
    }
}
