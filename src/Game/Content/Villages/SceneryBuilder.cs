using System.Numerics;
using Conveyville.Game.World;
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

    // Where things grow at random: up to the shore on a coast, on towards the horizon inland.
    private static GroundRect ScatterArea(VillageSite site) => new(new(-14, -40), new(14, site.Coast ? 15.8f : InlandScatterTop));

    private const float InlandScatterTop = 34;

    /// <summary>How far behind a building, pad or outbuilding nothing grows, so nothing seems to stand in its roof or wall.</summary>
    public const float ClearBehind = 1.4f;

    /// <summary>Adds "0.Scenery" with the ground, the shore and the site's hand-placed pieces, each in the group of its kind.</summary>
    /// <remarks>Flat pieces lie a little apart in height (ground −0.01, tints −0.005, fields −0.002, roads 0, water
    /// 0.025, what stands on them higher), so no two tops share a depth and flicker.</remarks>
    public static SceneObject Build(SceneObject village, VillageSite site)
    {
        var scenery = new SceneObject(WorldNames.Scenery, village);
        var look = site.Look;
        // Wide and deep enough that the main view sees ground wherever it slides between its limits; on a coast the
        // shore and the sea beyond it, inland the ground on to the horizon, over the sea the villages share.
        if (site.Coast)
        {
            Flat(Box("Ground", scenery, new Vector3(0, -0.06f, -11.5f), new Vector3(48, 0.1f, 63), look.Ground));
            Flat(Box("Shore", scenery, new Vector3(0, -0.04f, VillageLayout.ShoreZ + 0.9f), new Vector3(48, 0.1f, 1.8f), look.Shore));
        }
        else
        {
            // As far as the far view sees toward the horizon, and over all of the shared sea.
            Flat(Box("Ground", scenery, new Vector3(0, -0.06f, 142), new Vector3(320, 0.1f, 370), look.Ground));
        }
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
        var scenery = village.FindChild(WorldNames.Scenery)!;
        var props = scenery.FindChild(nameof(SceneryKind.Prop))!;
        var footprints = VillageFootprints.Of(village);
        var taken = footprints.Select(f => f.Rect.Grown(ScatterClearance)).ToList();
        // Nor just behind what stands tall enough to hide its foot: a rock there looks jammed into the wall.
        taken.AddRange(footprints.Where(f => f.Kind is VillageFootprints.Kind.Building or VillageFootprints.Kind.Pad or VillageFootprints.Kind.Works)
            .Select(f => new GroundRect(new(f.Rect.Min.X - ScatterClearance, f.Rect.Max.Y), new(f.Rect.Max.X + ScatterClearance, f.Rect.Max.Y + ClearBehind))));
        // Nor just in front of a lamp, whose post would seem to grow out of what hides its foot.
        taken.AddRange(footprints.Where(f => f.Kind == VillageFootprints.Kind.Prop && f.Name.StartsWith(nameof(PropKind.Lamp), StringComparison.Ordinal))
            .Select(f => new GroundRect(new(f.Rect.Min.X - ScatterClearance, f.Rect.Min.Y - ClearBehind), new(f.Rect.Max.X + ScatterClearance, f.Rect.Min.Y))));
        var inView = footprints.Where(f => f.Kind is VillageFootprints.Kind.Building or VillageFootprints.Kind.Pad or VillageFootprints.Kind.Yard)
            .Select(f => new GroundRect(f.Rect.Min - new Vector2(ScatterClearance, ClearView), f.Rect.Max + new Vector2(ScatterClearance, 0)))
            .ToList();
        var random = new Random(site.Seed);
        var area = ScatterArea(site);
        Grow(props, site.Tall, site.TallCount, random, taken, inView, area);
        Grow(props, site.Low, site.LowCount, random, taken, [], area);
    }

    private static void Grow(SceneObject props, PropKind[] kinds, int count, Random random, List<GroundRect> taken, List<GroundRect> keepClear, GroundRect area)
    {
        if (kinds.Length == 0) return;
        for (var placed = 0; placed < count; placed++)
        {
            for (var attempt = 0; attempt < 40; attempt++)
            {
                var kind = kinds[random.Next(kinds.Length)];
                var at = new Vector2(Between(random, area.Min.X, area.Max.X), Between(random, area.Min.Y, area.Max.Y));
                var scale = Between(random, 0.8f, 1.2f);
                var yaw = Between(random, 0, 360);
                var rect = Footprints.OfMesh(SceneryMeshes.Of(kind), Placement(at, scale, yaw));
                if (!area.Contains(rect) || taken.Any(t => t.Overlaps(rect, 0)) || keepClear.Any(t => t.Overlaps(rect, 0))) continue;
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
                var patch = Box(piece.Name, group, new Vector3(piece.At.X, height - 0.03f, piece.At.Y), new Vector3(piece.Size.X, 0.06f, piece.Size.Y), piece.Color);
                Patterned(patch, piece);
                if (piece.Cells is { X: > 0, Z: > 0 }) Cells(patch, piece);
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

    // The cells inside a patch's banks, a little above it: brine with faint ripples, every third cell white with
    // raked salt, so the pans read as pools drying out rather than as a pattern.
    private static void Cells(SceneObject patch, ScenePiece piece)
    {
        const float bank = 0.22f;
        var (across, deep) = piece.Cells;
        var size = new Vector2((piece.Size.X - bank) / across - bank, (piece.Size.Y - bank) / deep - bank);
        var brine = piece.Pattern ?? Palette.Sea;
        for (var i = 0; i < across; i++)
            for (var j = 0; j < deep; j++)
            {
                var centre = piece.At - piece.Size / 2 + new Vector2(bank + (size.X + bank) * i + size.X / 2, bank + (size.Y + bank) * j + size.Y / 2);
                // Which cells have dried to salt changes from pan to pan, so the pans do not repeat one pattern.
                var crust = (i + 2 * j + (int)MathF.Abs(piece.At.X + piece.At.Y)) % 3 == 1;
                var cell = Box("Cell", patch, Vector3.Zero, Vector3.One, crust ? SaltCrust : brine);
                cell.Transform.Position = new Vector3(centre.X, 0.0f, centre.Y);
                cell.Transform.LocalScale = new Vector3(size.X / piece.Size.X, 0.2f, size.Y / piece.Size.Y);
                var renderer = Flat(cell);
                renderer.Texture = crust ? TextureKind.Stripes : TextureKind.Waves;
                renderer.TextureColor = crust ? Palette.Shade(SaltCrust, -0.06f) : Palette.Shade(brine, 0.12f);
                renderer.TextureTiling = crust ? new Vector2(size.X * 2.2f, size.Y) : size / 1.4f;
            }
    }

    private static readonly Color SaltCrust = Color.FromBytes(244, 243, 236);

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
        // Deep and wide enough for the far view, which looks out over it toward the horizon.
        sea.Transform.LocalPosition = new Vector3(0, -0.12f, VillageLayout.ShoreZ + 151);
        sea.Transform.LocalScale = new Vector3(30, 1, 30);
        var renderer = sea.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        renderer.Color = Palette.Sea;
        renderer.Texture = TextureKind.Waves;
        renderer.TextureColor = Palette.SeaFoam;
        renderer.TextureTiling = new Vector2(60, 57);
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
