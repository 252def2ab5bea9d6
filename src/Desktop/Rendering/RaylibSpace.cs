using System.Numerics;
using Color = Conveyville.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Converts the engine's left-handed world (+X right, +Y up, +Z forward) to Raylib's right-handed one by
/// negating Z, and the engine's row-vector matrices to Raylib's column-vector layout.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>A point or direction in Raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// A model matrix for Raylib from the engine's local-to-world matrix. Meshes are symmetric under the Z
    /// flip, so conjugating by it keeps every shape where the engine puts it.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(ConjugateZ(localToWorld));

    /// <summary>The engine's local-to-world matrix in Raylib's space, still in row-vector layout.</summary>
    public static Matrix4x4 ConjugateZ(in Matrix4x4 localToWorld) => FlipZ * localToWorld * FlipZ;

    /// <summary>An engine matrix (row vectors) in Raylib's layout (column vectors).</summary>
    public static Matrix4x4 ToRaylibLayout(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>A Raylib colour from an engine colour, channels clamped.</summary>
    public static RColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>A Raylib colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static RColor ToRaylib(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float channel) => (byte)(Math.Clamp(float.IsFinite(channel) ? channel : 0f, 0f, 1f) * 255f + 0.5f);
}
