namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when a drag of the object ended.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system when a drag of the object ended.</summary>
    void OnEndDrag(PointerEventData eventData);
}
