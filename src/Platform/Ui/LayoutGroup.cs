using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Places the active children that have a rect transform in a row or a column, in sibling order, with
/// padding, spacing and an alignment of the whole block. A child keeps its own size on an axis unless the
/// group controls that axis: across the line it then spans the inner size, along it the children share it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private float _spacing;

    /// <summary>Space inside the edges.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Space between neighbouring children (may be negative for overlap).</summary>
    public float Spacing
    {
        get => _spacing;
        set => _spacing = float.IsFinite(value) ? value : _spacing;
    }

    /// <summary>Where the block of children sits in the inner rect.</summary>
    public BoxAlignment ChildAlignment { get; set; } = BoxAlignment.TopLeft;

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>Whether the children are laid out along x (a row) rather than y (a column).</summary>
    protected abstract bool IsHorizontal { get; }

    /// <summary>The size the children need with padding and spacing, in canvas units.</summary>
    public Vector2 PreferredSize()
    {
        CollectChildren();
        var along = 0f;
        var across = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            var size = _children[i].SizeDelta;
            along += IsHorizontal ? size.X : size.Y;
            across = MathF.Max(across, IsHorizontal ? size.Y : size.X);
        }
        if (_children.Count > 1) along += _spacing * (_children.Count - 1);
        var padding = Padding;
        return IsHorizontal
            ? new Vector2(along + padding.Left + padding.Right, across + padding.Top + padding.Bottom)
            : new Vector2(across + padding.Left + padding.Right, along + padding.Top + padding.Bottom);
    }

    void ILayoutController.ArrangeChildren(in UiRect rect)
    {
        CollectChildren();
        var count = _children.Count;
        if (count == 0) return;
        var inner = Padding.Inset(rect);
        var horizontal = IsHorizontal;
        var controlAlong = horizontal ? ControlChildWidth : ControlChildHeight;
        var controlAcross = horizontal ? ControlChildHeight : ControlChildWidth;
        var innerAlong = horizontal ? inner.Width : inner.Height;
        var innerAcross = horizontal ? inner.Height : inner.Width;
        var share = MathF.Max(0, (innerAlong - _spacing * (count - 1)) / count);
        var total = 0f;
        for (var i = 0; i < count; i++)
            total += controlAlong ? share : Along(_children[i].SizeDelta, horizontal);
        total += _spacing * (count - 1);
        var fraction = ChildAlignment.ToFraction();
        var alongFraction = horizontal ? fraction.X : 1 - fraction.Y;
        var acrossFraction = horizontal ? fraction.Y : fraction.X;
        // Rows run left to right, columns top to bottom.
        var cursor = (innerAlong - total) * alongFraction;
        for (var i = 0; i < count; i++)
        {
            var child = _children[i];
            var along = controlAlong ? share : Along(child.SizeDelta, horizontal);
            var across = controlAcross ? innerAcross : Across(child.SizeDelta, horizontal);
            var acrossOffset = (innerAcross - across) * acrossFraction;
            Vector2 min;
            Vector2 size;
            if (horizontal)
            {
                min = new Vector2(inner.X + cursor, inner.Y + acrossOffset);
                size = new Vector2(along, across);
            }
            else
            {
                min = new Vector2(inner.X + acrossOffset, inner.YMax - cursor - along);
                size = new Vector2(across, along);
            }
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.SizeDelta = size;
            child.AnchoredPosition = min + size * child.Pivot - rect.Min;
            cursor += along + _spacing;
        }
    }

    private static float Along(Vector2 size, bool horizontal) => horizontal ? size.X : size.Y;

    private static float Across(Vector2 size, bool horizontal) => horizontal ? size.Y : size.X;

    private void CollectChildren()
    {
        _children.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && children[i].GetComponent<RectTransform>() is { } rt) _children.Add(rt);
    }
}
