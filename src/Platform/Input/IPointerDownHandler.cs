namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer went down on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system when the pointer went down on the object (or a child without its own handler).</summary>
    void OnPointerDown(PointerEventData eventData);
}
