using Conveyville.Game.World;

namespace Conveyville.Game.Content.Villages;

/// <summary>One block machine: its colour at start and its upgrade price table.</summary>
public sealed record MachinePlan(Block.BlockType Colour, double[] UpgradePrices);
