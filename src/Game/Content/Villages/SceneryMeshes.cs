/*
 * Builds one mesh of coloured primitives per PropKind, all of them when the class's static fields
 * are initialised, and afterwards only hands them out. Make is the table of parts, Meshes keeps
 * its results, and Of looks a kind up by its number, so repeated requests for a kind share one
 * Mesh object and a change to it shows wherever it is used. IsTall is a separate list that never
 * looks at the shapes: a new kind needs an arm in Make, and counts as low until it is named there
 * too.
 */
using System.Numerics;
using Conveyville.Platform.Rendering;
using static Conveyville.Game.Content.Villages.WorldMeshes;

namespace Conveyville.Game.Content.Villages;

/// <summary>The shapes of the scenery's standing things, one per <see cref="PropKind"/>, each standing on its origin.</summary>
public static class SceneryMeshes
{
    /// <summary>
    /// Short names for the parts table; P itself comes from the static import of WorldMeshes.
    /// </summary>
    private const PrimitiveShape Cube = PrimitiveShape.Cube, Cylinder = PrimitiveShape.Cylinder, Sphere = PrimitiveShape.Sphere;

    /// <summary>
    /// Shared by the crates, the board along the salt and the boat's deck and mast, so a change
    /// here recolours all of them.
    /// </summary>
    private static readonly Color Wood = Color.FromBytes(170, 124, 78);
    /// <summary>
    /// Used for the rock and the lighthouse's foot, and through Shade for the loose stones by the
    /// spoil heap.
    /// </summary>
    private static readonly Color Stone = Color.FromBytes(150, 152, 156);
    /// <summary>
    /// The pine's lowest tier takes this as it is; each tier above adds 0.08 to the shade, up to
    /// 0.24 at the tip, so neighbouring tiers differ in tone.
    /// </summary>
    private static readonly Color Pines = Color.FromBytes(38, 110, 74);
    private static readonly Color Salt = Color.FromBytes(246, 246, 240);
    /// <summary>
    /// The heap's three big spheres are centred at height 0, so only their upper halves show: the
    /// largest, 2.0 high, makes a dome of 1.0.
    /// </summary>
    private static readonly Color Spoil = Color.FromBytes(92, 78, 72);
    private static readonly Color Rust = Color.FromBytes(150, 70, 52);

    /// <summary>
    /// A quarter turn about z lays a cylinder's axis along x. A hay bale 0.7 across then has a
    /// radius of 0.35, the same as its centre's height, so it rests on the ground.
    /// </summary>
    private static readonly Quaternion OnSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    /// <summary>
    /// An eighth turn about x stands a box on its long edge, giving a ridge along x. The box needs
    /// equal y and z sizes for even slopes: the 0.8 salt row has a half-diagonal of about 0.57 and
    /// its centre at -0.1, so its crest is about 0.47 high.
    /// </summary>
    private static readonly Quaternion Ridge = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

    /// <summary>
    /// Must stay below the colours and rotations: static initialisers run in textual order, and
    /// Make would otherwise read them while still unset. Of indexes by the enum's number, so
    /// PropKind's values must run from 0 without gaps or repeats.
    /// </summary>
    private static readonly Mesh[] Meshes = Enum.GetValues<PropKind>().Select(Make).ToArray();

    /// <summary>The shape of <paramref name="kind"/>.</summary>
    public static Mesh Of(PropKind kind) => Meshes[(int)kind];

    /// <summary>Whether <paramref name="kind"/> stands tall enough to hide what lies behind it in the main view.</summary>
    public static bool IsTall(PropKind kind) =>
        kind is PropKind.RoundTree or PropKind.Pine or PropKind.Birch or PropKind.SpoilHeap or PropKind.Headframe or PropKind.Lighthouse;

