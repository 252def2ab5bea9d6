using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Lets the finger drag a content rect inside a viewport, on the axes allowed, always kept covering the
/// viewport (a content smaller than the viewport rests at its top-left), and lets it glide on after release
/// with <see cref="Inertia"/>, on real time. The content is expected to sit, unrotated and unscaled, under
/// the viewport (usually its child). A drag that starts on a button inside takes the press away from it.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _deceleration = 0.135f;
    private bool _dragging;
    private Vector2 _dragStartPointer;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

    /// <summary>The rect that moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The rect the content is seen through; null means the scroll rect's own rect.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves along x.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves along y.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed kept after one second (0–1).</summary>
    public float DecelerationRate
    {
        get => _deceleration;
        set => _deceleration = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _deceleration;
    }

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the finger is dragging the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => TryBounds(out var view, out var content) && content.Height > view.Height ? (view.Y - content.Y) / (content.Height - view.Height) : 1f;
        set
        {
            if (Content is null || !TryBounds(out var view, out var content) || content.Height <= view.Height) return;
            var target = view.Y - Math.Clamp(value, 0f, 1f) * (content.Height - view.Height);
            Content.AnchoredPosition += new Vector2(0, target - content.Y);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the viewport's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => TryBounds(out var view, out var content) && content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
        set
        {
            if (Content is null || !TryBounds(out var view, out var content) || content.Width <= view.Width) return;
            var target = view.X - Math.Clamp(value, 0f, 1f) * (content.Width - view.Width);
            Content.AnchoredPosition += new Vector2(target - content.X, 0);
        }
    }

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || eventData.Button != PointerButton.Left || ViewRect() is not { } view) return;
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        if (!view.TryScreenToLocal(eventData.PressPosition, out _dragStartPointer)) return;
        Velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _previousPosition = _contentStart;
        _dragging = true;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || ViewRect() is not { } view) return;
        if (!view.TryScreenToLocal(eventData.Position, out var pointer)) return;
        var target = _contentStart + (pointer - _dragStartPointer);
        var current = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y);
        Clamp();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Content is null) return;
        var dt = Engine.Time.UnscaledDelta;
        if (_dragging)
        {
            if (dt > 0)
            {
                var speed = (Content.AnchoredPosition - _previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
            }
        }
        else if (Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            Velocity *= MathF.Pow(_deceleration, dt);
            if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
            Content.AnchoredPosition += Velocity * dt;
            var moved = Clamp();
            Velocity = new Vector2(moved.X != 0 ? 0 : Velocity.X, moved.Y != 0 ? 0 : Velocity.Y);
        }
        else
        {
            Velocity = Vector2.Zero;
            Clamp();
        }
        _previousPosition = Content.AnchoredPosition;
    }

    /// <summary>Moves the content back inside the allowed range now; returns the correction made.</summary>
    public Vector2 Clamp()
    {
        if (Content is null || !TryBounds(out var view, out var content)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.X > view.X) offset.X = view.X - content.X;
            else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
            else if (content.Y > view.Y) offset.Y = view.Y - content.Y;
        }
        if (MathF.Abs(offset.X) < 1e-4f) offset.X = 0;
        if (MathF.Abs(offset.Y) < 1e-4f) offset.Y = 0;
        if (offset != Vector2.Zero) Content.AnchoredPosition += offset;
        return offset;
    }

    private RectTransform? ViewRect() => Viewport ?? GetComponent<RectTransform>();

    // The viewport's rect and the content's bounds, both in the viewport's own space.
    private bool TryBounds(out UiRect view, out UiRect content)
    {
        view = default;
        content = default;
        if (Content is null || ViewRect() is not { } viewport) return false;
        if (!RectLayout.TryCompute(viewport.SceneObject, out view, out var viewToCanvas, out _)) return false;
        if (!RectLayout.TryCompute(Content.SceneObject, out var rect, out var contentToCanvas, out _)) return false;
        if (!Matrix3x2.Invert(viewToCanvas, out var canvasToView)) return false;
        var toView = contentToCanvas * canvasToView;
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        content = UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }
}
