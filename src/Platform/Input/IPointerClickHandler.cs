namespace Conveyville.Platform.Input;

/// <summary>A component that wants to know when the pointer went down and came up on the object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system when the pointer went down and came up on the object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
