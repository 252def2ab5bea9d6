using System.Numerics;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The place of one village: where its storage stands (its x; the factory row stays in the middle), how far its
/// stems run up to the streets, the streets or tracks themselves, its building plots, its palette, the scenery
/// placed by hand and what grows at random on the free ground (tall things only away from the buildings), the
/// works its factory stands in, and whether it lies on the coast (a shore and the sea beyond the village) or
/// inland, its own ground running on to the horizon. A
/// village's line is one loop its vehicles drive: from the station up the out stem, through the corners of
/// <paramref name="Line"/> and down the in stem back into the station.
/// </summary>
public sealed record VillageSite(
    float StorageX,
    float OutStemTop,
    float InStemTop,
    GroundRect[] Streets,
    Vector3[] BuildingSlots,
    VillageLook Look,
    ScenePiece[] Pieces,
    PropKind[] Tall,
    int TallCount,
    PropKind[] Low,
    int LowCount,
    int Seed,
    WorksStyle Works,
    bool Coast,
    Vector2[]? Line = null)
{
    /// <summary>A street or track along x from <paramref name="x1"/> to <paramref name="x2"/> at depth <paramref name="z"/>, ends included.</summary>
    public static GroundRect Across(float x1, float x2, float z) =>
        new(new Vector2(MathF.Min(x1, x2) - VillageLayout.RoadWidth / 2, z - VillageLayout.RoadWidth / 2),
            new Vector2(MathF.Max(x1, x2) + VillageLayout.RoadWidth / 2, z + VillageLayout.RoadWidth / 2));

    /// <summary>A street or track along z from <paramref name="z1"/> to <paramref name="z2"/> at <paramref name="x"/>, ends included.</summary>
    public static GroundRect Along(float x, float z1, float z2) =>
        new(new Vector2(x - VillageLayout.RoadWidth / 2, MathF.Min(z1, z2) - VillageLayout.RoadWidth / 2),
            new Vector2(x + VillageLayout.RoadWidth / 2, MathF.Max(z1, z2) + VillageLayout.RoadWidth / 2));
}
