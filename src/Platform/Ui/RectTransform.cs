using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of its own size), an anchored position (the pivot's offset from the anchor point) and a
/// size delta (its size beyond the anchors' span). Local scale and rotation (about z) come from the object's
/// <see cref="Transform"/>; its local position is not used on a canvas.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The lower-left anchor, as fractions of the parent's rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    /// <summary>The upper-right anchor, as fractions of the parent's rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point the rect is placed and turned about, as fractions of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the span between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The rect in the object's own space (around its pivot), computed from the canvas down.</summary>
    public UiRect Rect => RectLayout.RectOf(SceneObject);

    /// <summary>The current width and height in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Puts both anchors at one point of the parent.</summary>
    public RectTransform SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        return this;
    }

    /// <summary>Anchors at a point of the parent, with a pivot, position and size (a fixed-size rect).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        SetAnchor(anchor);
        Pivot = pivot ?? anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>
    /// The four corners on the screen in pixels from the bottom-left (bottom-left, bottom-right, top-right,
    /// top-left); false when no canvas is above or a world canvas has no camera that sees it.
    /// </summary>
    public bool TryGetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        if (!RectLayout.TryCompute(SceneObject, out var rect, out var toCanvas, out var root) || root is null) return false;
        return Engine.Ui.ProjectCorners(root, rect, toCanvas, corners);
    }

    /// <summary>The centre of the rect on the screen in pixels, or null when it is not on a visible canvas.</summary>
    public Vector2? ScreenCenter
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            if (!TryGetScreenCorners(corners)) return null;
            return (corners[0] + corners[2]) * 0.5f;
        }
    }

    /// <summary>The centre of the rect in the world, for a rect on a world-space canvas; null otherwise.</summary>
    public Vector3? WorldCenter
    {
        get
        {
            if (!RectLayout.TryCompute(SceneObject, out var rect, out var toCanvas, out var root) || root is null || root.IsScreenSpace) return null;
            var toWorld = RectLayout.Embed(toCanvas) * RectLayout.CanvasToWorld(root);
            return Vector3.Transform(new Vector3(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, 0), toWorld);
        }
    }

    /// <summary>
    /// A screen point (pixels from the bottom-left) in this rect's own space; false on a world canvas or off
    /// any canvas.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!RectLayout.TryCompute(SceneObject, out _, out var toCanvas, out var root) || root is null || !root.IsScreenSpace) return false;
        var toScreen = toCanvas * RectLayout.CanvasToScreen(root);
        if (!Matrix3x2.Invert(toScreen, out var inverse)) return false;
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    internal void Place(in UiRect parentRect, out UiRect rect, out Vector2 pivotInParent)
    {
        var anchorMin = parentRect.PointAt(AnchorMin);
        var anchorMax = parentRect.PointAt(AnchorMax);
        var span = anchorMax - anchorMin;
        var size = span + SizeDelta;
        pivotInParent = anchorMin + span * Pivot + AnchoredPosition;
        rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }
}
