using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// Interpolations for the common value types, unclamped so back and elastic eases overshoot and incremental
/// loops carry on past the end value. Computed in double precision, so k = 0 and k = 1 give the ends exactly.
/// </summary>
public static class Interpolate
{
    /// <summary>Float: a + (b − a) × k.</summary>
    public static readonly Func<float, float, double, float> Float = static (a, b, k) => Lerp(a, b, k);

    /// <summary>Double: a + (b − a) × k.</summary>
    public static readonly Func<double, double, double, double> Double = static (a, b, k) => k == 1 ? b : a + (b - a) * k;

    /// <summary>Integer: a + (b − a) × k rounded to the nearest whole number, halves away from zero.</summary>
    public static readonly Func<int, int, double, int> Int =
        static (a, b, k) => (int)Math.Round(a + ((double)b - a) * k, MidpointRounding.AwayFromZero);

    /// <summary>2D vector, per component.</summary>
    public static readonly Func<Vector2, Vector2, double, Vector2> Vector2 =
        static (a, b, k) => new(Lerp(a.X, b.X, k), Lerp(a.Y, b.Y, k));

    /// <summary>3D vector, per component.</summary>
    public static readonly Func<Vector3, Vector3, double, Vector3> Vector3 =
        static (a, b, k) => new(Lerp(a.X, b.X, k), Lerp(a.Y, b.Y, k), Lerp(a.Z, b.Z, k));

    /// <summary>4D vector, per component.</summary>
    public static readonly Func<Vector4, Vector4, double, Vector4> Vector4 =
        static (a, b, k) => new(Lerp(a.X, b.X, k), Lerp(a.Y, b.Y, k), Lerp(a.Z, b.Z, k), Lerp(a.W, b.W, k));

    /// <summary>Colour, per channel (alpha included).</summary>
    public static readonly Func<Color, Color, double, Color> Color =
        static (a, b, k) => new(Lerp(a.R, b.R, k), Lerp(a.G, b.G, k), Lerp(a.B, b.B, k), Lerp(a.A, b.A, k));

    /// <summary>Rotation along the shortest arc (spherical).</summary>
    public static readonly Func<Quaternion, Quaternion, double, Quaternion> Rotation =
        static (a, b, k) => k == 0 ? a : k == 1 ? b : Quaternion.Normalize(Quaternion.Slerp(a, b, (float)k));

    /// <summary>a + (b − a) × k for one float channel, exact at both ends.</summary>
    public static float Lerp(float a, float b, double k) => k == 1 ? b : (float)(a + ((double)b - a) * k);
}
