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
    ];

    /// <summary>Adds "0.Scenery" with the ground, the shore and the trees to the village.</summary>
    public static SceneObject Build(SceneObject village, VillagePlan plan)
    {
        var scenery = new SceneObject("0.Scenery", village);
        Box("Ground", scenery, new Vector3(0, -0.06f, 1.5f), new Vector3(30, 0.1f, 37), plan.Ground);
        var patch = Box("Meadow", scenery, new Vector3(0, -0.04f, 9), new Vector3(9.4f, 0.06f, 9.4f), Palette.Shade(plan.Ground, -0.06f));
        patch.GetComponent<MeshRenderer>()!.CastsShadows = false;
        Box("Shore", scenery, new Vector3(0, -0.05f, VillageLayout.ShoreZ + 0.9f), new Vector3(30, 0.1f, 1.8f), Palette.Sand);
        Box("Plaza", scenery, new Vector3(0, -0.02f, 9), new Vector3(2.6f, 0.05f, 2.0f), Palette.Concrete);
        for (var i = 0; i < Trees.Length; i++)
        {
            var tree = new SceneObject("Tree_" + i, scenery);
            tree.Transform.LocalPosition = Trees[i];
            tree.Transform.LocalScale = new Vector3(0.8f + 0.1f * (i % 4));
            tree.AddComponent<MeshRenderer>().Mesh = WorldMeshes.Tree;
        }
        return scenery;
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
