using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Input;

/// <summary>
/// The state of one pointer as the event system sees it, handed to every pointer handler. One instance per
/// pointer is reused from frame to frame; handlers should copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    private readonly List<SceneObject> _hovered = new();

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer's id (0 for the mouse, which is the one finger).</summary>
    public int PointerId { get; }

    /// <summary>The button of the press.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over (the one that got the last enter).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the current press (it gets the up and, maybe, the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press began, whether or not it handles presses.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag of the current press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>What the pointer is over this frame.</summary>
    public PointerRaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>What the pointer was over when the press began.</summary>
    public PointerRaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now would click (false once a drag took the press away).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta != Vector2.Zero;

    /// <summary>The objects the pointer is over, from the hit object up through its ancestors.</summary>
    public IReadOnlyList<SceneObject> Hovered => _hovered;

    internal List<SceneObject> HoveredList => _hovered;
}
