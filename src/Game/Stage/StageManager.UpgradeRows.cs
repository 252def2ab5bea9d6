using Conveyville.Game.Framework;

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
        if (Hud is not { } hud) return;
        for (var row = 0; row < 4; row++) hud.DrawUpgradeRowLabels(row, scrollUpImg, scrollUpName, scrollUpExplain);
        var money = Managers.Game?.money ?? 0;
        for (var row = 0; row < 4; row++)
        {
            var level = RowLevel(row);
            var prices = RowPrices(row);
            if (level < prices.Length) hud.DrawUpgradeRowPrice(row, prices[level], money >= prices[level], _redColor);
            else hud.DrawUpgradeRowMax(row);
        }
    }
}
