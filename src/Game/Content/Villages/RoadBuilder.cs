using System.Numerics;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The roads of a car village or the tracks of a train village: walkable ground boxes the navigation surface
/// bakes, with their markings.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Thickness of a road box; its top is the ground level 0.</summary>
    public const float Thickness = 0.1f;

    /// <summary>How much higher the markings of a piece along z lie than those of a piece across.</summary>
    public const float CrossingLift = 0.004f;

    /// <summary>Adds "6.Roads" to the village on <paramref name="site"/> with the shed over its station and its one-way line.</summary>
    public static SceneObject Build(SceneObject village, VillageSite site, StageManager.VehicleType type)
    {
        var roads = new SceneObject(WorldNames.Roads, village);
        var train = type == StageManager.VehicleType.Train;
        var pieces = VillageLayout.Roads(site, type).ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            var rect = pieces[i];
            var size = rect.Size;
            var piece = new SceneObject((train ? "Track_" : "Road_") + i, roads) { Layer = Layers.Walkable };
            piece.Transform.Position = new Vector3(rect.Centre.X, -Thickness / 2, rect.Centre.Y);
            piece.Transform.LocalScale = new Vector3(size.X, Thickness, size.Y);
            piece.AddComponent<BoxCollider>();
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
            renderer.Color = site.Look.Road;
            renderer.CastsShadows = false;
        }
        var turns = train ? RoadMarkings.Turns(VillageLayout.Line(site).ToList()) : [];
        foreach (var mark in RoadMarkings.Of(pieces, train, turns)) AddMarking(roads, mark, site.Look.Road);
        AddShed(roads, site);
        AddLine(roads, site);
        return roads;
    }

    /// <summary>Height of the shed's walls.</summary>
    public const float ShedHeight = 1.5f;

    // A long shed over the station track, closed all round: vehicles standing in it are out of sight, and they
    // drive in and out under its back wall, where the stems leave it.
    private static void AddShed(SceneObject roads, VillageSite site)
    {
        var area = VillageLayout.Shed(site);
        var shed = new SceneObject("Shed", roads);
        shed.Transform.Position = new Vector3(area.Centre.X, 0, area.Centre.Y);
        var size = area.Size;
        var look = site.Look;
        var wall = Palette.Shade(look.StorageWall, -0.08f);
        var door = Palette.Shade(look.StorageRoof, -0.35f);
        var back = size.Y / 2;
        var parts = new List<MeshPart>
        {
            WorldMeshes.P(PrimitiveShape.Cube, 0, ShedHeight / 2, 0, size.X + 0.1f, ShedHeight, size.Y + 0.1f, wall),
            WorldMeshes.P(PrimitiveShape.Cube, 0, ShedHeight + 0.08f, 0, size.X + 0.3f, 0.16f, size.Y + 0.3f, look.StorageRoof),
            WorldMeshes.P(PrimitiveShape.Cube, 0, ShedHeight + 0.26f, 0, size.X - 0.4f, 0.2f, size.Y * 0.5f, Palette.Shade(look.StorageRoof, 0.12f)),
        };
        // The two doorways in the back wall, one over each stem.
        foreach (var x in new[] { VillageLayout.StemIn, VillageLayout.StemOut })
            parts.Add(WorldMeshes.P(PrimitiveShape.Cube, x, 0.62f, back + 0.06f, 1.2f, 1.24f, 0.02f, door));
        shed.AddComponent<MeshRenderer>().Mesh = new Mesh("Shed", parts.ToArray());
    }

    // The one-way loop the vehicles drive, through the shed, whose ground hides them.
    private static void AddLine(SceneObject roads, VillageSite site)
    {
        var line = new SceneObject("Route", roads);
        var route = line.AddComponent<NavRoute>();
        route.CornerRadius = VillageLayout.LineCornerRadius;
        foreach (var (corner, radius) in VillageLayout.Line(site))
        {
            route.CornerRadii[route.Points.Count] = radius;
            route.Points.Add(new Vector3(corner.X, 0, corner.Y));
        }
        var shed = VillageLayout.Shed(site);
        route.HiddenAreas.Add((shed.Min, shed.Max));
    }

    // Every marking is built along its own x and turned onto its piece, so the pattern's stripes, which change
    // along a face's u (the local x of a box's top), always cross its length: sleepers cross the rails and the
    // centre line is dashed whichever way the piece runs.
    private static void AddMarking(SceneObject roads, RoadMarkings.Mark mark, Color road)
    {
        var (height, color, texture, second, repeats) = mark.Kind switch
        {
            RoadMarkings.Kind.Line => (0.55f, Palette.RoadLine, TextureKind.Stripes, road, DashesPerUnit),
            RoadMarkings.Kind.Rail => (0.7f, Palette.Steel, TextureKind.None, Palette.Steel, 1f),
            _ => (0.55f, Sleeper, mark.Kind == RoadMarkings.Kind.Sleepers ? TextureKind.Stripes : TextureKind.None, Palette.TrackBed, SleepersPerUnit),
        };
        var strip = new SceneObject(mark.Name, roads);
        // Where pieces cross, the markings along z lie a little higher, so the two never share a depth and flicker.
        var y = height * 0.04f + (mark.AlongZ ? CrossingLift : 0);
        strip.Transform.Position = new Vector3(mark.Centre.X, y, mark.Centre.Y);
        strip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-mark.Along.Y, mark.Along.X));
        strip.Transform.LocalScale = new Vector3(mark.Length, 0.03f, mark.Width);
        var renderer = strip.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Color = color;
        renderer.Texture = texture;
        renderer.TextureColor = second;
        // As many repeats per unit across as along: the pattern does not change across, and a fine repeat there
        // would make the texture's smaller levels, which blur the stripes, serve a narrow line.
        renderer.TextureTiling = new Vector2(mark.Length, mark.Width) * repeats;
        renderer.CastsShadows = false;
    }

    /// <summary>Repeats of a striped marking's pattern per unit of its length, two stripes each: a dash and its gap, two sleepers.</summary>
    public const float DashesPerUnit = 0.7f, SleepersPerUnit = 1.2f;

    private static readonly Color Sleeper = Palette.Shade(Palette.Trunk, -0.1f);
}
