using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Physics;

/// <summary>A sphere in the object's local space; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <inheritdoc />
    public override Bounds WorldBounds => Bounds.FromCenterSize(WorldCenter, new Vector3(WorldRadius * 2f));

    /// <inheritdoc />
    public override bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var center = WorldCenter;
        var radius = WorldRadius;
        var offset = ray.Origin - center;
        var b = Vector3.Dot(offset, ray.Direction);
        var c = offset.LengthSquared() - radius * radius;
        if (c <= 0) return false;
        if (b > 0) return false;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        distance = -b - MathF.Sqrt(discriminant);
        var point = ray.GetPoint(distance);
        normal = radius > 0 ? Vector3.Normalize(point - center) : -ray.Direction;
        return true;
    }
}
