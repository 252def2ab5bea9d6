using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>Hands a <see cref="MeshGeometry"/> to the GPU as a Raylib mesh, which <c>UnloadMesh</c> frees whole.</summary>
internal static class MeshUpload
{
    public static Mesh ToGpu(MeshGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        geometry.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        geometry.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        geometry.TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        geometry.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
