using System.Numerics;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>The storage of a village: the warehouse, its board of counts and the vehicles' exit and return points.</summary>
public static class StorageBuilder
{
    /// <summary>Adds "Storage" to the village, fed by <paramref name="lastRail"/>.</summary>
    public static BlockStorage Build(SceneObject village, VillagePlan plan, Rail lastRail, WorldSprites sprites)
    {
        var type = plan.VehicleType;
        var look = plan.Site.Look;
        var root = new SceneObject(WorldNames.Storage, village);
        root.Transform.Position = VillageLayout.Storage(plan.Site);
        SceneryBuilder.Box("Wall", root, new Vector3(0, 0.7f, 0), new Vector3(3.0f, 1.4f, 1.7f), look.StorageWall);
        Roof(root, plan.Site);
        SceneryBuilder.Box("Door", root, new Vector3(0, 0.45f, -0.86f), new Vector3(0.9f, 0.8f, 0.04f), Palette.Shade(look.StorageRoof, -0.2f));
        // The loading dock beside the exit stem, up to its edge.
        SceneryBuilder.Box("Dock", root, new Vector3(1.6f, 0.15f, 0), new Vector3(0.4f, 0.3f, 1.4f), Palette.Concrete);
        Point(root, WorldNames.OutPos, VillageLayout.OutPos(type));
        Point(root, WorldNames.InPos, VillageLayout.InPos(type));
        Point(root, WorldNames.InPos2, VillageLayout.InPos2(type));

        var storage = root.AddComponent<BlockStorage>();
        // The squash keeps the width and depth, so the exit and return points, its children, stay on their track.
        storage._scale_2 = new Vector3(1, storage._scale_2.Y, 1);
        storage._prevNode = lastRail;
        storage._floating_Pref = WorldTemplates.Named(WorldTemplates.StorageIcon);
        BuildBoard(root, sprites);
        // The icons of arriving blocks rise from the roof just above the board, a half-size path that stays over
        // the storage instead of drifting out over the ground beyond it.
        var icons = new SceneObject(WorldNames.StorageFloatingGroup, root);
        icons.Transform.LocalPosition = new Vector3(0, 1.65f, -0.2f);
        icons.Transform.LocalScale = new Vector3(0.5f);
        storage._floating_Group = icons.Transform;
        return storage;
    }

    // The roof in the works' own build: a flat roof on the salt works, a sawtooth on the iron works, a gable
    // elsewhere, each on eaves that reach past the walls; low enough to keep clear of the count board above it.
    private static void Roof(SceneObject storage, VillageSite site)
    {
        var colour = site.Look.StorageRoof;
        SceneryBuilder.Box("Roof", storage, new Vector3(0, 1.45f, 0), new Vector3(3.2f, 0.1f, 1.9f), colour);
        var ridge = site.Works switch
        {
            WorksStyle.Saltworks => null,
            WorksStyle.Ironworks => new Mesh("Sawtooth",
                WorldMeshes.P(PrimitiveShape.Cube, -0.8f, 0.24f, 0, 1.5f, 0.08f, 1.8f, Palette.Shade(colour, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)),
                WorldMeshes.P(PrimitiveShape.Cube, 0.8f, 0.24f, 0, 1.5f, 0.08f, 1.8f, Palette.Shade(colour, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f))),
            _ => new Mesh("Gable",
                WorldMeshes.P(PrimitiveShape.Cube, 0, 0, 0, 3.2f, 0.66f, 0.66f, Palette.Shade(colour, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4))),
        };
        if (ridge is null) return;
        var top = new SceneObject("Ridge", storage);
        top.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        top.AddComponent<MeshRenderer>().Mesh = ridge;
    }

    private static void Point(SceneObject storage, string name, Vector3 local)
    {
        var point = new SceneObject(name, storage);
        point.Transform.LocalPosition = local;
    }

    // A sign above the roof with the four counts, so the storage reads as full or empty in the world too; high
    // enough that its two rows stand clear of every roof's ridge.
    private static void BuildBoard(SceneObject storage, WorldSprites sprites)
    {
        var canvas = WorldCanvasParts.Canvas(WorldNames.CountBoard, storage, new Vector2(300, 104), new Vector3(0, 2.5f, -0.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, VillageLayout.ViewPitchDegrees * MathF.PI / 180));
        // Large enough that the counts read at 14 px or more from the main view.
        canvas.Transform.LocalScale *= 1.6f;
        WorldCanvasParts.KeepReadable(canvas);
        WorldCanvasParts.Image(WorldCanvasParts.Fill("Bg", canvas), sprites.Panel, type: ImageType.Sliced);
        var board = storage.AddComponent<StorageBoard>();
        board._texts = new Text?[Block.ColorCount];
        for (var i = 0; i < Block.ColorCount; i++)
        {
            // Two rows of two icon-and-count pairs, each count's box wide enough for four digits at full size.
            var x = -75 + 150 * (i % 2);
            var y = 25 - 50 * (i / 2);
            WorldCanvasParts.Image(WorldCanvasParts.Node("Icon_" + i, canvas, new Vector2(x - 50, y), new Vector2(34, 34)), sprites.Blocks[i]);
            board._texts[i] = WorldCanvasParts.Text(WorldCanvasParts.Node("Count_" + i, canvas, new Vector2(x + 15, y), new Vector2(94, 46)),
                "0", 32, Color.FromBytes(50, 56, 70));
        }
    }
}
