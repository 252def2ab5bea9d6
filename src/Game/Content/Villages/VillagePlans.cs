using Conveyville.Game.World;
using static Conveyville.Game.Stage.StageManager;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The villages in play order: car villages first, then train villages. Each needs more blocks than the one
/// before and its prices rise with what it pays, so each takes a few minutes more play. A building pays ten
/// times the blocks it needs, and a later village starts with what the last one left, its boosts and its
/// order level, so the price factor rises faster than the blocks. Every first machine and first vehicle is
/// free, so a village can be started with no money at all.
/// </summary>
public static class VillagePlans
{
    private const Block.BlockType R = Block.BlockType.Red, Y = Block.BlockType.Yellow, G = Block.BlockType.Green, B = Block.BlockType.Blue;

    private static readonly double[] MachineUpgrades = [20, 50, 100, 180, 300];
    private static readonly double[] Vehicles = [0, 50, 130, 260, 450, 700, 1000, 1400];
    private static readonly double[] Speed = [40, 90, 170, 300, 500];
    private static readonly double[] Capacity = [30, 80, 160, 280, 460];
    private static readonly double[] Rails = [50, 110, 200, 340, 540];
    private static readonly double[] Machines = [0, 40, 110, 240, 400, 620, 900, 1250];

    /// <summary>Every village, first to last.</summary>
    public static IReadOnlyList<VillagePlan> All { get; } =
    [
        Plan("Meadowbrook", VehicleType.Car, 1, [R, Y, G, B], VillageSites.Meadow,
            (0, R, 15, BuildingStyle.House), (1, Y, 20, BuildingStyle.Shop), (2, G, 25, BuildingStyle.House), (3, B, 30, BuildingStyle.Tower)),
        Plan("Pinecove", VehicleType.Car, 5, [Y, R, B, G, Y], VillageSites.PineCove,
            (0, Y, 55, BuildingStyle.Shop), (1, R, 65, BuildingStyle.House), (2, B, 75, BuildingStyle.Tower),
            (3, G, 85, BuildingStyle.Hall), (4, Y, 95, BuildingStyle.House)),
        Plan("Saltmarsh", VehicleType.Car, 9, [G, R, B, Y, G, R], VillageSites.SaltMarsh,
            (0, G, 55, BuildingStyle.Hall), (1, R, 65, BuildingStyle.House), (2, B, 75, BuildingStyle.Tower),
            (3, Y, 85, BuildingStyle.Shop), (4, R, 90, BuildingStyle.Silo), (5, G, 100, BuildingStyle.Hall)),
        Plan("Ironford", VehicleType.Train, 15, [B, Y, R, G, B, Y], VillageSites.IronHills,
            (0, B, 100, BuildingStyle.Silo), (1, Y, 110, BuildingStyle.Shop), (2, R, 125, BuildingStyle.House),
            (3, G, 145, BuildingStyle.Tower), (4, B, 160, BuildingStyle.Hall), (5, Y, 175, BuildingStyle.Silo)),
        Plan("Harborview", VehicleType.Train, 18, [R, G, Y, B, R, G, Y, B], VillageSites.Harbour,
            (0, R, 100, BuildingStyle.House), (1, G, 115, BuildingStyle.Shop), (2, Y, 125, BuildingStyle.Tower),
            (3, B, 135, BuildingStyle.Hall), (4, R, 145, BuildingStyle.Silo), (5, G, 155, BuildingStyle.House),
            (6, Y, 160, BuildingStyle.Tower), (7, B, 170, BuildingStyle.Hall)),
    ];

    private static VillagePlan Plan(string name, VehicleType vehicles, double factor, Block.BlockType[] machineColours, VillageSite site,
        params (int Slot, Block.BlockType Colour, int Size, BuildingStyle Style)[] buildings)
    {
        var machines = new MachinePlan[machineColours.Length];
        for (var i = 0; i < machines.Length; i++)
            machines[i] = new MachinePlan(machineColours[i], Scaled(MachineUpgrades, factor * (1 + 0.15 * i)));
        return new VillagePlan(
            name,
            vehicles,
            machines,
            Scaled(Machines[..machines.Length], factor),
            buildings.Select(b => new BuildingPlan(b.Slot, b.Colour, b.Size, b.Style)).ToArray(),
            Scaled(Vehicles, factor),
            Scaled(Speed, factor),
            Scaled(Capacity, factor),
            Scaled(Rails, factor),
            1f,
            site);
    }

    // Prices rounded to tens, so the buttons show round numbers.
    private static double[] Scaled(double[] table, double factor) =>
        table.Select(price => Math.Round(price * factor / 10, MidpointRounding.AwayFromZero) * 10).ToArray();
}
