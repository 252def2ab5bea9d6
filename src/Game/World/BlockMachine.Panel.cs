using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.World;

public sealed partial class BlockMachine
{
    /// <summary>Fills the HUD's machine panel for this machine: next price (or "Max"), interval and what a level gives.</summary>
    public void CheckPrice()
    {
        var hud = Managers._gameUi;
        if (hud is null) return;
        var hasLevel = _level < _upgradePrices.Length;
        var price = hasLevel ? _upgradePrices[_level] : 0;
        var affordable = hasLevel && Managers.Game is { } game && game.money >= price;
        if (hud.BlockMachine_Upgrade_Price_Text is { } priceText)
        {
            priceText.Content = hasLevel ? NumberText.Of(price) : "Max";
            priceText.Color = affordable ? Color.White : DisabledTextColor;
        }
        if (hud.BlockMachine_Status_Text is { } status) status.Content = NumberText.Of(_spawnInterval) + "s";
        if (hud.BlockMachine_UpgradeValue_Text is { } value) value.Content = hasLevel ? "-1s" : "";
        // Sets the price text to the button's own disabled colour when there is a button.
        SetUpgradeButton(affordable);
    }

    private static Color DisabledTextColor => new(0.78f, 0.78f, 0.78f, 0.5f);
}
