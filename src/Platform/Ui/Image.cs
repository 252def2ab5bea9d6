using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>A sprite (or a plain rect of colour when it has none) drawn in its rect: simple, sliced or filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    /// <summary>The sprite; null draws a rect of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="Ui.FillMethod"/>; wrapped into range).</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value < 0 ? 0 : value;
    }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image is shown, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    /// <summary>Whether a simple or filled image keeps the sprite's aspect inside its rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the rect's size to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } sprite || RectTransform is not { } rt) return;
        var unitsPerPixel = 100f / sprite.PixelsPerUnit;
        rt.SizeDelta = new(sprite.Width * unitsPerPixel, sprite.Height * unitsPerPixel);
    }

    /// <summary>Sets the sprite, colour and type at once (for scene builders).</summary>
    public Image With(Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        Sprite = sprite;
        Color = color;
        Type = type;
        return this;
    }

    /// <inheritdoc />
    public override UiRect GetDrawRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite is not { } sprite || Type == ImageType.Sliced || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - width) / 2, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - height) / 2, rect.Width, height);
    }
}
