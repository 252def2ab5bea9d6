using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Villages;

/// <summary>The shapes of the world objects, made of primitives; the per-colour ones come as arrays by block colour.</summary>
public static class WorldMeshes
{
    private const PrimitiveShape Cube = PrimitiveShape.Cube;
    private const PrimitiveShape Cylinder = PrimitiveShape.Cylinder;
    private const PrimitiveShape Sphere = PrimitiveShape.Sphere;

    /// <summary>Edge of a block.</summary>
    public const float BlockSize = 0.42f;

    /// <summary>A block of each colour.</summary>
    public static Mesh[] Blocks { get; } = PerColour(c => new Mesh("Block_" + c,
        P(Cube, 0, 0, 0, BlockSize, BlockSize, BlockSize, Palette.Of(c)),
        P(Cube, 0, BlockSize * 0.5f, 0, BlockSize * 0.7f, 0.02f, BlockSize * 0.7f, Palette.Shade(Palette.Of(c), 0.35f))));

    /// <summary>The machine's hopper of each colour (the part that pulses).</summary>
    public static Mesh[] MachineTops { get; } = PerColour(c => new Mesh("MachineTop_" + c,
        P(Cube, 0, 0, 0, 0.86f, 0.24f, 0.86f, Palette.Of(c)),
        P(Cube, 0, 0.16f, 0, 0.6f, 0.1f, 0.6f, Palette.Shade(Palette.Of(c), -0.2f)),
        P(Cylinder, 0, 0.28f, 0, 0.22f, 0.08f, 0.22f, Palette.MetalDark)));

    /// <summary>The machine's frame with a stripe of each colour.</summary>
    public static Mesh[] MachineBodies { get; } = PerColour(c => new Mesh("MachineBody_" + c,
        P(Cube, 0, 0.14f, 0, 1.16f, 0.28f, 1.16f, Palette.Metal),
        P(Cube, 0, 0.3f, 0, 1.2f, 0.06f, 1.2f, Palette.Of(c)),
        P(Cube, -0.5f, 0.62f, -0.5f, 0.12f, 0.66f, 0.12f, Palette.MetalDark),
        P(Cube, 0.5f, 0.62f, -0.5f, 0.12f, 0.66f, 0.12f, Palette.MetalDark),
        P(Cube, -0.5f, 0.62f, 0.5f, 0.12f, 0.66f, 0.12f, Palette.MetalDark),
        P(Cube, 0.5f, 0.62f, 0.5f, 0.12f, 0.66f, 0.12f, Palette.MetalDark),
        P(Cube, 0, 0.31f, 0.62f, 0.5f, 0.16f, 0.12f, Palette.Belt)));

    /// <summary>The cargo box of each colour, full of blocks.</summary>
    public static Mesh[] CargoBoxes { get; } = PerColour(c => new Mesh("Cargo_" + c,
        P(Cube, 0, 0, 0, 0.74f, 0.36f, 0.84f, Palette.Shade(Palette.Of(c), -0.15f)),
        P(Cube, -0.17f, 0.24f, -0.2f, 0.3f, 0.3f, 0.3f, Palette.Of(c)),
        P(Cube, 0.17f, 0.24f, -0.2f, 0.3f, 0.3f, 0.3f, Palette.Of(c)),
        P(Cube, 0, 0.24f, 0.2f, 0.3f, 0.3f, 0.3f, Palette.Shade(Palette.Of(c), 0.15f))));

    /// <summary>
    /// One conveyor segment one unit long along its local x, the axis a striped pattern changes along, so its
    /// ridges cross the belt.
    /// </summary>
    public static Mesh Rail { get; } = new("Rail",
        P(Cube, 0, 0.2f, 0, 1.02f, 0.12f, 0.72f, Palette.Belt),
        P(Cube, 0, 0.24f, -0.4f, 1.02f, 0.16f, 0.08f, Palette.MetalDark),
        P(Cube, 0, 0.24f, 0.4f, 1.02f, 0.16f, 0.08f, Palette.MetalDark),
        P(Cube, 0, 0.08f, 0, 0.3f, 0.16f, 0.3f, Palette.MetalDark));

