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
        // Half sizes of the unit shapes: the cylinder and capsule are two tall.
        float halfX = 0.5f, halfY, halfZ = 0.5f;
        switch (shape)
        {
            case PrimitiveShape.Cube or PrimitiveShape.Sphere: halfY = 0.5f; break;
            case PrimitiveShape.Cylinder or PrimitiveShape.Capsule: halfY = 1f; break;
            default: return false;
        }
        var height = 2 * (halfX * MathF.Abs(localToWorld.M12) + halfY * MathF.Abs(localToWorld.M22) + halfZ * MathF.Abs(localToWorld.M32));
        return height >= MinHeight;
    }
}
