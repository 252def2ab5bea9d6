using Conveyville.Platform.Rendering;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Which instanced draw a part joins: one per shape and pattern, solid parts before flat ones, so the
/// ground and the roads are shaded only where nothing solid already stands in front of them.
/// </summary>
internal static class MeshBatches
{
    private static readonly int Shapes = Enum.GetValues<PrimitiveShape>().Length;
    private static readonly int Patterns = Enum.GetValues<TextureKind>().Length;

    /// <summary>How many buckets there are.</summary>
    public static int Count => 2 * Shapes * Patterns;

    /// <summary>The bucket of a part; buckets are drawn in the order of their numbers.</summary>
    public static int Of(PrimitiveShape shape, TextureKind pattern, bool solid) =>
        ((solid ? 0 : 1) * Shapes + (int)shape) * Patterns + Math.Clamp((int)pattern, 0, Patterns - 1);

    /// <summary>The shape a bucket draws.</summary>
    public static PrimitiveShape ShapeOf(int bucket) => (PrimitiveShape)(bucket / Patterns % Shapes);

    /// <summary>The pattern a bucket draws.</summary>
    public static TextureKind PatternOf(int bucket) => (TextureKind)(bucket % Patterns);
}
