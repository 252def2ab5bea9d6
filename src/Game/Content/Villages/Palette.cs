using Conveyville.Game.World;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Villages;

/// <summary>The colours of the villages: the four block colours and the scenery.</summary>
public static class Palette
{
    /// <summary>The block colours, indexed by <see cref="Block.BlockType"/>.</summary>
    public static readonly Color[] Blocks =
    [
        Color.FromBytes(232, 72, 62),
        Color.FromBytes(246, 196, 46),
        Color.FromBytes(78, 196, 96),
        Color.FromBytes(58, 140, 232),
    ];

    /// <summary>Grass.</summary>
    public static readonly Color Grass = Color.FromBytes(132, 196, 96);

    /// <summary>Darker grass for patches.</summary>
    public static readonly Color GrassDark = Color.FromBytes(110, 176, 84);

    /// <summary>Asphalt of the roads.</summary>
    public static readonly Color Road = Color.FromBytes(92, 98, 110);

    /// <summary>Road markings.</summary>
    public static readonly Color RoadLine = Color.FromBytes(236, 236, 228);

    /// <summary>Gravel bed of the train track.</summary>
    public static readonly Color TrackBed = Color.FromBytes(150, 128, 104);

    /// <summary>Steel of rails and sleepers.</summary>
    public static readonly Color Steel = Color.FromBytes(84, 80, 86);

    /// <summary>Sand of the shore.</summary>
    public static readonly Color Sand = Color.FromBytes(240, 222, 170);

    /// <summary>Sea water.</summary>
    public static readonly Color Sea = Color.FromBytes(56, 156, 214);

    /// <summary>Wave crests of the sea.</summary>
    public static readonly Color SeaFoam = Color.FromBytes(150, 214, 244);

    /// <summary>Light machine metal.</summary>
    public static readonly Color Metal = Color.FromBytes(204, 210, 220);

    /// <summary>Dark machine metal.</summary>
    public static readonly Color MetalDark = Color.FromBytes(112, 120, 136);

    /// <summary>Conveyor belt rubber.</summary>
    public static readonly Color Belt = Color.FromBytes(58, 62, 72);

    /// <summary>Conveyor belt ridges.</summary>
    public static readonly Color BeltRidge = Color.FromBytes(96, 100, 112);

    /// <summary>Wall of the storage.</summary>
    public static readonly Color StorageWall = Color.FromBytes(214, 120, 64);

    /// <summary>Roof of the storage.</summary>
    public static readonly Color StorageRoof = Color.FromBytes(150, 74, 52);

    /// <summary>Concrete of foundations.</summary>
    public static readonly Color Concrete = Color.FromBytes(196, 194, 188);

    /// <summary>Tree crowns.</summary>
    public static readonly Color Leaves = Color.FromBytes(64, 150, 72);

    /// <summary>Tree trunks.</summary>
    public static readonly Color Trunk = Color.FromBytes(128, 88, 56);

    /// <summary>The sky behind the village.</summary>
    public static readonly Color Sky = Color.FromBytes(150, 208, 240);

    /// <summary>Window glass.</summary>
    public static readonly Color Glass = Color.FromBytes(170, 214, 236);

    /// <summary>White paint.</summary>
    public static readonly Color White = Color.FromBytes(248, 248, 244);

    /// <summary>The colour of block <paramref name="type"/>.</summary>
    public static Color Of(Block.BlockType type) => Blocks[(int)type];

    /// <summary>A colour made lighter (positive) or darker (negative) by <paramref name="amount"/>.</summary>
    public static Color Shade(Color color, float amount) =>
        amount >= 0
            ? Color.Lerp(color, Color.White, amount) with { A = color.A }
            : Color.Lerp(color, Color.Black, -amount) with { A = color.A };
}
