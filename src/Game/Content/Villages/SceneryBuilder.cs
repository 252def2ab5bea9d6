using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>The ground, shore and trees of a village, and the sea the villages share.</summary>
public static class SceneryBuilder
{
    private static readonly Vector3[] Trees =
    [
        new(-8.4f, 0, -4.5f), new(8.3f, 0, -5.2f), new(-8.6f, 0, 1.5f), new(8.5f, 0, 0.8f), new(-5.2f, 0, -1.2f),
        new(6.0f, 0, -1.8f), new(-8.8f, 0, 9.0f), new(8.8f, 0, 9.2f), new(-8.2f, 0, 14.6f), new(8.4f, 0, 15.0f),
        new(-0.6f, 0, 9.3f), new(0.7f, 0, 8.6f), new(-6.8f, 0, -11.5f), new(6.9f, 0, -11.8f),
        // The countryside below the factory, which the main view shows when it slides down.
        new(-1.8f, 0, -13.4f), new(2.2f, 0, -14.1f), new(-10.2f, 0, -15.6f), new(10.4f, 0, -16.8f),
        new(-2.6f, 0, -19.8f), new(1.4f, 0, -24.6f), new(-1.2f, 0, -29.4f), new(2.4f, 0, -33.6f),
        new(-10.6f, 0, -27.2f), new(10.2f, 0, -31.4f), new(-6.4f, 0, -35.8f), new(6.6f, 0, -23.2f),
        new(-9.4f, 0, -33.2f), new(-0.4f, 0, -37.6f), new(9.6f, 0, -37.0f), new(4.2f, 0, -28.8f),
    ];

    // Fields of the countryside: centre on the ground, size, crop colour.
    private static readonly (Vector2 Centre, Vector2 Size, Color Crop)[] Fields =
    [
        (new(-6.6f, -20.6f), new(6.4f, 7.2f), Color.FromBytes(226, 196, 92)),
        (new(6.8f, -16.8f), new(6.0f, 5.6f), Color.FromBytes(104, 170, 70)),
        (new(-5.8f, -30.2f), new(7.0f, 6.2f), Color.FromBytes(104, 170, 70)),
        (new(7.4f, -27.4f), new(5.6f, 6.8f), Color.FromBytes(226, 196, 92)),
    ];

    /// <summary>Adds "0.Scenery" with the ground, the shore and the trees to the village.</summary>
    /// <remarks>Flat pieces lie a little apart in height (ground −0.01, patches 0.005 to 0.01, what lies on them
    /// higher), so no two tops share a depth and flicker.</remarks>
    public static SceneObject Build(SceneObject village, VillagePlan plan)
    {
        var scenery = new SceneObject("0.Scenery", village);
        // Wide and deep enough that the main view sees ground wherever it slides between its limits.
        Box("Ground", scenery, new Vector3(0, -0.06f, -11.5f), new Vector3(48, 0.1f, 63), plan.Ground);
        var patch = Box("Meadow", scenery, new Vector3(0, -0.025f, 9), new Vector3(8.4f, 0.06f, 8.4f), Palette.Shade(plan.Ground, -0.06f));
        patch.GetComponent<MeshRenderer>()!.CastsShadows = false;
        Box("Shore", scenery, new Vector3(0, -0.04f, VillageLayout.ShoreZ + 0.9f), new Vector3(48, 0.1f, 1.8f), Palette.Sand);
        Box("Plaza", scenery, new Vector3(0, 0.005f, 9), new Vector3(2.6f, 0.05f, 2.0f), Palette.Concrete);
        for (var i = 0; i < Fields.Length; i++) Field(scenery, i, plan.Ground);
        Pond(scenery, new Vector3(-0.2f, 0, -24.4f));
        for (var i = 0; i < Trees.Length; i++)
        {
            var tree = new SceneObject("Tree_" + i, scenery);
            tree.Transform.LocalPosition = Trees[i];
            tree.Transform.LocalScale = new Vector3(0.8f + 0.1f * (i % 4));
            tree.AddComponent<MeshRenderer>().Mesh = WorldMeshes.Tree;
        }
        return scenery;
    }

    // A ploughed field: soil rows under the crop, with a darker rim.
    private static void Field(SceneObject scenery, int index, Color ground)
    {
        var (centre, size, crop) = Fields[index];
        var rim = Box("Field_" + index, scenery, new Vector3(centre.X, -0.02f, centre.Y), new Vector3(size.X + 0.4f, 0.06f, size.Y + 0.4f),
            Palette.Shade(ground, -0.12f)).GetComponent<MeshRenderer>()!;
        rim.CastsShadows = false;
        var rows = Box("Crop", rim.SceneObject, Vector3.Zero, Vector3.One, crop).GetComponent<MeshRenderer>()!;
        rows.SceneObject.Transform.Position = new Vector3(centre.X, 0, centre.Y);
        rows.SceneObject.Transform.LocalScale = new Vector3(size.X / (size.X + 0.4f), 1, size.Y / (size.Y + 0.4f));
        rows.Texture = TextureKind.Stripes;
        rows.TextureColor = Palette.Shade(Palette.Trunk, 0.1f);
        rows.TextureTiling = new Vector2(size.X * 1.1f, 1);
        rows.CastsShadows = false;
    }

    private static void Pond(SceneObject scenery, Vector3 centre)
    {
        var bank = Box("Pond", scenery, centre + new Vector3(0, -0.02f, 0), new Vector3(5.0f, 0.06f, 3.4f), Palette.Sand).GetComponent<MeshRenderer>()!;
        bank.CastsShadows = false;
        var water = Box("Water", bank.SceneObject, Vector3.Zero, Vector3.One, Palette.Sea).GetComponent<MeshRenderer>()!;
        water.SceneObject.Transform.Position = centre;
        water.SceneObject.Transform.LocalScale = new Vector3(0.86f, 1, 0.8f);
        water.Texture = TextureKind.Waves;
        water.TextureColor = Palette.SeaFoam;
        water.TextureTiling = new Vector2(3, 2);
        water.CastsShadows = false;
    }

    /// <summary>The sea beyond the shore, its waves scrolling; one for every village.</summary>
    public static MeshRenderer BuildSea(SceneObject? parent = null)
    {
        var sea = new SceneObject("Sea", parent);
        sea.Transform.LocalPosition = new Vector3(0, -0.12f, VillageLayout.ShoreZ + 22);
        sea.Transform.LocalScale = new Vector3(8, 1, 4.2f);
        var renderer = sea.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        renderer.Color = Palette.Sea;
        renderer.Texture = TextureKind.Waves;
        renderer.TextureColor = Palette.SeaFoam;
        renderer.TextureTiling = new Vector2(16, 8);
        renderer.CastsShadows = false;
        return renderer;
    }

    /// <summary>A plain coloured box.</summary>
    internal static SceneObject Box(string name, SceneObject parent, Vector3 centre, Vector3 size, Color color)
    {
        var box = new SceneObject(name, parent);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Color = color;
        return box;
    }
}