    /// <summary>
    /// Each part gives its centre, then its size. A cylinder's y size is half its height, a cube's
    /// the whole: the lamp's pole at 1.0 with 1.0 reaches from 0 to 2.0, a crate at 0.3 with 0.6
    /// from 0 to 0.6. The boat's bow is a 0.64 cube turned by 45 degrees, about 0.9 across its
    /// corners like the hull. A kind without an arm throws while Meshes is being filled, which
    /// makes Of fail for every kind, not just the new one.
    /// </summary>
    private static Mesh Make(PropKind kind) => kind switch
    {
        PropKind.RoundTree => new("RoundTree",
            P(Cylinder, 0, 0.4f, 0, 0.2f, 0.4f, 0.2f, Palette.Trunk),
            P(Sphere, 0, 1.15f, 0, 1.1f, 1.1f, 1.1f, Palette.Leaves),
            P(Sphere, 0.22f, 1.5f, 0.1f, 0.7f, 0.7f, 0.7f, Palette.Shade(Palette.Leaves, 0.15f))),
        PropKind.Pine => new("Pine",
            P(Cylinder, 0, 0.3f, 0, 0.2f, 0.3f, 0.2f, Palette.Trunk),
            P(Cylinder, 0, 0.75f, 0, 1.3f, 0.2f, 1.3f, Pines),
            P(Cylinder, 0, 1.2f, 0, 1.0f, 0.2f, 1.0f, Palette.Shade(Pines, 0.08f)),
            P(Cylinder, 0, 1.62f, 0, 0.7f, 0.2f, 0.7f, Palette.Shade(Pines, 0.16f)),
            P(Cylinder, 0, 2.0f, 0, 0.36f, 0.18f, 0.36f, Palette.Shade(Pines, 0.24f))),
        PropKind.Birch => new("Birch",
            P(Cylinder, 0, 0.8f, 0, 0.14f, 0.8f, 0.14f, Color.FromBytes(236, 234, 226)),
            P(Sphere, 0, 1.75f, 0, 0.8f, 1.1f, 0.8f, Color.FromBytes(168, 190, 84))),
        PropKind.Bush => new("Bush",
            P(Sphere, 0, 0.3f, 0, 0.9f, 0.6f, 0.9f, Palette.Shade(Palette.Leaves, -0.1f)),
            P(Sphere, 0.25f, 0.36f, 0.15f, 0.55f, 0.5f, 0.55f, Palette.Shade(Palette.Leaves, 0.1f))),
        PropKind.Rock => new("Rock",
            P(Sphere, 0, 0.2f, 0, 1.0f, 0.55f, 0.8f, Stone),
            P(Sphere, 0.3f, 0.15f, 0.2f, 0.5f, 0.4f, 0.45f, Palette.Shade(Stone, 0.12f))),
        PropKind.HayBale => new("HayBale",
            P(Cylinder, -0.4f, 0.35f, 0, 0.7f, 0.35f, 0.7f, Color.FromBytes(226, 190, 90), OnSide),
            P(Cylinder, 0.4f, 0.35f, 0.1f, 0.7f, 0.35f, 0.7f, Color.FromBytes(214, 178, 80), OnSide)),
        PropKind.Reeds => new("Reeds",
            P(Cube, -0.2f, 0.45f, 0, 0.06f, 0.9f, 0.06f, Color.FromBytes(120, 150, 70)),
            P(Cube, 0.05f, 0.55f, 0.15f, 0.06f, 1.1f, 0.06f, Color.FromBytes(132, 160, 76)),
            P(Cube, 0.22f, 0.4f, -0.1f, 0.06f, 0.8f, 0.06f, Color.FromBytes(112, 142, 66)),
            P(Cube, -0.05f, 0.35f, -0.22f, 0.06f, 0.7f, 0.06f, Color.FromBytes(126, 154, 72)),
            P(Cube, 0.05f, 1.1f, 0.15f, 0.1f, 0.24f, 0.1f, Color.FromBytes(120, 80, 50)),
            P(Cube, -0.2f, 0.9f, 0, 0.1f, 0.2f, 0.1f, Color.FromBytes(120, 80, 50))),
        // Two long raked rows of salt, straight-sided and sunk into the ground, with a board to walk them by.
        PropKind.SaltHeap => new("SaltHeap",
            P(Cube, 0, -0.1f, -0.2f, 2.2f, 0.8f, 0.8f, Salt, Ridge),
            P(Cube, 0.15f, -0.1f, 0.42f, 1.6f, 0.62f, 0.62f, Palette.Shade(Salt, -0.05f), Ridge),
            P(Cube, 0, 0.03f, -0.85f, 1.9f, 0.06f, 0.22f, Wood)),
        // Low domes side by side with loose stones at their foot, so a heap reads as tipped spoil, not a stack.
        PropKind.SpoilHeap => new("SpoilHeap",
            P(Sphere, -0.3f, 0, -0.2f, 2.0f, 2.0f, 1.7f, Spoil),
            P(Sphere, 0.5f, 0, 0.4f, 1.5f, 1.3f, 1.3f, Palette.Shade(Spoil, 0.06f)),
            P(Sphere, -0.7f, 0, 0.6f, 1.0f, 0.8f, 0.9f, Palette.Shade(Spoil, -0.05f)),
            P(Sphere, 1.0f, 0.05f, -0.8f, 0.3f, 0.22f, 0.28f, Palette.Shade(Stone, -0.2f)),
            P(Sphere, 0.3f, 0.05f, -0.9f, 0.26f, 0.18f, 0.24f, Palette.Shade(Stone, -0.25f))),
        PropKind.Crates => new("Crates",
            P(Cube, -0.32f, 0.3f, 0, 0.6f, 0.6f, 0.6f, Wood),
            P(Cube, 0.32f, 0.3f, 0.05f, 0.6f, 0.6f, 0.6f, Palette.Shade(Wood, -0.1f)),
            P(Cube, 0, 0.9f, 0.02f, 0.6f, 0.6f, 0.6f, Palette.Shade(Wood, 0.1f))),
        PropKind.Barrels => new("Barrels",
            P(Cylinder, -0.25f, 0.3f, 0, 0.44f, 0.3f, 0.44f, Color.FromBytes(120, 84, 56)),
            P(Cylinder, 0.25f, 0.3f, 0.05f, 0.44f, 0.3f, 0.44f, Color.FromBytes(132, 92, 60)),
            P(Cylinder, 0, 0.3f, 0.4f, 0.44f, 0.3f, 0.44f, Color.FromBytes(112, 78, 52))),
        PropKind.Lamp => new("Lamp",
            P(Cylinder, 0, 0.08f, 0, 0.3f, 0.08f, 0.3f, Palette.MetalDark),
            P(Cylinder, 0, 1.0f, 0, 0.08f, 1.0f, 0.08f, Palette.MetalDark),
            P(Sphere, 0, 2.05f, 0, 0.28f, 0.28f, 0.28f, Color.FromBytes(255, 236, 160))),
        PropKind.Headframe => new("Headframe",
            P(Cube, 0, 0.4f, 0.2f, 1.4f, 0.8f, 1.0f, Palette.Shade(Rust, 0.3f)),
            P(Cube, 0, 0.86f, 0.2f, 1.5f, 0.12f, 1.1f, Palette.Steel),
            P(Cube, -0.6f, 1.7f, -0.3f, 0.14f, 3.4f, 0.14f, Rust),
            P(Cube, 0.6f, 1.7f, -0.3f, 0.14f, 3.4f, 0.14f, Rust),
            P(Cube, 0, 3.4f, -0.3f, 1.5f, 0.14f, 0.2f, Rust),
            P(Cube, 0, 2.2f, -0.3f, 1.3f, 0.1f, 0.12f, Rust),
            P(Cylinder, 0, 3.6f, -0.3f, 0.9f, 0.05f, 0.9f, Palette.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))),
        PropKind.Boat => new("Boat",
            P(Cube, 0, 0.08f, 0, 0.9f, 0.34f, 2.0f, Color.FromBytes(52, 96, 170)),
            P(Cube, 0, 0.27f, 0, 0.92f, 0.06f, 2.02f, Palette.White),
            P(Cube, 0, 0.08f, 1.1f, 0.64f, 0.3f, 0.64f, Color.FromBytes(52, 96, 170), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)),
            P(Cube, 0, 0.3f, 0, 0.8f, 0.04f, 1.9f, Wood),
            P(Cube, 0, 0.55f, -0.4f, 0.6f, 0.5f, 0.6f, Palette.White),
            P(Cube, 0, 0.84f, -0.4f, 0.7f, 0.08f, 0.7f, Color.FromBytes(210, 70, 60)),
            P(Cylinder, 0, 1.1f, 0.4f, 0.06f, 0.8f, 0.06f, Wood)),
        PropKind.Lighthouse => new("Lighthouse",
            P(Cylinder, 0, 0.15f, 0, 1.4f, 0.15f, 1.4f, Stone),
            P(Cylinder, 0, 1.7f, 0, 0.9f, 1.5f, 0.9f, Palette.White),
            P(Cylinder, 0, 1.2f, 0, 0.94f, 0.25f, 0.94f, Color.FromBytes(210, 70, 60)),
            P(Cylinder, 0, 2.6f, 0, 0.94f, 0.25f, 0.94f, Color.FromBytes(210, 70, 60)),
            P(Cylinder, 0, 3.45f, 0, 0.7f, 0.25f, 0.7f, Color.FromBytes(255, 236, 160)),
            P(Sphere, 0, 3.8f, 0, 0.8f, 0.5f, 0.8f, Color.FromBytes(210, 70, 60))),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
