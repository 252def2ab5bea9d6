using System.Numerics;
using Raylib_cs;
using PrimitiveShape = Conveyville.Platform.Rendering.PrimitiveShape;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The primitive meshes, made once on the GPU: a unit cube, a sphere of diameter 1, a cylinder and a capsule
/// of diameter 1 and height 2 centred on their object (<see cref="PrimitiveGeometry"/>), a 10×10 plane facing up
/// and a 1×1 quad facing −Z. Each carries the matrix that places its mesh in the primitive's frame.
/// </summary>
internal sealed class PrimitiveMeshes
{
    private readonly (Mesh Mesh, Matrix4x4 Offset)[] _shapes = new (Mesh, Matrix4x4)[Enum.GetValues<PrimitiveShape>().Length];

    /// <summary>Builds the meshes and uploads them.</summary>
    public void Load()
    {
        Set(PrimitiveShape.Cube, Raylib.GenMeshCube(1, 1, 1));
        Set(PrimitiveShape.Sphere, MeshUpload.ToGpu(PrimitiveGeometry.Sphere()));
        Set(PrimitiveShape.Cylinder, MeshUpload.ToGpu(PrimitiveGeometry.Cylinder()));
        Set(PrimitiveShape.Capsule, MeshUpload.ToGpu(PrimitiveGeometry.Capsule()));
        Set(PrimitiveShape.Plane, Raylib.GenMeshPlane(10, 10, 1, 1));
        // Raylib's plane faces +Y; the quad stands up facing the engine's −Z (Raylib's +Z).
        Set(PrimitiveShape.Quad, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.CreateRotationX(MathF.PI / 2));
    }

    /// <summary>The mesh of a shape with its placement, in Raylib's space and row-vector form.</summary>
    public (Mesh Mesh, Matrix4x4 Offset) Of(PrimitiveShape shape) => _shapes[(int)shape];

    /// <summary>Frees the meshes.</summary>
    public void Unload()
    {
        for (var i = 0; i < _shapes.Length; i++)
        {
            if (_shapes[i].Mesh.VertexCount > 0) Raylib.UnloadMesh(_shapes[i].Mesh);
            _shapes[i] = default;
        }
    }

    private void Set(PrimitiveShape shape, Mesh mesh, Matrix4x4? offset = null) => _shapes[(int)shape] = (mesh, offset ?? Matrix4x4.Identity);
}
