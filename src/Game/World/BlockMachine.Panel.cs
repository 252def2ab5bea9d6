using Conveyville.Game.Framework;

namespace Conveyville.Game.World;

public sealed partial class BlockMachine
{
    /// <summary>Fills the HUD's machine panel for this machine: next price (or "Max"), interval and what a level gives.</summary>
    public void CheckPrice()
    {
        var hasLevel = _level < _upgradePrices.Length;
        double? price = hasLevel ? _upgradePrices[_level] : null;
        var affordable = price is { } p && Managers.Game is { } game && game.money >= p;
        Managers._gameUi?.DrawMachinePanel(price, affordable, _spawnInterval);
    }
}
