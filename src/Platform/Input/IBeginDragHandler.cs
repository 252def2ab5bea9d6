namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when a drag of the object began (the pointer moved past the drag threshold).</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system when a drag of the object began (the pointer moved past the drag threshold).</summary>
    void OnBeginDrag(PointerEventData eventData);
}
