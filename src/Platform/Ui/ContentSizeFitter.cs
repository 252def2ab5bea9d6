using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Sizes its rect to what the layout group on the same object needs (a list's content grows with its rows);
/// the rect grows away from its pivot.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>Whether the width follows the content.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>Whether the height follows the content.</summary>
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    /// <summary>Applies the fit now (the layout pass does this every frame).</summary>
    public void Fit()
    {
        var parentRect = SceneObject.Parent is { } parent ? RectLayout.RectOf(parent) : default;
        Fit(parentRect);
    }

    internal void Fit(in UiRect parentRect)
    {
        if (GetComponent<RectTransform>() is not { } rt || GetComponent<LayoutGroup>() is not { IsActiveAndEnabled: true } group) return;
        var preferred = group.PreferredSize();
        // A stretched axis keeps the anchors' span and adds what the content needs beyond it.
        var span = (rt.AnchorMax - rt.AnchorMin) * parentRect.Size;
        var delta = rt.SizeDelta;
        if (HorizontalFit == FitMode.PreferredSize) delta.X = preferred.X - span.X;
        if (VerticalFit == FitMode.PreferredSize) delta.Y = preferred.Y - span.Y;
        rt.SizeDelta = delta;
    }
}
