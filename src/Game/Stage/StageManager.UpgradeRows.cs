using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>Upgrade rows of <see cref="VehicleUpgrade"/>.</summary>
    public const int RowAddVehicle = 0, RowVehicleSpeed = 1, RowVehicleCapacity = 2, RowRailSpeed = 3;

    /// <summary>The level of upgrade row <paramref name="row"/>, or 0 for an unknown row.</summary>
    public int RowLevel(int row) => row switch
    {
        RowAddVehicle => _vehicle_Spawn_Level,
        RowVehicleSpeed => _vehicle_Speed_Level,
        RowVehicleCapacity => _vehicle_Capacity_Level,
        RowRailSpeed => _rail_Speed_Level,
        _ => 0,
    };

    /// <summary>The price table of upgrade row <paramref name="row"/> (its length is the row's maximum), or empty.</summary>
    public double[] RowPrices(int row) => (row switch
    {
        RowAddVehicle => _spawnLevel_Prices,
        RowVehicleSpeed => _speedLevel_Prices,
        RowVehicleCapacity => _capacityLevel_Prices,
        RowRailSpeed => _railSpeedLevel_Prices,
        _ => null,
    }) ?? [];

    /// <summary>The four rows of the HUD's upgrade list: picture, name and explanation, then the price against the money or "Max".</summary>
    private void DrawUpgradeRows()
    {
        if ((_gameUi ?? Managers._gameUi) is not { } hud) return;
        for (var row = 0; row < 4; row++)
        {
            if (hud._scrollUpgContent[row] is not { } content) continue;
            if (row < scrollUpImg.Length && content.FindChild("Image")?.GetComponent<Image>() is { } image) image.Sprite = scrollUpImg[row];
            if (row < scrollUpName.Length && content.FindChild("Name_Text")?.GetComponent<Text>() is { } name) name.Content = scrollUpName[row];
            if (row < scrollUpExplain.Length && content.FindChild("Explain_Text")?.GetComponent<Text>() is { } explain)
                explain.Content = scrollUpExplain[row];
        }
        var money = Managers.Game?.money ?? 0;
        Span<char> digits = stackalloc char[32];
        for (var row = 0; row < 4; row++)
        {
            if (hud._scrollUpgButtons[row] is not { } button) continue;
            var level = RowLevel(row);
            var prices = RowPrices(row);
            var priceText = button.SceneObject.FindChild("UpgradePrice_Text")?.GetComponent<Text>();
            var free = button.SceneObject.FindChild("Rv_Button");
            if (level < prices.Length)
            {
                hud._scrollUpgContent[row]?.SetActive(true);
                var price = prices[level];
                var affordable = money >= price;
                button.Interactable = affordable;
                free?.SetActive(!affordable);
                if (priceText is not null)
                {
                    priceText.SetContent(NumberText.Of(price, digits));
                    priceText.Color = affordable ? Color.White : _redColor;
                }
                if (affordable && button.SceneObject.FindChild("Coin_Img")?.GetComponent<Image>() is { } coin) coin.Color = Color.White;
            }
            else
            {
                if (priceText is not null)
                {
                    priceText.Content = "Max";
                    priceText.Color = Color.White;
                }
                button.Interactable = false;
                free?.SetActive(false);
            }
        }
    }
}
