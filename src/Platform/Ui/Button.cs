using Conveyville.Platform.Input;

namespace Conveyville.Platform.Ui;

/// <summary>A control that runs its <see cref="OnClick"/> listeners when it is clicked while usable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners: persistent ones from the scene builder, run-time ones from code.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code: the listeners run when it is usable, as for a real click.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Click();
    }
}
