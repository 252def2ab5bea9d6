using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The round primitives as indexed meshes with shared vertices and smooth normals, as coarse as a phone-sized
/// view allows: a software rasteriser shades every vertex on the drawing thread, so vertices are the frame's
/// main cost there. Sizes follow the engine's shapes: a sphere of diameter 1, a cylinder and a capsule of
/// diameter 1 and height 2, all centred on their object.
/// </summary>
internal static class PrimitiveGeometry
{
    /// <summary>Vertices around each ring.</summary>
    public const int Slices = 12;

    /// <summary>Rings from pole to pole of the sphere and of the capsule's two caps together.</summary>
    public const int Rings = 8;

    /// <summary>A sphere of diameter 1.</summary>
    public static MeshGeometry Sphere() => Rounded(0f);

    /// <summary>A capsule of diameter 1 and height 2: a sphere pulled apart at its equator by an upright side of height 1.</summary>
    public static MeshGeometry Capsule() => Rounded(0.5f);

    /// <summary>An upright cylinder of diameter 1 and height 2 with flat caps.</summary>
    public static MeshGeometry Cylinder()
    {
        var builder = new Builder();
        for (var end = 0; end < 2; end++)
        {
            var y = end == 0 ? -1f : 1f;
            for (var s = 0; s <= Slices; s++)
            {
                var (x, z) = Around(s);
                builder.Vertex(new Vector3(x * 0.5f, y, z * 0.5f), new Vector3(x, 0, z), new Vector2((float)s / Slices, 1 - end));
            }
        }
        for (var s = 0; s < Slices; s++)
        {
            int low = s, high = Slices + 1 + s;
            builder.Quad(low, low + 1, high + 1, high);
        }
        Cap(builder, -1f);
        Cap(builder, 1f);
        return builder.Build();
    }

    // A flat disc at the cylinder's end, facing out along Y.
    private static void Cap(Builder builder, float y)
    {
        var normal = new Vector3(0, MathF.Sign(y), 0);
        var centre = builder.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s < Slices; s++)
        {
            var (x, z) = Around(s);
            builder.Vertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(0.5f + x * 0.5f, 0.5f + z * 0.5f));
        }
        for (var s = 0; s < Slices; s++)
        {
            int a = centre + 1 + s, b = centre + 1 + (s + 1) % Slices;
            if (y > 0) builder.Triangle(centre, a, b);
            else builder.Triangle(centre, b, a);
        }
    }

    // Rings of a sphere of radius 0.5, the upper half raised and the lower half lowered by `stretch`; the
    // equator is doubled when stretched, so the side between the halves is upright.
    private static MeshGeometry Rounded(float stretch)
    {
        var builder = new Builder();
        var rows = new List<(float Latitude, float Shift)>();
        for (var r = 0; r <= Rings; r++)
        {
            var latitude = MathF.PI * r / Rings;
            if (stretch > 0 && r == Rings / 2)
            {
                rows.Add((latitude, stretch));
                rows.Add((latitude, -stretch));
            }
            else rows.Add((latitude, r < Rings / 2 ? stretch : -stretch));
        }
        var height = 1 + 2 * stretch;
        foreach (var (latitude, shift) in rows)
        {
            float ringY = MathF.Cos(latitude), ringRadius = MathF.Sin(latitude);
            for (var s = 0; s <= Slices; s++)
            {
                var (x, z) = Around(s);
                var normal = new Vector3(x * ringRadius, ringY, z * ringRadius);
                var position = normal * 0.5f + new Vector3(0, shift, 0);
                builder.Vertex(position, normal, new Vector2((float)s / Slices, 0.5f - position.Y / height));
            }
        }
        for (var row = 0; row < rows.Count - 1; row++)
            for (var s = 0; s < Slices; s++)
            {
                int top = row * (Slices + 1) + s, bottom = top + Slices + 1;
                // The pole rows meet in a point: one triangle there, not a quad of which half has no area.
                if (row == 0) builder.Triangle(top, bottom, bottom + 1);
                else if (row == rows.Count - 2) builder.Triangle(top, bottom + 1, top + 1);
                else builder.Quad(bottom, bottom + 1, top + 1, top);
            }
        return builder.Build();
    }

    // Points on the unit circle, slice 0 and slice `Slices` the same point (the texture's seam).
    private static (float X, float Z) Around(int slice)
    {
        var angle = 2 * MathF.PI * (slice % Slices) / Slices;
        return (MathF.Sin(angle), MathF.Cos(angle));
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _texCoords = new();
        private readonly List<ushort> _indices = new();

        public int Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _texCoords.Add(texCoord);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        // Corners counter-clockwise seen from outside.
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public MeshGeometry Build() => new([.. _positions], [.. _normals], [.. _texCoords], [.. _indices]);
    }
}
