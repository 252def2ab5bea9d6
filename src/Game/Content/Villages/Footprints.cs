using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>What the world objects cover on the ground, measured from the meshes they draw.</summary>
public static class Footprints
{
    /// <summary>The ground rectangle under every mesh of <paramref name="o"/> and its children, or null when it draws none.</summary>
    public static GroundRect? Of(SceneObject o)
    {
        GroundRect? all = null;
        foreach (var renderer in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var rect = OfMesh(renderer.Mesh, renderer.Transform.LocalToWorld);
            all = all is { } a ? a.Union(rect) : rect;
        }
        return all;
    }

    /// <summary>The ground rectangle under <paramref name="mesh"/> placed by <paramref name="world"/>.</summary>
    public static GroundRect OfMesh(Mesh mesh, Matrix4x4 world)
    {
        var all = OfPart(mesh.Parts[0], world);
        for (var i = 1; i < mesh.Parts.Count; i++) all = all.Union(OfPart(mesh.Parts[i], world));
        return all;
    }

    // The part's unit shape through its own and its object's matrix: the eight corners of its box.
    internal static GroundRect OfPart(MeshPart part, Matrix4x4 world)
    {
        var half = part.Shape switch
        {
            PrimitiveShape.Plane => new Vector3(5, 0, 5),
            PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.5f, 1, 0.5f),
            _ => new Vector3(0.5f),
        };
        var matrix = part.LocalMatrix * world;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, matrix);
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        return new GroundRect(min, max);
    }
}
