using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Hud;

/// <summary>Small builders for the HUD template: rects, images, texts and buttons in reference canvas units (y up).</summary>
internal static class HudUi
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>Height of the bottom strip kept free for the banner ad (50 points of a 360-point-wide phone).</summary>
    public const float BannerStrip = 150;

    /// <summary>An empty rect anchored at one point of its parent (pivot at the same point unless given).</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return o;
    }

    /// <summary>An empty rect filling its parent, inset by margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch(left, bottom, right, top);
        return o;
    }

    /// <summary>A strip across the top of its parent, <paramref name="height"/> tall, inset by <paramref name="inset"/>.</summary>
    public static SceneObject TopStrip(SceneObject parent, string name, float height, float inset = 0)
    {
        var o = new SceneObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(-2 * inset, height);
        rt.AnchoredPosition = new Vector2(0, -inset);
        return o;
    }

    /// <summary>Puts an image on <paramref name="o"/>; sliced when the sprite has a border.</summary>
    public static Image Paint(SceneObject o, Sprite? sprite, Color? color = null, bool raycast = true)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = sprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>An image anchored at one point.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, Color? color = null, bool raycast = true)
    {
        var image = Paint(Node(parent, name, anchor, position, size, pivot), sprite, color, raycast);
        image.PreserveAspect = image.Type == ImageType.Simple;
        return image;
    }

    /// <summary>
    /// The mark of a control that costs a ticket or a video, anchored at one point: the video badge, or the
    /// ticket badge while the player holds a ticket.
    /// </summary>
    public static Image SpendMark(SceneObject parent, HudArt art, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var image = Picture(parent, HudNames.VideoMark, art.Video, anchor, position, size, pivot, raycast: false);
        var mark = image.SceneObject.AddComponent<Game.Hud.SpendMark>();
        mark._video = art.Video;
        mark._ticket = art.TicketMark;
        return image;
    }

    /// <summary>A text anchored at one point.</summary>
    public static Text Label(SceneObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, bool bold = true, BoxAlignment alignment = BoxAlignment.Center, Vector2? pivot = null)
    {
        var text = Node(parent, name, anchor, position, size, pivot).AddComponent<Text>();
        Style(text, content, fontSize, color, bold, alignment);
        return text;
    }

    /// <summary>A text filling its parent, inset by margins.</summary>
    public static Text FillLabel(SceneObject parent, string name, string content, float fontSize, Color color, bool bold = true,
        BoxAlignment alignment = BoxAlignment.Center, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var text = Fill(parent, name, left, bottom, right, top).AddComponent<Text>();
        Style(text, content, fontSize, color, bold, alignment);
        return text;
    }

    /// <summary>A button whose face is an image of <paramref name="sprite"/>; pressed and disabled states tint the face.</summary>
    public static Button Press(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, Color? disabled = null)
    {
        var o = Node(parent, name, anchor, position, size, pivot);
        var face = Paint(o, sprite);
        return MakeButton(o, face, disabled);
    }

    /// <summary>Makes <paramref name="o"/> a button tinting <paramref name="face"/>.</summary>
    public static Button MakeButton(SceneObject o, Graphic face, Color? disabled = null)
    {
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        // Unusable buttons keep the default faded grey tint, so an unaffordable price reads at once as out of reach.
        if (disabled is { } colour) button.Colors = button.Colors with { Disabled = colour };
        return button;
    }

    private static void Style(Text text, string content, float fontSize, Color color, bool bold, BoxAlignment alignment)
    {
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Wrap = false;
        // Shrinks as far as it must: a text never runs out of its box, whatever money or count it shows.
        text.BestFit = true;
        text.MinFontSize = 1;
    }
}
