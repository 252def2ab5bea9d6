using System.Numerics;

namespace Conveyville.Platform.Rendering;

/// <summary>One primitive of a mesh, placed in the mesh's local space, with its own colour.</summary>
public readonly record struct MeshPart(PrimitiveShape Shape, Vector3 Offset, Vector3 Scale, Quaternion Rotation, Color Color)
{
    /// <summary>A part without rotation.</summary>
    public MeshPart(PrimitiveShape shape, Vector3 offset, Vector3 scale, Color color)
        : this(shape, offset, scale, Quaternion.Identity, color)
    {
    }

    /// <summary>The part's matrix in the mesh's local space (row-vector convention).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset);
}
