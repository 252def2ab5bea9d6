using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Desktop.Rendering;

/// <summary>The box around each primitive in its own frame: half its size along X, Y and Z.</summary>
internal static class PrimitiveBounds
{
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(5f, 0f, 5f),
        PrimitiveShape.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };
}
