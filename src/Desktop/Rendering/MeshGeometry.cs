using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh on the CPU, in Raylib's right-handed space: front faces wind counter-clockwise
/// seen from outside, as the GL culls them.
/// </summary>
internal sealed class MeshGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] TexCoords { get; } = texCoords;

    /// <summary>Three vertex indices a triangle.</summary>
    public ushort[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;
}
