using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Villages;

/// <summary>The palette of one village: its ground, shore and water, its road or track bed, its plots and fences, its storage and factory yard.</summary>
public sealed record VillageLook(
    Color Ground,
    Color Shore,
    Color Water,
    Color Road,
    Color Plot,
    Color Fence,
    Color StorageWall,
    Color StorageRoof,
    Color Yard);
