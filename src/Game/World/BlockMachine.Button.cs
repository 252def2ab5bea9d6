/*
 * Switches the HUD's upgrade button and gives its price text the button's disabled colour.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.World;

public sealed partial class BlockMachine
{
    private void SetUpgradeButton(bool interactable)
    {
        if (Managers._gameUi?.BlockMachine_Upgrade_Button is not { } button) return;
        button.Interactable = interactable;
        // Enabling leaves the text's colour as it was.
        if (!interactable && Managers._gameUi.BlockMachine_Upgrade_Price_Text is { } text) text.Color = button.Colors.Disabled;
    }
}
