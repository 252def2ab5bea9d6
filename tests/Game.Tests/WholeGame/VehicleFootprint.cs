namespace Conveyville.Game.Tests.WholeGame;

/// <summary>What a vehicle covers on the ground as drawn: the rectangle of its body mesh, turned and placed by its transform.</summary>
internal readonly record struct VehicleFootprint(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static VehicleFootprint Of(Vehicle vehicle)
    {
        var body = vehicle.GetComponent<MeshRenderer>()!.Mesh;
        var local = Footprints.OfMesh(body, Matrix4x4.Identity);
        var world = vehicle.Transform.LocalToWorld;
        Vector2 At(float x, float z)
        {
            var p = Vector3.Transform(new Vector3(x, 0, z), world);
            return new Vector2(p.X, p.Z);
        }
        return new(At(local.Min.X, local.Min.Y), At(local.Max.X, local.Min.Y), At(local.Max.X, local.Max.Y), At(local.Min.X, local.Max.Y));
    }

    public IEnumerable<Vector2> Corners => [A, B, C, D];

    public bool Inside(GroundRect rect) => Corners.All(c => c.X >= rect.Min.X && c.X <= rect.Max.X && c.Y >= rect.Min.Y && c.Y <= rect.Max.Y);

    /// <summary>Whether the two rectangles share ground (separating axes: the four edge normals).</summary>
    public bool Overlaps(VehicleFootprint other)
    {
        foreach (var axis in new[] { B - A, D - A, other.B - other.A, other.D - other.A })
        {
            var n = new Vector2(-axis.Y, axis.X);
            var (min1, max1) = Span(this, n);
            var (min2, max2) = Span(other, n);
            if (max1 <= min2 || max2 <= min1) return false;
        }
        return true;
    }

    private static (float Min, float Max) Span(VehicleFootprint f, Vector2 axis)
    {
        var values = f.Corners.Select(c => Vector2.Dot(c, axis)).ToArray();
        return (values.Min(), values.Max());
    }
}
