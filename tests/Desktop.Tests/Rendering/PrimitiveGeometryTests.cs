/*
 * Checks the sphere, capsule and cylinder meshes for matching array lengths, outward triangles and
 * normals, size and vertex count. Shapes gives the first test a name and an axis length, and Build
 * turns the name into a mesh. Index ranges are checked before the triangle loop reads through
 * them.
 */
namespace Conveyville.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests
{
    public static TheoryData<string, float> Shapes => new()
    {
        // Name, and half the height of the upright axis the surface keeps its distance 0.5 from.
        { "sphere", 0f },
        { "capsule", 0.5f },
        { "cylinder", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_the_shape_has_the_engine_size(string name, float axisHalf)
    {
        var mesh = Build(name);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Positions.Length, mesh.TexCoords.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            // The cross product is twice the triangle's area long, so near zero means a collapsed
            // triangle, and its direction follows the order of the corners.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            Assert.True(face.Length() > 1e-6f, $"{name}: triangle {t} has no area");
            // Counter-clockwise seen from outside is what the GL keeps with back faces culled.
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, outward) > 0, $"{name}: triangle {t} winds inwards");
        }
        for (var v = 0; v < mesh.Positions.Length; v++)
        {
            var p = mesh.Positions[v];
            var n = mesh.Normals[v];
            Assert.Equal(1f, n.Length(), 3);
            // Subtracts the nearest point of the axis. On the capsule, (0.3, 0.9, 0) clamps to
            // height 0.5 and leaves (0.3, 0.4, 0), which is 0.5 long. On a cylinder's flat end the
            // normal is at right angles to this, so a dot product of 0 must pass.
            var fromAxis = p - new Vector3(0, Math.Clamp(p.Y, -axisHalf, axisHalf), 0);
            Assert.True(Vector3.Dot(n, fromAxis) >= -1e-5f, $"{name}: normal {v} points inwards");
        }

        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        // The capsule's half axis 0.5 plus its radius 0.5 gives 1, and the cylinder's flat ends
        // lie at 1.
        var halfHeight = name == "sphere" ? 0.5f : 1f;
        Assert.Equal(new Vector3(-0.5f, -halfHeight, -0.5f), min, new Vector3Within(1e-4f));
        Assert.Equal(new Vector3(0.5f, halfHeight, 0.5f), max, new Vector3Within(1e-4f));
    }

    [Fact]
    public void The_round_shapes_stay_far_below_the_vertex_counts_that_slow_a_software_rasteriser()
    {
        // The old generated meshes repeated each vertex for every triangle: 2304 for a sphere.
        Assert.InRange(PrimitiveGeometry.Sphere().Positions.Length, 100, 300);
        Assert.InRange(PrimitiveGeometry.Capsule().Positions.Length, 100, 300);
        Assert.InRange(PrimitiveGeometry.Cylinder().Positions.Length, 50, 120);
    }

    private static MeshGeometry Build(string name) => name switch
    {
        "sphere" => PrimitiveGeometry.Sphere(),
        "capsule" => PrimitiveGeometry.Capsule(),
        _ => PrimitiveGeometry.Cylinder(),
    };

    private sealed class Vector3Within(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values need equal hashes, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