    /// <summary>
    /// Length and width of a delivery truck: trucks leave the exit a second apart, 2 units at the slowest, so two
    /// fit one behind the other with room to spare; the wheels stay inside the width.
    /// </summary>
    public const float TruckLength = 1.5f, TruckWidth = 0.8f;

    /// <summary>The body of a delivery truck (the cargo box is its own child).</summary>
    public static Mesh CarBody(Color paint) => new("Car",
        P(Cube, 0, 0.28f, 0, TruckWidth, 0.2f, TruckLength, Palette.MetalDark),
        P(Cube, 0, 0.56f, 0.47f, 0.78f, 0.5f, 0.5f, paint),
        P(Cube, 0, 0.66f, 0.73f, 0.64f, 0.22f, 0.04f, Palette.Glass),
        P(Cube, 0, 0.86f, 0.47f, 0.72f, 0.08f, 0.46f, Palette.Shade(paint, 0.25f)),
        Wheel(-0.33f, 0.46f), Wheel(0.33f, 0.46f), Wheel(-0.33f, -0.44f), Wheel(0.33f, -0.44f));

    /// <summary>
    /// Length and width of a locomotive or a wagon: trains leave the exit 1.15 units apart, so each fits in that
    /// with room to spare on the line's curves; the wheels stand on the rails.
    /// </summary>
    public const float TrainCarLength = 0.9f, TrainCarWidth = 0.8f;

    /// <summary>The body of a locomotive.</summary>
    public static Mesh Locomotive(Color paint) => new("Locomotive",
        P(Cube, 0, 0.3f, 0, TrainCarWidth, 0.24f, TrainCarLength, Palette.MetalDark),
        P(Cylinder, 0, 0.68f, 0.12f, 0.6f, 0.3f, 0.6f, paint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
        P(Cube, 0, 0.8f, -0.27f, 0.78f, 0.8f, 0.34f, Palette.Shade(paint, -0.2f)),
        P(Cube, 0, 1.24f, -0.27f, TrainCarWidth, 0.08f, 0.36f, Palette.Steel),
        P(Cylinder, 0, 1.1f, 0.3f, 0.2f, 0.2f, 0.2f, Palette.Steel),
        TrainWheel(-1, 0.27f), TrainWheel(1, 0.27f), TrainWheel(-1, -0.27f), TrainWheel(1, -0.27f));

    /// <summary>The flat bed of a wagon (the cargo box is its own child).</summary>
    public static Mesh Wagon { get; } = new("Wagon",
        P(Cube, 0, 0.3f, 0, TrainCarWidth - 0.02f, 0.16f, TrainCarLength, Palette.Steel),
        P(Cube, 0, 0.4f, 0.42f, TrainCarWidth - 0.02f, 0.2f, 0.06f, Palette.MetalDark),
        P(Cube, 0, 0.4f, -0.42f, TrainCarWidth - 0.02f, 0.2f, 0.06f, Palette.MetalDark),
        TrainWheel(-1, 0.27f), TrainWheel(1, 0.27f), TrainWheel(-1, -0.27f), TrainWheel(1, -0.27f));

    // A wheel on a rail (0.32 from the middle), inside the car's width.
    private static MeshPart TrainWheel(int side, float z) =>
        P(Cylinder, side * 0.32f, 0.2f, z, 0.36f, 0.07f, 0.36f, Color.FromBytes(40, 40, 44), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

    /// <summary>A part of a mesh.</summary>
    public static MeshPart P(PrimitiveShape shape, float x, float y, float z, float sx, float sy, float sz, Color color, Quaternion? rotation = null) =>
        new(shape, new Vector3(x, y, z), new Vector3(sx, sy, sz), rotation ?? Quaternion.Identity, color);

    private static MeshPart Wheel(float x, float z) =>
        P(Cylinder, x, 0.2f, z, 0.4f, 0.07f, 0.4f, Color.FromBytes(40, 40, 44), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

    private static Mesh[] PerColour(Func<Block.BlockType, Mesh> make)
    {
        var meshes = new Mesh[Block.ColorCount];
        for (var i = 0; i < meshes.Length; i++) meshes[i] = make((Block.BlockType)i);
        return meshes;
    }
}
