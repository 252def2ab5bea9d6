using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Which mesh parts the sun's depth pass draws: solid shapes standing at least a little off the ground
/// (buildings, vehicles, machines, trees, blocks). Planes, quads and flat slabs (ground, roads, pads, water)
/// only receive shadows, which keeps the pass small.
/// </summary>
internal static class ShadowCasters
{
    /// <summary>Height in world units below which a part is treated as lying flat.</summary>
    public const float MinHeight = 0.2f;

    /// <summary>Whether the part <paramref name="shape"/> placed by <paramref name="localToWorld"/> (engine space) casts a shadow.</summary>
    public static bool Casts(PrimitiveShape shape, in Matrix4x4 localToWorld)
    {
        if (shape is not (PrimitiveShape.Cube or PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule)) return false;
        var half = PrimitiveBounds.HalfExtents(shape);
        var height = 2 * (half.X * MathF.Abs(localToWorld.M12) + half.Y * MathF.Abs(localToWorld.M22) + half.Z * MathF.Abs(localToWorld.M32));
        return height >= MinHeight;
    }
}
