using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The six planes of what a camera or the sun's shadow box takes in, in the engine's space, so parts wholly
/// outside are not sent to the GL: a software rasteriser shades every vertex it is given.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private ViewVolume(in Matrix4x4 m)
    {
        // Planes of a row-vector world-to-clip matrix: a point is inside where w ± x, w ± y and w ± z are not negative.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (_left, _right, _bottom, _top, _near, _far) = (w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>What <paramref name="camera"/> shows through its viewport.</summary>
    public static ViewVolume Of(Camera camera) =>
        FromRaylib(Matrix4x4.Transpose(CameraPass.View(camera)) * Matrix4x4.Transpose(CameraPass.Projection(camera, CameraPass.Aspect(camera))));

    /// <summary>What the shadow map takes in.</summary>
    public static ViewVolume Of(in ShadowFit fit) => FromRaylib(fit.ViewProjection);

    /// <summary>From a world-to-clip matrix of Raylib's space in row-vector form.</summary>
    public static ViewVolume FromRaylib(in Matrix4x4 viewProjection) =>
        new(Matrix4x4.CreateScale(1, 1, -1) * viewProjection);

    /// <summary>
    /// Whether any of the box of <paramref name="halfExtents"/> placed by <paramref name="localToWorld"/> may be
    /// inside; a box that only reaches past a corner may still count, never the other way round.
    /// </summary>
    public bool MayContain(in Matrix4x4 localToWorld, Vector3 halfExtents)
    {
        var centre = new Vector4(localToWorld.Translation, 1);
        var ax = new Vector4(localToWorld.M11, localToWorld.M12, localToWorld.M13, 0) * halfExtents.X;
        var ay = new Vector4(localToWorld.M21, localToWorld.M22, localToWorld.M23, 0) * halfExtents.Y;
        var az = new Vector4(localToWorld.M31, localToWorld.M32, localToWorld.M33, 0) * halfExtents.Z;
        return Reaches(_left, centre, ax, ay, az) && Reaches(_right, centre, ax, ay, az) && Reaches(_bottom, centre, ax, ay, az)
               && Reaches(_top, centre, ax, ay, az) && Reaches(_near, centre, ax, ay, az) && Reaches(_far, centre, ax, ay, az);
    }

    private static bool Reaches(Vector4 plane, Vector4 centre, Vector4 ax, Vector4 ay, Vector4 az) =>
        Vector4.Dot(plane, centre) + MathF.Abs(Vector4.Dot(plane, ax)) + MathF.Abs(Vector4.Dot(plane, ay)) + MathF.Abs(Vector4.Dot(plane, az)) >= 0;
}
