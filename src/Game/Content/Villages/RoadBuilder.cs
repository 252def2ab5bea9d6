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
        var i = 0;
        foreach (var rect in VillageLayout.Roads(site, type))
        {
            var centre = new Vector3(rect.Centre.X, 0, rect.Centre.Y);
            var size = rect.Size;
            var piece = new SceneObject((train ? "Track_" : "Road_") + i++, roads) { Layer = Layers.Walkable };
            piece.Transform.Position = centre - new Vector3(0, Thickness / 2, 0);
            piece.Transform.LocalScale = new Vector3(size.X, Thickness, size.Y);
            piece.AddComponent<BoxCollider>();
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
            renderer.Color = site.Look.Road;
            renderer.CastsShadows = false;
            AddMarkings(roads, centre, size, train);
        }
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
            WorldMeshes.P(PrimitiveShape.Cube, -0.32f, 0.028f + CrossingLift, middle, 0.08f, 0.03f, run, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, 0.32f, 0.028f + CrossingLift, middle, 0.08f, 0.03f, run, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, -0.32f, 0.25f, 0, 0.14f, 0.5f, 0.14f, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, 0.32f, 0.25f, 0, 0.14f, 0.5f, 0.14f, Palette.Steel),
            WorldMeshes.P(PrimitiveShape.Cube, 0, 0.5f, 0, 1.0f, 0.22f, 0.16f, Color.FromBytes(220, 64, 58)),
            WorldMeshes.P(PrimitiveShape.Cube, 0, 0.5f, -0.01f, 0.3f, 0.22f, 0.16f, Palette.White));
    }

    // Along the piece's long axis: dashes on a road, two steel rails over sleepers on a track.
    private static void AddMarkings(SceneObject roads, Vector3 centre, Vector2 size, bool train)
    {
        var alongZ = size.Y >= size.X;
        var length = alongZ ? size.Y : size.X;
        if (train)
        {
            Strip(roads, centre, "Sleepers", 0, 1.1f, length, Palette.Shade(Palette.Trunk, -0.1f), TextureKind.Stripes, Palette.TrackBed, alongZ, 0.55f);
            Strip(roads, centre, "Rail_L", -0.32f, 0.08f, length, Palette.Steel, TextureKind.None, Palette.Steel, alongZ, 0.7f);
            Strip(roads, centre, "Rail_R", 0.32f, 0.08f, length, Palette.Steel, TextureKind.None, Palette.Steel, alongZ, 0.7f);
        }
        else
        {
            Strip(roads, centre, "Line", 0, 0.12f, length - 0.6f, Palette.RoadLine, TextureKind.Stripes, Palette.Road, alongZ, 0.55f);
        }
    }

    private static void Strip(SceneObject roads, Vector3 centre, string name, float offset, float width, float length, Color color,
        TextureKind texture, Color second, bool alongZ, float height)
    {
        var strip = new SceneObject(name, roads);
        // Where pieces cross, the markings along z lie a little higher, so the two never share a depth and flicker.
        var y = height * 0.04f + (alongZ ? CrossingLift : 0);
        strip.Transform.Position = centre + (alongZ ? new Vector3(offset, y, 0) : new Vector3(0, y, offset));
        strip.Transform.LocalScale = alongZ ? new Vector3(width, 0.03f, length) : new Vector3(length, 0.03f, width);
        var renderer = strip.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Cube);
        renderer.Color = color;
        renderer.Texture = texture;
        renderer.TextureColor = second;
        renderer.TextureTiling = alongZ ? new Vector2(1, length * 1.2f) : new Vector2(length * 1.2f, 1);
        renderer.CastsShadows = false;
    }
}
