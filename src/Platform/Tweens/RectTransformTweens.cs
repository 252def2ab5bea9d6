using System.Numerics;
using Conveyville.Platform.Ui;

namespace Conveyville.Platform.Tweens;

/// <summary>Tweens of a UI rect transform's anchored position and size. Each targets the rect transform.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DoAnchorPos(this RectTransform rect, Vector2 endValue, double duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>Moves the anchored position's X only.</summary>
    public static Tweener<float> DoAnchorPosX(this RectTransform rect, float endValue, double duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    /// <summary>Moves the anchored position's Y only.</summary>
    public static Tweener<float> DoAnchorPosY(this RectTransform rect, float endValue, double duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    /// <summary>Changes the size delta to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DoSizeDelta(this RectTransform rect, Vector2 endValue, double duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);
}
