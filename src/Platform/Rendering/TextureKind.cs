namespace Conveyville.Platform.Rendering;

/// <summary>Patterns a renderer draws over a mesh's colour, made by code.</summary>
public enum TextureKind
{
    /// <summary>Plain colour.</summary>
    None,
    /// <summary>A checkerboard of the two colours.</summary>
    Checker,
    /// <summary>Parallel stripes of the two colours.</summary>
    Stripes,
    /// <summary>Soft waves of the two colours (water).</summary>
    Waves,
}
