using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// Fades of anything with an opacity: UI images and texts, canvas groups, mesh renderers, world texts. The
/// tween targets the faded component, so it can be killed by it and dies with it.
/// </summary>
public static class AlphaTweens
{
    /// <summary>Fades the alpha from its current value to <paramref name="endAlpha"/>.</summary>
    public static Tweener<float> DoFade<T>(this T target, float endAlpha, double duration) where T : class, IAlphaTarget =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, endAlpha, duration).SetTarget(target);
}
