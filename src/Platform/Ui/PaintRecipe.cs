using System.Numerics;
using System.Runtime.InteropServices;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>
/// What a painter was asked to draw, as words: its size, then each shape's kind and arguments in order. Two
/// equal recipes draw the same pixels, whoever asked for them.
/// </summary>
internal sealed class PaintRecipe : IEquatable<PaintRecipe>
{
    private readonly List<int> _words;

    public PaintRecipe(int width, int height) => _words = [width, height];

    private PaintRecipe(List<int> words) => _words = words;

    public PaintRecipe Add(PaintOp op)
    {
        _words.Add((int)op);
        return this;
    }

    // Floats by their bits, so equal means drawn alike (and NaN equals itself).
    public PaintRecipe Add(float value)
    {
        _words.Add(BitConverter.SingleToInt32Bits(value));
        return this;
    }

    public PaintRecipe Add(float a, float b, float c, float d) => Add(a).Add(b).Add(c).Add(d);

    public PaintRecipe Add(Color color) => Add(color.R, color.G, color.B, color.A);

    public PaintRecipe Add(Vector2[] points)
    {
        _words.Add(points.Length);
        foreach (var point in points) Add(point.X).Add(point.Y);
        return this;
    }

    /// <summary>A copy that later shapes do not change, to keep as a key.</summary>
    public PaintRecipe Copy() => new([.. _words]);

    public bool Equals(PaintRecipe? other) =>
        other is not null && CollectionsMarshal.AsSpan(_words).SequenceEqual(CollectionsMarshal.AsSpan(other._words));

    public override bool Equals(object? obj) => Equals(obj as PaintRecipe);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_words)));
        return hash.ToHashCode();
    }
}
