using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Tweens;

/// <summary>Tweens of a mesh renderer's texture offset and colour. Each targets the renderer.</summary>
public static class MeshRendererTweens
{
    /// <summary>Scrolls the texture offset to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DoOffset(this MeshRenderer renderer, Vector2 endValue, double duration) =>
        Tween.To(() => renderer.TextureOffset, v => renderer.TextureOffset = v, endValue, duration).SetTarget(renderer);

    /// <summary>Changes the tint, alpha included, to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DoColor(this MeshRenderer renderer, Color endValue, double duration) =>
        Tween.To(() => renderer.Color, c => renderer.Color = c, endValue, duration).SetTarget(renderer);
}
