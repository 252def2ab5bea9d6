using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    private Text? _machinePriceText;

    /// <summary>The world buy button's price text, found on first use.</summary>
    internal Text? MachinePriceText => _machinePriceText;

    /// <summary>The price of the next machine, or null when every machine is bought.</summary>
    public double? NextMachinePrice =>
        _blockMachineCount < _blockMachineList.Count && _blockMachineCount < _blockMachine_Prices.Length
            ? _blockMachine_Prices[_blockMachineCount]
            : null;

    /// <summary>The world buy button: above the next machine with its price, hidden once every machine is bought.</summary>
    public void CheckMoney()
    {
        if (_machineCanvas is null) return;
        if (_machinePriceText is null && _machineCanvas.ChildCount > 1)
        {
            var button = _machineCanvas.GetChild(1);
            FindBuyButton(button);
            _machinePriceText = button.FindChild(WorldNames.MachinePriceText)?.GetComponent<Text>();
        }
        if (_blockMachineCount >= _blockMachineList.Count)
        {
            _machineCanvas.SetActive(false);
            return;
        }
        _machineCanvas.SetActive(true);
        _machineCanvas.Transform.Position = _blockMachineList[_blockMachineCount].Transform.Position + Vector3.UnitY * 0.05f;
        var price = NextMachinePrice ?? 0;
        var affordable = Managers.Game is { } game && game.money >= price;
        if (_machinePriceText is { } text)
        {
            text.Content = NumberText.Of(price);
            text.Color = affordable ? Color.White : DisabledColor;
        }
        // Sets the price text to the button's own disabled colour when there is a button.
        SetBuyButtonInteractable(affordable);
    }

    /// <summary>Buys the next machine (paying its price when <paramref name="isPay"/>) and starts it.</summary>
    public void AddBlockMachine(bool isPay = true)
    {
        if (_blockMachineCount >= _blockMachineList.Count) return;
        if (isPay) Managers.Game?.CalcMoney(-(NextMachinePrice ?? 0));
        _blockMachineList[_blockMachineCount].SceneObject.SetActive(true);
        OnMachineBought(_blockMachineCount);
        _blockMachineCount++;
        GameSave.Store.Set(VillageKeys.BlockMachineCount, _blockMachineCount);
        SendEvent("BlockMachine", $"{GroupName}_StageNum-{NumberText.Of(_stageLevel)}_MachineCount-{NumberText.Of(_blockMachineCount)}");
        OpenFactoryShape(_blockMachineCount);
        CheckMoney();
    }

    /// <summary>Refreshes the upgrade list against the money.</summary>
    public void ChangeUI() => CheckScrollUpgradePrice();

    /// <summary>Draws the four upgrade rows of the HUD.</summary>
    public void CheckScrollUpgradePrice() => DrawUpgradeRows();

    private static string GroupName => GameEvents.GroupName;

    private static void SendEvent(string name, string value) => GameEvents.Send(name, value);

    private static Color DisabledColor => new(0.78f, 0.78f, 0.78f, 0.5f);
}
