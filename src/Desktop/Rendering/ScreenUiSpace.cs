using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>A graphic's own space mapped to window pixels (Raylib's 2D: top-left origin, y down).</summary>
internal readonly struct ScreenUiSpace(Matrix3x2 toScreen, float screenHeight) : IUiSpace
{
    private readonly Matrix3x2 _toScreen = toScreen;

    /// <inheritdoc />
    public Vector3 Map(Vector2 local)
    {
        var p = Vector2.Transform(local, _toScreen);
        return new Vector3(p.X, screenHeight - p.Y, 0);
    }

    /// <inheritdoc />
    public bool SnapsGlyphs => MathF.Abs(_toScreen.M12) < 1e-4f && MathF.Abs(_toScreen.M21) < 1e-4f;
}
