using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>A graphic's own space on a world canvas, mapped into Raylib's 3D space.</summary>
internal readonly struct WorldUiSpace(Matrix4x4 toWorld) : IUiSpace
{
    private readonly Matrix4x4 _toWorld = toWorld;

    /// <inheritdoc />
    public Vector3 Map(Vector2 local) => RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(local, 0), _toWorld));

    /// <inheritdoc />
    public bool SnapsGlyphs => false;
}
