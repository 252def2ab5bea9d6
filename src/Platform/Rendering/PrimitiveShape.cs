namespace Conveyville.Platform.Rendering;

/// <summary>The basic shapes meshes are made of, each centred on its local origin.</summary>
public enum PrimitiveShape
{
    /// <summary>A cube with edges of 1.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>An upright cylinder of diameter 1 and height 2.</summary>
    Cylinder,
    /// <summary>An upright capsule of diameter 1 and height 2 (rounded ends included).</summary>
    Capsule,
    /// <summary>A flat 10 × 10 square on the XZ plane, facing +Y.</summary>
    Plane,
    /// <summary>A flat 1 × 1 square on the XY plane, facing −Z (towards a camera that looks along +Z).</summary>
    Quad,
}
