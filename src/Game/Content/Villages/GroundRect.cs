using System.Numerics;

namespace Conveyville.Game.Content.Villages;

/// <summary>A rectangle on the ground (x and z), the footprint of something that lies or stands there.</summary>
public readonly record struct GroundRect(Vector2 Min, Vector2 Max)
{
    /// <summary>The rectangle of <paramref name="size"/> centred on (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public static GroundRect Centred(float x, float z, float sizeX, float sizeZ) =>
        new(new Vector2(x - sizeX / 2, z - sizeZ / 2), new Vector2(x + sizeX / 2, z + sizeZ / 2));

    /// <summary>The centre, as (x, z).</summary>
    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>The size, as (x, z).</summary>
    public Vector2 Size => Max - Min;

    /// <summary>Whether the two share more than a touching edge.</summary>
    public bool Overlaps(GroundRect other, float slack = 0.01f) =>
        Min.X < other.Max.X - slack && other.Min.X < Max.X - slack && Min.Y < other.Max.Y - slack && other.Min.Y < Max.Y - slack;

    /// <summary>Whether <paramref name="other"/> lies wholly inside this one.</summary>
    public bool Contains(GroundRect other) =>
        other.Min.X >= Min.X && other.Max.X <= Max.X && other.Min.Y >= Min.Y && other.Max.Y <= Max.Y;

    /// <summary>This rectangle grown by <paramref name="margin"/> on every side.</summary>
    public GroundRect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest rectangle holding both.</summary>
    public GroundRect Union(GroundRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <inheritdoc />
    public override string ToString() => $"({Min.X:0.0}, {Min.Y:0.0})..({Max.X:0.0}, {Max.Y:0.0})";
}
