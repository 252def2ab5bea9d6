/*
 * Keeps the village's world buy button: FindBuyButton must store it first, because until then
 * binding its click to AddBlockMachine and switching its interactable state silently do nothing.
 */
using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    private Button? _machineBuyButton;

    /// <summary>The world buy button, found on first use.</summary>
    internal Button? MachineBuyButton => _machineBuyButton;

    private void FindBuyButton(SceneObject button) => _machineBuyButton = button.GetComponent<Button>();

    private void SetBuyButtonInteractable(bool interactable)
    {
        if (_machineBuyButton is not { } button) return;
        button.Interactable = interactable;
        // The price text is tinted separately, taking the button's own disabled colour so both
        // look disabled together.
        if (!interactable && _machinePriceText is { } text) text.Color = button.Colors.Disabled;
        else if (_machinePriceText is { } shown) shown.Color = Color.White;
    }

    private void BindBuyButton() => _machineBuyButton?.AddButtonEvent(() => AddBlockMachine(true));
}
