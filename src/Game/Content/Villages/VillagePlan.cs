using Conveyville.Game.Stage;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The tuning of one village: its vehicles, machines and their prices, buildings in fill order, the four
/// upgrade price tables, the dispatch interval and its site.
/// </summary>
public sealed record VillagePlan(
    string Name,
    StageManager.VehicleType VehicleType,
    MachinePlan[] Machines,
    double[] MachinePrices,
    BuildingPlan[] Buildings,
    double[] SpawnPrices,
    double[] SpeedPrices,
    double[] CapacityPrices,
    double[] RailPrices,
    float VehicleTerm,
    VillageSite Site);
