using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Where the shadow map looks: an orthographic box along the sun's rays around the ground a camera sees. The
/// box turns with the sun only, its sides grow in whole steps and its corner moves in whole texels, so a
/// camera sliding over the village does not make shadow edges crawl. All matrices are in Raylib's space and
/// in System.Numerics' row-vector form.
/// </summary>
internal readonly record struct ShadowFit(Matrix4x4 View, Matrix4x4 Projection, float TexelWorldSize, float DepthRange)
{
    /// <summary>Highest point above the ground whose shadow (or whose own shading) still needs the map.</summary>
    public const float CasterHeight = 6f;

    /// <summary>How far along the sun's rays, before the seen ground, a caster still lands in the map.</summary>
    public const float CasterReach = 30f;

    /// <summary>How far along a view ray the ground is looked for when the ray runs near the horizon.</summary>
    public const float MaxViewDistance = 80f;

    private const float SideStep = 2f;
    private const float Margin = 1f;

    /// <summary>The world-to-light-clip matrix (row-vector form: clip = world * ViewProjection).</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    // Bias and normal offset scale with the texel, so acne stays away without lifting shadows off their feet.

    /// <summary>What a looked-up depth is moved towards the sun, in the map's 0..1 depth.</summary>
    public float DepthBias => 0.5f * TexelWorldSize / DepthRange;

    /// <summary>How far out along its normal a surface looks itself up in the map, in world units.</summary>
    public float NormalOffset => 1.5f * TexelWorldSize;

    /// <summary>The box for what <paramref name="camera"/> shows through its viewport, with the sun of every scene.</summary>
    public static ShadowFit For(Conveyville.Platform.Rendering.Camera camera, int mapSize)
        => For(Matrix4x4.Transpose(CameraPass.View(camera)), Matrix4x4.Transpose(CameraPass.Projection(camera, CameraPass.Aspect(camera))), SunLight.Direction, mapSize);

    /// <summary>
    /// The box for a camera with <paramref name="view"/> and <paramref name="projection"/> (row-vector form)
    /// over ground at height <paramref name="ground"/>, for a map <paramref name="mapSize"/> texels wide.
    /// </summary>
    public static ShadowFit For(in Matrix4x4 view, in Matrix4x4 projection, Vector3 sunDirection, int mapSize, float ground = 0f)
    {
        var lightView = Matrix4x4.CreateLookAt(Vector3.Zero, sunDirection, MathF.Abs(sunDirection.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        Matrix4x4.Invert(view * projection, out var clipToWorld);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        float nearest = float.MinValue, farthest = float.MaxValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var x = (corner & 1) == 0 ? -1f : 1f;
            var y = (corner & 2) == 0 ? -1f : 1f;
            var from = Unproject(new Vector3(x, y, -1), clipToWorld);
            var to = Unproject(new Vector3(x, y, 1), clipToWorld);
            foreach (var height in (ReadOnlySpan<float>)[ground, ground + CasterHeight])
            {
                var p = Vector3.Transform(OnPlane(from, to, height), lightView);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
                nearest = MathF.Max(nearest, p.Z);
                farthest = MathF.Min(farthest, p.Z);
            }
        }
        var width = MathF.Ceiling((max.X - min.X + 2 * Margin) / SideStep) * SideStep;
        var tall = MathF.Ceiling((max.Y - min.Y + 2 * Margin) / SideStep) * SideStep;
        var side = MathF.Max(width, tall);
        var texel = side / mapSize;
        var centre = (min + max) * 0.5f;
        var left = MathF.Floor((centre.X - side * 0.5f) / texel) * texel;
        var bottom = MathF.Floor((centre.Y - side * 0.5f) / texel) * texel;
        // The light looks down its −Z: depths are distances in front of the origin.
        var near = -nearest - CasterReach;
        var far = -farthest + Margin;
        var lightProjection = Matrix4x4.Transpose(Raylib_cs.Raymath.MatrixOrtho(left, left + side, bottom, bottom + side, near, far));
        return new ShadowFit(lightView, lightProjection, texel, far - near);
    }

    private static Vector3 Unproject(Vector3 ndc, in Matrix4x4 clipToWorld)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1), clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    // Where the view ray from near to far crosses the plane at that height, within reach; else its reachable
    // end dropped onto the plane.
    private static Vector3 OnPlane(Vector3 from, Vector3 to, float height)
    {
        var along = to - from;
        var length = along.Length();
        if (length > MaxViewDistance)
        {
            along *= MaxViewDistance / length;
            to = from + along;
        }
        if (MathF.Abs(along.Y) > 1e-5f)
        {
            var t = (height - from.Y) / along.Y;
            if (t is >= 0 and <= 1) return from + along * t;
        }
        return new Vector3(to.X, height, to.Z);
    }
}
