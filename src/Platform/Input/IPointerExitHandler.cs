namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer left the object and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the event system when the pointer left the object and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
