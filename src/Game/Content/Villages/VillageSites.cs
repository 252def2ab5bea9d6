using Conveyville.Platform.Rendering;
using static Conveyville.Game.Content.Villages.ScenePiece;
using static Conveyville.Game.Content.Villages.SceneryKind;
using static Conveyville.Game.Content.Villages.VillageSite;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The five places, each its own shape, palette and works: meadow farmland round a square loop, a forest road along a
/// pine cove, a causeway horseshoe on the salt marsh, a mine line in the iron hills and a harbour town on the quay.
/// The cove, the marsh and the harbour lie on the coast; the farmland and the hills are inland.
/// </summary>
public static class VillageSites
{
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    private static readonly Color Wheat = C(226, 196, 92), Greens = C(104, 170, 70), Soil = C(150, 112, 74);
    private static readonly Color Brine = C(168, 206, 206), SaltRim = C(186, 176, 150);

    /// <summary>Open farmland: the one-way loop round the green with its duck pond, homes along its first side, fields on both sides and below the factory.</summary>
    public static VillageSite Meadow { get; } = new(
        StorageX: 0, OutStemTop: 12.0f, InStemTop: 12.0f,
        Streets: [Across(-2.7f, 2.7f, 12.0f)],
        // The homes stand on both sides of the loop's first side, so a truck is soon at any of them.
        BuildingSlots: [new(5.0f, 0, 4.9f), new(0.4f, 0, 4.9f), new(5.0f, 0, 7.6f), new(0.4f, 0, 7.6f)],
        Look: new(Ground: C(132, 196, 96), Shore: Palette.Sand, Water: Palette.Sea, Road: Palette.Road, Plot: C(176, 140, 96), Fence: C(250, 246, 236),
            StorageWall: Palette.StorageWall, StorageRoof: Palette.StorageRoof, Yard: C(170, 142, 100)),
        Pieces:
        [
            Flat(Tint, "Green", -4.2f, 4.8f, 4.2f, 13.2f, C(118, 184, 86)),
            Flat(Water, "DuckPond", -1.1f, 9.2f, 1.1f, 10.8f, Palette.Sea, TextureKind.Waves, Palette.SeaFoam),
            Flat(Cover, "Field", -13.5f, 3.2f, -7.6f, 9.6f, Wheat, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", 7.6f, 6.4f, 13.5f, 13.0f, Greens, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", -10.0f, -24.2f, -3.2f, -17.0f, Wheat, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", 3.8f, -19.6f, 9.8f, -14.0f, Greens, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", -9.3f, -33.3f, -2.3f, -27.1f, Greens, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", 4.6f, -30.8f, 10.2f, -24.0f, Wheat, TextureKind.Stripes, Soil),
            Flat(Water, "Pond", 0.0f, -24.0f, 3.8f, -21.0f, Palette.Sea, TextureKind.Waves, Palette.SeaFoam),
            // Inland: more fields up the valley beyond the loop, where the sea would be on a coast.
            Flat(Cover, "Field", -12.5f, 17.0f, -4.5f, 23.5f, Greens, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", -2.5f, 17.5f, 5.5f, 24.5f, Wheat, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", 7.5f, 16.5f, 13.5f, 22.5f, Greens, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", -9.0f, 26.5f, 0.0f, 32.5f, Wheat, TextureKind.Stripes, Soil),
            Flat(Cover, "Field", 3.0f, 27.0f, 11.0f, 33.0f, Greens, TextureKind.Stripes, Soil),
        ],
        Tall: [PropKind.RoundTree], TallCount: 46,
        Low: [PropKind.Bush, PropKind.HayBale, PropKind.Bush, PropKind.Rock], LowCount: 22,
        Seed: 11, Works: WorksStyle.Farm, Coast: false,
        Line: [new(2.7f, 12.0f), new(-2.7f, 12.0f)]);

    /// <summary>A pine forest cove: one-way up the avenue from the storage, across and down the lane by the cove and its boats.</summary>
    public static VillageSite PineCove { get; } = new(
        StorageX: 0, OutStemTop: 9.2f, InStemTop: 9.2f,
        Streets: [Across(-2.7f, 2.7f, 9.2f)],
        BuildingSlots: [new(5.0f, 0, 5.2f), new(0.4f, 0, 6.9f), new(-5.0f, 0, 6.7f), new(5.0f, 0, 8.6f), new(-1.6f, 0, 11.5f)],
        Look: new(Ground: C(74, 124, 78), Shore: C(196, 186, 150), Water: C(48, 120, 150), Road: C(104, 98, 92), Plot: C(140, 108, 76), Fence: C(120, 84, 56),
            StorageWall: C(150, 96, 60), StorageRoof: C(64, 92, 72), Yard: C(118, 92, 66)),
        Pieces:
        [
            Flat(Tint, "Needles", -5.6f, 4.6f, 6.6f, 12.8f, C(122, 118, 72)),
            Flat(Water, "Cove", -20.0f, 3.6f, -8.6f, 18.4f, C(48, 120, 150), TextureKind.Waves, C(120, 184, 200)),
            Thing(PropKind.Boat, -12.6f, 9.8f, 0.8f, 20),
            Thing(PropKind.Boat, -13.4f, 5.2f, 0.8f, -35),
            Flat(Water, "Lake", -8.0f, -29.0f, 1.0f, -22.0f, C(48, 120, 150), TextureKind.Waves, C(120, 184, 200)),
            Thing(PropKind.Boat, -3.6f, -25.6f, 0.8f, 70),
        ],
        Tall: [PropKind.Pine, PropKind.Pine, PropKind.Pine, PropKind.Birch], TallCount: 70,
        Low: [PropKind.Rock, PropKind.Bush, PropKind.Rock], LowCount: 14,
        Seed: 23, Works: WorksStyle.Sawmill, Coast: true,
        Line: [new(2.7f, 9.2f), new(-2.7f, 9.2f)]);

    /// <summary>Salt flats and marsh by the sea: a one-way causeway loop round a reed pool, salt pans on both sides.</summary>
    public static VillageSite SaltMarsh { get; } = new(
        StorageX: -2.4f, OutStemTop: 5.0f, InStemTop: 12.8f,
        Streets: [Across(0.3f, 5.6f, 5.0f), Along(5.6f, 5.0f, 12.8f), Across(-5.1f, 5.6f, 12.8f)],
        BuildingSlots: [new(-3.1f, 0, 7.3f), new(3.3f, 0, 7.3f), new(-2.3f, 0, 3.0f), new(2.9f, 0, 2.7f), new(-3.1f, 0, 10.2f), new(3.3f, 0, 10.2f)],
        Look: new(Ground: C(196, 190, 142), Shore: C(176, 164, 130), Water: C(84, 146, 150), Road: C(150, 146, 136), Plot: C(168, 150, 112), Fence: C(110, 96, 80),
            StorageWall: C(226, 222, 210), StorageRoof: C(70, 110, 140), Yard: C(228, 224, 210)),
        Pieces:
        [
            Flat(Water, "ReedPool", -1.6f, 6.8f, 1.6f, 11.8f, C(84, 146, 150), TextureKind.Waves, C(150, 196, 190)),
            Pans(-13.8f, 3.0f, -8.2f, 7.4f, SaltRim, Brine),
            Pans(-13.8f, 8.2f, -8.2f, 12.6f, SaltRim, Brine),
            Pans(8.2f, 3.0f, 13.8f, 7.4f, SaltRim, Brine),
            Pans(8.2f, 8.2f, 13.8f, 12.6f, SaltRim, Brine),
            Flat(Water, "Marsh", -12.0f, -22.0f, -2.0f, -15.0f, C(84, 146, 150), TextureKind.Waves, C(150, 196, 190)),
            Flat(Water, "Marsh", 2.0f, -30.0f, 11.0f, -24.5f, C(84, 146, 150), TextureKind.Waves, C(150, 196, 190)),
            Pans(-10.0f, -36.0f, -3.0f, -28.0f, SaltRim, Brine, 3, 3),
            Pans(3.0f, -20.0f, 10.0f, -14.0f, SaltRim, Brine, 3, 2),
            Thing(PropKind.SaltHeap, -6.0f, -13.7f, 1.2f), Thing(PropKind.SaltHeap, 11.5f, -18.0f, 1.3f),
        ],
        Tall: [], TallCount: 0,
        Low: [PropKind.Reeds, PropKind.Reeds, PropKind.Reeds, PropKind.SaltHeap, PropKind.Bush, PropKind.Rock], LowCount: 70,
        Seed: 37, Works: WorksStyle.Saltworks, Coast: true,
        Line: [new(0.3f, 5.0f), new(5.6f, 5.0f), new(5.6f, 12.8f), new(-5.1f, 12.8f)]);

    /// <summary>Iron hills: a one-way loop up the out stem and down the in stem, a siding to the mine, spoil heaps and birches.</summary>
    public static VillageSite IronHills { get; } = new(
        StorageX: 0, OutStemTop: 11.4f, InStemTop: 11.4f,
        Streets: [Across(-7.4f, 2.7f, 11.4f), Along(-7.4f, 5.0f, 11.4f)],
        BuildingSlots: [new(0.4f, 0, 6.5f), new(-5.05f, 0, 6.6f), new(0.4f, 0, 9.1f), new(5.05f, 0, 6.6f), new(-5.05f, 0, 9.0f), new(-5.05f, 0, 3.0f)],
        Look: new(Ground: C(176, 138, 98), Shore: C(150, 128, 108), Water: C(70, 120, 140), Road: C(118, 100, 88), Plot: C(120, 96, 80), Fence: C(90, 84, 86),
            StorageWall: C(120, 110, 104), StorageRoof: C(160, 72, 54), Yard: C(88, 80, 78)),
        Pieces:
        [
            Flat(Tint, "Gravel", -8.6f, 1.6f, 8.6f, 12.6f, C(164, 128, 94)),
            Thing(PropKind.Headframe, -7.4f, 2.4f, 1.1f),
            Thing(PropKind.SpoilHeap, -10.6f, 7.6f, 1.2f), Thing(PropKind.SpoilHeap, 10.6f, 10.6f, 1.3f),
            Thing(PropKind.SpoilHeap, 10.2f, 3.0f, 1.0f), Thing(PropKind.SpoilHeap, -11.0f, -2.0f, 1.1f),
            Flat(Water, "PitLake", -9.0f, -27.0f, -1.0f, -20.0f, C(70, 120, 140), TextureKind.Waves, C(140, 180, 190)),
            Thing(PropKind.SpoilHeap, 6.0f, -16.0f, 2.0f), Thing(PropKind.SpoilHeap, 8.0f, -27.0f, 2.4f),
            Thing(PropKind.SpoilHeap, -4.0f, -34.0f, 2.2f), Thing(PropKind.SpoilHeap, -10.5f, -14.5f, 1.8f),
            Thing(PropKind.Headframe, 1.6f, -20.5f, 1.4f),
            // Inland: the hills run on beyond the loop, heaped with spoil, where the sea would be on a coast.
            Thing(PropKind.SpoilHeap, -8.5f, 19.5f, 2.6f), Thing(PropKind.SpoilHeap, 1.0f, 22.5f, 3.2f),
            Thing(PropKind.SpoilHeap, 10.5f, 19.0f, 2.4f), Thing(PropKind.SpoilHeap, -4.0f, 29.5f, 3.0f),
            Thing(PropKind.SpoilHeap, 8.0f, 30.0f, 2.8f), Thing(PropKind.Headframe, 5.0f, 16.0f, 1.2f),
        ],
        Tall: [PropKind.Birch, PropKind.Birch, PropKind.SpoilHeap], TallCount: 34,
        Low: [PropKind.Rock, PropKind.Rock, PropKind.Barrels, PropKind.Crates], LowCount: 30,
        Seed: 41, Works: WorksStyle.Ironworks, Coast: false,
        Line: [new(2.7f, 11.4f), new(-2.7f, 11.4f)]);

    /// <summary>A harbour town: a one-way loop round the blocks, the quay and the basin with its boats, a canal below.</summary>
    public static VillageSite Harbour { get; } = new(
        StorageX: 2.4f, OutStemTop: 8.4f, InStemTop: 4.4f,
        Streets: [Across(-4.4f, -0.3f, 4.4f), Across(-4.4f, 5.1f, 8.4f), Along(-4.4f, 4.4f, 8.4f)],
        BuildingSlots:
        [
            new(-2.4f, 0, 6.4f), new(0.4f, 0, 6.4f), new(3.1f, 0, 6.4f), new(-2.8f, 0, 2.0f),
            new(7.4f, 0, 6.4f), new(-2.4f, 0, 10.5f), new(0.4f, 0, 10.5f), new(3.1f, 0, 10.5f),
        ],
        Look: new(Ground: C(170, 186, 120), Shore: C(176, 170, 160), Water: C(40, 120, 176), Road: Palette.TrackBed, Plot: C(160, 150, 140), Fence: C(236, 236, 230),
            StorageWall: C(190, 80, 64), StorageRoof: C(70, 70, 84), Yard: C(168, 162, 154)),
        Pieces:
        [
            Flat(Tint, "Cobbles", -5.4f, 1.0f, 6.4f, 13.8f, C(196, 184, 164), TextureKind.Checker, C(184, 172, 152)),
            Flat(Tint, "Quay", -7.0f, 1.0f, -5.4f, 18.4f, C(176, 170, 160)),
            Flat(Water, "Basin", -22.0f, 1.0f, -7.0f, 18.4f, C(40, 120, 176), TextureKind.Waves, Palette.SeaFoam),
            Thing(PropKind.Boat, -8.4f, 4.0f), Thing(PropKind.Boat, -8.4f, 7.6f), Thing(PropKind.Boat, -8.4f, 11.2f, 1, 180),
            Thing(PropKind.Boat, -11.0f, 9.0f, 1.1f, 90), Thing(PropKind.Boat, -10.2f, 14.6f, 1, 160),
            Thing(PropKind.Lighthouse, -6.2f, 15.4f),
            // Lamps stand well apart from the crates and barrels along the narrow quay, so no post seems to grow out of them.
            Thing(PropKind.Lamp, -6.2f, 5.0f), Thing(PropKind.Lamp, -6.2f, 8.6f), Thing(PropKind.Lamp, -6.2f, 13.3f),
            Thing(PropKind.Crates, -6.2f, 2.2f), Thing(PropKind.Barrels, -6.2f, 11.2f),
            Flat(Water, "Canal", -2.0f, -40.0f, 2.0f, -13.0f, C(40, 120, 176), TextureKind.Waves, Palette.SeaFoam),
            Flat(Tint, "Quay", -3.4f, -40.0f, -2.0f, -13.0f, C(176, 170, 160)),
            Flat(Tint, "Quay", 2.0f, -40.0f, 3.4f, -13.0f, C(176, 170, 160)),
            Thing(PropKind.Boat, 0.0f, -17.0f), Thing(PropKind.Boat, -0.6f, -23.0f, 0.9f, 10),
            Thing(PropKind.Boat, 0.5f, -30.0f, 1, 180), Thing(PropKind.Boat, 0, -36.0f),
            Thing(PropKind.Crates, -2.7f, -19.0f), Thing(PropKind.Barrels, 2.7f, -21.0f), Thing(PropKind.Crates, 2.7f, -33.0f),
            Thing(PropKind.Lamp, -2.7f, -15.0f), Thing(PropKind.Lamp, 2.7f, -27.0f), Thing(PropKind.Lamp, -2.7f, -31.0f),
        ],
        Tall: [PropKind.RoundTree], TallCount: 22,
        Low: [PropKind.Crates, PropKind.Barrels, PropKind.Bush], LowCount: 18,
        Seed: 53, Works: WorksStyle.Docks, Coast: true,
        Line: [new(5.1f, 8.4f), new(-4.4f, 8.4f), new(-4.4f, 4.4f), new(-0.3f, 4.4f)]);
}
