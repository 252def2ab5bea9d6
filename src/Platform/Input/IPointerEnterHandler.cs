namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer moved onto the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the event system when the pointer moved onto the object or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
