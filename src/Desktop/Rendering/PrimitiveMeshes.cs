using System.Numerics;
using Raylib_cs;
using PrimitiveShape = Conveyville.Platform.Rendering.PrimitiveShape;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The primitive meshes, made once on the GPU: a unit cube, a sphere of diameter 1, a cylinder and a capsule
/// of diameter 1 and height 2 centred on their object (<see cref="PrimitiveGeometry"/>), a 10×10 plane facing up
/// and a 1×1 quad facing −Z. Each part carries the matrix that places its mesh in the primitive's frame.
/// </summary>
internal sealed class PrimitiveMeshes
{
    private readonly List<(Mesh Mesh, Matrix4x4 Offset)>[] _parts = new List<(Mesh, Matrix4x4)>[Enum.GetValues<PrimitiveShape>().Length];

    /// <summary>Builds the meshes and uploads them.</summary>
    public void Load()
    {
        for (var i = 0; i < _parts.Length; i++) _parts[i] = new List<(Mesh, Matrix4x4)>();
        Add(PrimitiveShape.Cube, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Sphere, MeshUpload.ToGpu(PrimitiveGeometry.Sphere()), Matrix4x4.Identity);
        Add(PrimitiveShape.Cylinder, MeshUpload.ToGpu(PrimitiveGeometry.Cylinder()), Matrix4x4.Identity);
        Add(PrimitiveShape.Capsule, MeshUpload.ToGpu(PrimitiveGeometry.Capsule()), Matrix4x4.Identity);
        Add(PrimitiveShape.Plane, Raylib.GenMeshPlane(10, 10, 1, 1), Matrix4x4.Identity);
        // Raylib's plane faces +Y; the quad stands up facing the engine's −Z (Raylib's +Z).
        Add(PrimitiveShape.Quad, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.CreateRotationX(MathF.PI / 2));
    }

    /// <summary>The parts of a shape with their placement, in Raylib's layout-free engine matrices.</summary>
    public List<(Mesh Mesh, Matrix4x4 Offset)> Parts(PrimitiveShape shape) => _parts[(int)shape];

    /// <summary>Frees the meshes.</summary>
    public void Unload()
    {
        foreach (var list in _parts)
        {
            if (list is null) continue;
            foreach (var (mesh, _) in list) Raylib.UnloadMesh(mesh);
            list.Clear();
        }
    }

    private void Add(PrimitiveShape shape, Mesh mesh, Matrix4x4 offset) => _parts[(int)shape].Add((mesh, offset));
}
