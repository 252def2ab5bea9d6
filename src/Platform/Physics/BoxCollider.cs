using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Physics;

/// <summary>A box in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc />
    public override Bounds WorldBounds => Bounds.FromLocalBox(Transform.LocalToWorld, Center, Size);

    /// <summary>Whether a world point lies inside or on the box.</summary>
    public bool ContainsPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse)) return false;
        var local = Vector3.Abs(Vector3.Transform(world, inverse) - Center);
        var half = Vector3.Abs(Size) * 0.5f + new Vector3(1e-5f);
        return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
    }

    /// <inheritdoc />
    public override bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse)) return false;
        return IntersectLocal(inverse, Center, Vector3.Abs(Size) * 0.5f, ray, out distance, out normal);
    }

    /// <summary>Ray against a box given by its world-to-local matrix, local centre and half size.</summary>
    internal static bool IntersectLocal(in Matrix4x4 worldToLocal, Vector3 center, Vector3 half, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        // The ray's parameter is the same in local space when the direction is carried over linearly.
        var origin = Vector3.Transform(ray.Origin, worldToLocal) - center;
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (enterAxis < 0 || enter < 0) return false;
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = direction[enterAxis] > 0 ? -1f : 1f;
        var worldNormal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal));
        normal = worldNormal.LengthSquared() > 0 ? Vector3.Normalize(worldNormal) : localNormal;
        distance = enter;
        return true;
    }
}
