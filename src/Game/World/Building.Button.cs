/*
 * Looks the collect button up on every use, so binding or disabling it silently does nothing until
 * FindParts has found the canvas.
 */
using Conveyville.Game.Framework;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.World;

public sealed partial class Building
{
    private Button? CollectButtonControl => CollectButton?.GetComponent<Button>();

    private void BindCollectButton() => CollectButtonControl?.AddButtonEvent(Build_Button);

    private void SetCollectButtonInteractable(bool interactable)
    {
        if (CollectButtonControl is { } button) button.Interactable = interactable;
    }
}
