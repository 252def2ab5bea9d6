using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

// The rows the villages and machines draw: order rows, upgrade rows and the machine panel. The village decides
// what a row shows; these only put it on screen, so the rows' child names stay inside the HUD.
public sealed partial class UI_GameScene
{
    /// <summary>Shows order row <paramref name="_num"/>'s wait overlay with the time left, "mm : ss".</summary>
    public void ShowOrderWait(int _num, float secondsLeft)
    {
        var wait = OrderRow(_num)?.FindChild(HudNames.WaitImg);
        wait?.SetActive(true);
        if (wait?.FindChild(HudNames.WaitText)?.GetComponent<Text>() is { } text) text.Content = StageManager.WaitText(secondsLeft);
    }

    /// <summary>Hides order row <paramref name="_num"/>'s wait overlay.</summary>
    public void HideOrderWait(int _num) => OrderRow(_num)?.FindChild(HudNames.WaitImg)?.SetActive(false);

    /// <summary>Makes order row <paramref name="_num"/>'s claim button pressable or not.</summary>
    public void SetOrderClaimable(int _num, bool claimable)
    {
        if (OrderRow(_num)?.FindChild(HudNames.ClaimButton)?.GetComponent<Button>() is { } claim) claim.Interactable = claimable;
    }

    /// <summary>Writes upgrade row <paramref name="row"/>'s picture, name and explanation: its entry of each list, where the list has one.</summary>
    public void DrawUpgradeRowLabels(int row, IReadOnlyList<Sprite?> images, IReadOnlyList<string> names, IReadOnlyList<string> explains)
    {
        if (row < 0 || row >= _scrollUpgContent.Length || _scrollUpgContent[row] is not { } content) return;
        if (row < images.Count && content.FindChild(HudNames.UpgradeImage)?.GetComponent<Image>() is { } image) image.Sprite = images[row];
        if (row < names.Count && content.FindChild(HudNames.UpgradeNameText)?.GetComponent<Text>() is { } name) name.Content = names[row];
        if (row < explains.Count && content.FindChild(HudNames.ExplainText)?.GetComponent<Text>() is { } explain) explain.Content = explains[row];
    }

    /// <summary>
    /// Shows upgrade row <paramref name="row"/> with its next price: pressable, white and without the free offer
    /// when <paramref name="affordable"/>; otherwise not pressable, the price in <paramref name="unaffordableColor"/>
    /// and the free offer shown.
    /// </summary>
    public void DrawUpgradeRowPrice(int row, double price, bool affordable, Color unaffordableColor)
    {
        if (UpgradeButtonOf(row) is not { } button) return;
        _scrollUpgContent[row]?.SetActive(true);
        button.Interactable = affordable;
        button.SceneObject.FindChild(HudNames.FreeUpgradeButton)?.SetActive(!affordable);
        if (button.SceneObject.FindChild(HudNames.UpgradePriceText)?.GetComponent<Text>() is { } priceText)
        {
            Span<char> digits = stackalloc char[32];
            priceText.SetContent(NumberText.Of(price, digits));
            priceText.Color = affordable ? Color.White : unaffordableColor;
        }
        if (affordable && button.SceneObject.FindChild(HudNames.CoinImg)?.GetComponent<Image>() is { } coin) coin.Color = Color.White;
    }

    /// <summary>Shows upgrade row <paramref name="row"/> at its maximum: "Max" in white, not pressable, no free offer.</summary>
    public void DrawUpgradeRowMax(int row)
    {
        if (UpgradeButtonOf(row) is not { } button) return;
        if (button.SceneObject.FindChild(HudNames.UpgradePriceText)?.GetComponent<Text>() is { } priceText)
        {
            priceText.Content = "Max";
            priceText.Color = Color.White;
        }
        button.Interactable = false;
        button.SceneObject.FindChild(HudNames.FreeUpgradeButton)?.SetActive(false);
    }

    /// <summary>
    /// Fills the machine panel: the next level's price (or "Max" without one), the interval between blocks and
    /// what a level takes off it. The upgrade button is pressable only when <paramref name="affordable"/>.
    /// </summary>
    public void DrawMachinePanel(double? nextPrice, bool affordable, float interval)
    {
        if (BlockMachine_Upgrade_Price_Text is { } priceText)
        {
            priceText.Content = nextPrice is { } price ? NumberText.Of(price) : "Max";
            priceText.Color = affordable ? Color.White : MachineDisabledTextColor;
        }
        if (BlockMachine_Status_Text is { } status) status.Content = NumberText.Of(interval) + "s";
        if (BlockMachine_UpgradeValue_Text is { } value) value.Content = nextPrice is null ? "" : "-1s";
        if (BlockMachine_Upgrade_Button is not { } button) return;
        button.Interactable = affordable;
        // With a button, an unaffordable price takes the button's own disabled colour.
        if (!affordable && BlockMachine_Upgrade_Price_Text is { } text) text.Color = button.Colors.Disabled;
    }

    private static Color MachineDisabledTextColor => new(0.78f, 0.78f, 0.78f, 0.5f);

    private SceneObject? OrderRow(int slot) =>
        Order_Group is { } group && slot >= 0 && slot < group.ChildCount ? group.GetChild(slot) : null;

    private Button? UpgradeButtonOf(int row) => row >= 0 && row < _scrollUpgButtons.Length ? _scrollUpgButtons[row] : null;
}
