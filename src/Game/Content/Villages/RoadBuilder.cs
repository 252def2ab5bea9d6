using System.Numerics;
using Conveyville.Game.Stage;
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

    /// <summary>Adds "6.Roads" to the village on <paramref name="site"/>; a train village's exit stub ends at a buffer stop.</summary>
    public static SceneObject Build(SceneObject village, VillageSite site, StageManager.VehicleType type)
    {
        var roads = new SceneObject("6.Roads", village);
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
        foreach (var mark in RoadMarkings.Of(pieces, train)) AddMarking(roads, mark, site.Look.Road);
        if (train) AddBuffer(roads, VillageLayout.BufferStop(site), site.Look.Road);
        return roads;
    }

    // A red and white beam on two posts past the stub's end, facing the train that stops before it; the bed and
    // the rails run on from the stub's end under it, past the nose of a train at its stop.
    private static void AddBuffer(SceneObject roads, Vector3 at, Color bed)
    {
        var buffer = new SceneObject("Buffer_Stop", roads);
        buffer.Transform.Position = at;
        const float run = VillageLayout.BufferBeyondStubEnd + 0.1f, middle = VillageLayout.BufferBeyondStubEnd - run / 2;
        buffer.AddComponent<MeshRenderer>().Mesh = new Mesh("BufferStop",
            WorldMeshes.P(PrimitiveShape.Cube, 0, -Thickness / 2, middle, VillageLayout.RoadWidth, Thickness, run, bed),
            WorldMeshes.P(PrimitiveShape.Cube, -RoadMarkings.RailOffset, 0.028f + CrossingLift, middle, RoadMarkings.RailWidth, 0.03f, run, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, RoadMarkings.RailOffset, 0.028f + CrossingLift, middle, RoadMarkings.RailWidth, 0.03f, run, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, -0.32f, 0.25f, 0, 0.14f, 0.5f, 0.14f, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, 0.32f, 0.25f, 0, 0.14f, 0.5f, 0.14f, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, 0, 0.5f, 0, 1.0f, 0.22f, 0.16f, Color.FromBytes(220, 64, 58)),
            WorldMeshes.P(PrimitiveShape.Cube, 0, 0.5f, -0.01f, 0.3f, 0.22f, 0.16f, Palette.White));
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
