using Conveyville.Game.World;

namespace Conveyville.Game.Content.Villages;

/// <summary>One building: its place (a plot of the village's site), its colour, the blocks it needs and its look.</summary>
public sealed record BuildingPlan(int Slot, Block.BlockType Colour, int Size, BuildingStyle Style);
