namespace Conveyville.Desktop.Rendering;

/// <summary>The primitive meshes the renderer can draw.</summary>
internal enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
