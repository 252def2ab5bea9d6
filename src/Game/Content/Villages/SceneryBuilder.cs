using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>The ground, shore, water and standing things of a village, and the sea the villages share.</summary>
public static class SceneryBuilder
{
    /// <summary>How far scattered things keep from everything else.</summary>
    public const float ScatterClearance = 0.3f;

    /// <summary>How far in front of a building or pad (toward the player) nothing tall grows, so nothing hides it.</summary>
    public const float ClearView = 3.5f;

    // Where things grow at random.
    private static readonly GroundRect ScatterArea = new(new(-14, -40), new(14, 15.8f));

    /// <summary>Adds "0.Scenery" with the ground, the shore and the site's hand-placed pieces, each in the group of its kind.</summary>
    /// <remarks>Flat pieces lie a little apart in height (ground −0.01, tints −0.005, fields −0.002, roads 0, water
    /// 0.025, what stands on them higher), so no two tops share a depth and flicker.</remarks>
    public static SceneObject Build(SceneObject village, VillageSite site)
    {
        var scenery = new SceneObject("0.Scenery", village);
        var look = site.Look;
        // Wide and deep enough that the main view sees ground wherever it slides between its limits.
        Flat(Box("Ground", scenery, new Vector3(0, -0.06f, -11.5f), new Vector3(48, 0.1f, 63), look.Ground));
        Flat(Box("Shore", scenery, new Vector3(0, -0.04f, VillageLayout.ShoreZ + 0.9f), new Vector3(48, 0.1f, 1.8f), look.Shore));
        foreach (var kind in Enum.GetValues<SceneryKind>()) new SceneObject(kind.ToString(), scenery);
        foreach (var piece in site.Pieces) Add(scenery, piece, look);
        return scenery;
    }

    /// <summary>
    /// Grows the site's tall and low things on the free ground of the finished village, each clear of every road,
    /// rail, pad, building, water, field and other thing by <see cref="ScatterClearance"/>, and nothing tall just in
    /// front of a building or pad; the same site always grows the same.
    /// </summary>
    public static void Scatter(SceneObject village, VillageSite site)
    {
        var scenery = village.FindChild("0.Scenery")!;
        var props = scenery.FindChild(nameof(SceneryKind.Prop))!;
        var footprints = VillageFootprints.Of(village);
        var taken = footprints.Select(f => f.Rect.Grown(ScatterClearance)).ToList();
        var inView = footprints.Where(f => f.Kind is VillageFootprints.Kind.Building or VillageFootprints.Kind.Pad)
            .Select(f => new GroundRect(f.Rect.Min - new Vector2(ScatterClearance, ClearView), f.Rect.Max + new Vector2(ScatterClearance, 0)))
            .ToList();
        var random = new Random(site.Seed);
        Grow(props, site.Tall, site.TallCount, random, taken, inView);
        Grow(props, site.Low, site.LowCount, random, taken, []);
    }

    private static void Grow(SceneObject props, PropKind[] kinds, int count, Random random, List<GroundRect> taken, List<GroundRect> keepClear)
    {
        if (kinds.Length == 0) return;
        for (var placed = 0; placed < count; placed++)
        {
            for (var attempt = 0; attempt < 40; attempt++)
            {
                var kind = kinds[random.Next(kinds.Length)];
                var at = new Vector2(Between(random, ScatterArea.Min.X, ScatterArea.Max.X), Between(random, ScatterArea.Min.Y, ScatterArea.Max.Y));
                var scale = Between(random, 0.8f, 1.2f);
                var yaw = Between(random, 0, 360);
                var rect = Footprints.OfMesh(SceneryMeshes.Of(kind), Placement(at, scale, yaw));
                if (!ScatterArea.Contains(rect) || taken.Any(t => t.Overlaps(rect, 0)) || keepClear.Any(t => t.Overlaps(rect, 0))) continue;
                Thing(props, kind.ToString() + "_" + props.ChildCount, kind, at, scale, yaw);
                taken.Add(rect.Grown(ScatterClearance));
                break;
            }
        }
    }

    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static Matrix4x4 Placement(Vector2 at, float scale, float yaw) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(at.X, 0, at.Y);

    private static void Add(SceneObject scenery, ScenePiece piece, VillageLook look)
    {
        var group = scenery.FindChild(piece.Kind.ToString())!;
        switch (piece.Kind)
        {
            case SceneryKind.Prop or SceneryKind.Afloat:
                Thing(group, piece.Name, piece.Prop, piece.At, piece.Scale, piece.Yaw);
                break;
            case SceneryKind.Water:
                Water(group, piece, look);
                break;
            default:
                // Tints and fields lie just under the roads' tops, so a street may cross a tint.
                var height = piece.Kind == SceneryKind.Tint ? -0.005f : -0.002f;
                Patterned(Box(piece.Name, group, new Vector3(piece.At.X, height - 0.03f, piece.At.Y), new Vector3(piece.Size.X, 0.06f, piece.Size.Y), piece.Color), piece);
                break;
        }
    }

    private static void Thing(SceneObject group, string name, PropKind kind, Vector2 at, float scale, float yaw)
    {
        var thing = new SceneObject(name, group);
        thing.Transform.LocalPosition = new Vector3(at.X, kind == PropKind.Boat ? -0.06f : 0, at.Y);
        thing.Transform.LocalScale = new Vector3(scale);
        thing.Transform.LocalRotation = VillageBuilder.Yaw(yaw);
        thing.AddComponent<MeshRenderer>().Mesh = SceneryMeshes.Of(kind);
    }

    // Water a little below the ground inside a bank of the shore's colour.
    private static void Water(SceneObject group, ScenePiece piece, VillageLook look)
    {
        var bank = Flat(Box(piece.Name, group, new Vector3(piece.At.X, -0.02f, piece.At.Y), new Vector3(piece.Size.X, 0.06f, piece.Size.Y), look.Shore));
        var water = Box("Water", bank.SceneObject, Vector3.Zero, Vector3.One, piece.Color);
        water.Transform.Position = new Vector3(piece.At.X, -0.005f, piece.At.Y);
        water.Transform.LocalScale = new Vector3((piece.Size.X - 0.5f) / piece.Size.X, 1, (piece.Size.Y - 0.5f) / piece.Size.Y);
        Patterned(water, piece);
    }

    private static void Patterned(SceneObject patch, ScenePiece piece)
    {
        var renderer = Flat(patch);
        if (piece.Texture == TextureKind.None) return;
        renderer.Texture = piece.Texture;
        renderer.TextureColor = piece.Pattern ?? piece.Color;
        renderer.TextureTiling = piece.Texture == TextureKind.Stripes ? new Vector2(piece.Size.X * 1.1f, 1) : piece.Size / 1.6f;
    }

    private static MeshRenderer Flat(SceneObject patch)
    {
        var renderer = patch.GetComponent<MeshRenderer>()!;
        renderer.CastsShadows = false;
        return renderer;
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
