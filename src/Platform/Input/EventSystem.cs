using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Input;

/// <summary>
/// Routes the finger (touch 0, the mouse's button 0) to what lies under it, every frame before the updates:
/// enter and exit as it moves, down on the object hit (or its first ancestor with a handler), up to the
/// object that took the press, a click when it comes up on that same object (decided by what is top-most at
/// that moment), and begin-drag, drag and end-drag once it has moved past <see cref="DragThreshold"/>.
/// UI is tested first (top canvas first, raycast-target flags, canvas groups, masks); when no UI is hit, the
/// world raycasters are asked. The first enabled event system is the current one; others stay idle.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerEventData _pointer = new(0);
    private long _raycastFrame = -1;
    private float _dragThreshold = 10f;

    /// <summary>The current event system of the current engine, or null.</summary>
    public static EventSystem? Current => Engine.CurrentOrNull?.Ui.CurrentEventSystem;

    /// <summary>How far (in screen pixels) the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = float.IsFinite(value) && value >= 0 ? value : _dragThreshold;
    }

    /// <summary>Whether this event system is the one that routes the pointer.</summary>
    public bool IsCurrent => Engine.Ui.CurrentEventSystem == this;

    /// <summary>The finger's event data (what it is over, what it pressed, what it drags).</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Whether the pointer is over a UI graphic; pointer 0 (and -1, the mouse) is the one finger.</summary>
    public bool IsPointerOverUi(int pointerId = 0)
    {
        if (pointerId is not (0 or -1)) return false;
        RefreshRaycast();
        return _pointer.PointerCurrentRaycast.IsUi;
    }

    /// <summary>What the pointer is over this frame.</summary>
    public PointerRaycastResult CurrentRaycast
    {
        get
        {
            RefreshRaycast();
            return _pointer.PointerCurrentRaycast;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        ReleasePointer();
        Engine.Ui.Unregister(this);
    }

    /// <inheritdoc />
    protected internal override void OnEarlyUpdate()
    {
        if (!IsCurrent) return;
        var input = Engine.Input;
        if (!input.HasPointer) return;
        var data = _pointer;
        data.Position = input.PointerPosition;
        data.Delta = input.PointerDelta;
        data.PointerCurrentRaycast = Engine.Ui.RaycastPointer(data.Position);
        _raycastFrame = Engine.Time.FrameCount;
        var hit = data.PointerCurrentRaycast.Target;
        UpdateHover(hit);
        if (input.WasButtonPressed(0))
            Press(input.TryGetTouch(0, out var touch) ? touch.PressPosition : data.Position, hit);
        if (data.PointerDrag is not null && (input.IsButtonHeld(0) || input.WasButtonReleased(0))) Drag();
        if (input.WasButtonReleased(0)) Release(hit, clicks: !input.TouchEndedByFocusLoss);
    }

    private void RefreshRaycast()
    {
        var frame = Engine.Time.FrameCount;
        if (_raycastFrame == frame) return;
        var input = Engine.Input;
        if (!input.HasPointer) return;
        _pointer.PointerCurrentRaycast = Engine.Ui.RaycastPointer(input.PointerPosition);
        _raycastFrame = frame;
    }

    private void Press(Vector2 pressPosition, SceneObject? hit)
    {
        var data = _pointer;
        data.Button = PointerButton.Left;
        data.PressPosition = pressPosition;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.RawPointerPress = hit;
        data.PointerPress = PointerEvents.Bubble(hit, data, PointerEvents.Down) ?? PointerEvents.FindHandler<IPointerClickHandler>(hit);
        data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        var data = _pointer;
        if (!data.Dragging)
        {
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < _dragThreshold * _dragThreshold) return;
            PointerEvents.Execute(data.PointerDrag, data, PointerEvents.BeginDrag);
            data.Dragging = true;
            // A drag taken by another object (a list around a button) takes the press away: no click.
            if (data.PointerPress != data.PointerDrag)
            {
                PointerEvents.Execute(data.PointerPress, data, PointerEvents.Up);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.IsPointerMoving) PointerEvents.Execute(data.PointerDrag, data, PointerEvents.Drag);
    }

    private void Release(SceneObject? hit, bool clicks)
    {
        var data = _pointer;
        var pressed = data.PointerPress;
        PointerEvents.Execute(pressed, data, PointerEvents.Up);
        if (clicks && pressed is not null && data.EligibleForClick && PointerEvents.FindHandler<IPointerClickHandler>(hit) == pressed)
            PointerEvents.Execute(pressed, data, PointerEvents.Click);
        if (data.Dragging) PointerEvents.Execute(data.PointerDrag, data, PointerEvents.EndDrag);
        ClearPress();
    }

    private void ReleasePointer()
    {
        var data = _pointer;
        PointerEvents.Execute(data.PointerPress, data, PointerEvents.Up);
        if (data.Dragging) PointerEvents.Execute(data.PointerDrag, data, PointerEvents.EndDrag);
        ClearPress();
        UpdateHover(null);
        _raycastFrame = -1;
    }

    private void ClearPress()
    {
        var data = _pointer;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.EligibleForClick = false;
        data.Dragging = false;
    }

    private void UpdateHover(SceneObject? target)
    {
        var data = _pointer;
        var old = data.PointerEnter;
        if (old == target) return;
        var root = CommonAncestor(old, target);
        for (var o = old; o is not null && o != root; o = o.Parent)
        {
            PointerEvents.Execute(o, data, PointerEvents.Exit);
            data.HoveredList.Remove(o);
        }
        data.PointerEnter = target;
        for (var o = target; o is not null && o != root; o = o.Parent)
        {
            PointerEvents.Execute(o, data, PointerEvents.Enter);
            data.HoveredList.Add(o);
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var o = a; o is not null; o = o.Parent)
            if (b.IsChildOf(o)) return o;
        return null;
    }
}
