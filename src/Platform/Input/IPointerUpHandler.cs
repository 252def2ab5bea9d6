namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer that went down on the object came up.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system when the pointer that went down on the object came up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
