using System.Numerics;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// A shape to draw: one or more primitives, each with its own offset, scale, rotation and colour. Meshes are
/// shared assets; a renderer tints the parts with its own colour.
/// </summary>
public sealed class Mesh
{
    private static readonly Mesh[] Primitives = Enum.GetValues<PrimitiveShape>()
        .Select(shape => new Mesh(shape.ToString(), new MeshPart(shape, Vector3.Zero, Vector3.One, Color.White)))
        .ToArray();

    private readonly MeshPart[] _parts;

    /// <summary>Creates a mesh from its parts.</summary>
    public Mesh(string name, params MeshPart[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("a mesh needs at least one part", nameof(parts));
        Name = name;
        _parts = parts.ToArray();
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }

    /// <summary>The primitives, in drawing order.</summary>
    public IReadOnlyList<MeshPart> Parts => _parts;

    /// <summary>The shared one-part mesh of a primitive, white.</summary>
    public static Mesh Primitive(PrimitiveShape shape) => Primitives[(int)shape];

    /// <inheritdoc />
    public override string ToString() => Name;
}
