using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Platform.Tweens;

/// <summary>Tweens of UI graphics (images and texts): colour and fill. Each targets the graphic.</summary>
public static class GraphicTweens
{
    /// <summary>Changes the colour, alpha included, to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DoColor(this Graphic graphic, Color endValue, double duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    /// <summary>Runs the fill amount of a filled image to <paramref name="endValue"/> (0 to 1).</summary>
    public static Tweener<float> DoFillAmount(this Image image, float endValue, double duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, Math.Clamp(endValue, 0f, 1f), duration).SetTarget(image);
}
