namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer moved during a drag of the object.</summary>
public interface IDragHandler
{
    /// <summary>Called by the event system when the pointer moved during a drag of the object.</summary>
    void OnDrag(PointerEventData eventData);
}
