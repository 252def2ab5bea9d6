/*
 * Checks the box that ShadowFit lays around the camera's view for the sun's shadow map. One test
 * casts rays through a grid of screen points down to the ground and asserts that what they hit,
 * and a caster that shades it, lies inside the box. The other slides the camera and asserts that
 * the box keeps its size and stays on a fixed grid of texels. The helpers work in Raylib space
 * with row vectors, from the camera matrices that CameraPass builds.
 */
using Conveyville.Game.Content.Villages;

namespace Conveyville.Desktop.Tests.Rendering;

public sealed class ShadowFitTests
{
    public static TheoryData<string> Views => new() { "main view", "far view", "straight down, orthographic" };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_sun_box_holds_the_ground_the_camera_sees_and_whatever_stands_on_it(string view)
    {
        using var engine = new Engine();
        var camera = CameraFor(engine, view);
        var fit = ShadowFit.For(camera, ShadowMap.Size);
        var cameraClipToWorld = ClipToWorld(camera);

        // Five steps each way, from -1 to 1 in halves, so the corners, the edges and the centre of
        // the screen are all tried.
        for (var i = 0; i <= 4; i++)
            for (var j = 0; j <= 4; j++)
            {
                var ground = OnGround(cameraClipToWorld, new Vector2(i / 2f - 1, j / 2f - 1));
                if (ground is not { } seen) continue;
                // The ground itself, and a caster's top whose shadow lands there.
                AssertInside(fit, seen, view);
                // Goes back up the sun's ray until it has risen by CasterHeight. The direction's Y
                // is negative, so with a Y of -0.5 and a height of 4 the ray is followed for 8
                // direction lengths.
                AssertInside(fit, seen - SunLight.Direction * (ShadowFit.CasterHeight / -SunLight.Direction.Y), view);
            }
    }

    [Fact]
    public void A_camera_sliding_over_the_village_keeps_the_box_size_and_moves_it_in_whole_texels()
    {
        using var engine = new Engine();
        var camera = CameraFor(engine, "main view");
        var first = ShadowFit.For(camera, ShadowMap.Size);
        camera.Transform.Position += new Vector3(0.37f, 0, 0.21f);
        var moved = ShadowFit.For(camera, ShadowMap.Size);

        // The camera moves without turning, so the box may shift but not resize; another texel
        // size would also make the whole-texel check below meaningless.
        Assert.Equal(first.TexelWorldSize, moved.TexelWorldSize, 5);
        foreach (var fit in new[] { first, moved })
        {
            // Row-vector orthographic: M11 = 2 / (right - left), M41 = -(right + left) / (right - left).
            var width = 2 / fit.Projection.M11;
            // M41 times the width is -(right + left), so this is ((right + left) - (right - left))
            // / 2. With left -3 and right 5, the width is 8, M41 is -0.25, and (2 - 8) / 2 gives
            // -3.
            var left = (-fit.Projection.M41 * width - width) / 2;
            var texels = left / fit.TexelWorldSize;
            Assert.True(MathF.Abs(texels - MathF.Round(texels)) < 0.01f, $"the box's left side is {texels} texels from the sun's axis");
        }
        Assert.True(first.DepthBias > 0 && first.NormalOffset > 0);
    }

    private static Camera CameraFor(Engine engine, string view)
    {
        // The same 540 by 960 shape sets the aspect ratio in ClipToWorld; change the two together.
        engine.Screen.Resize(540, 960);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        switch (view)
        {
            case "main view":
            {
                var (position, lookAt) = VillageLayout.MainView;
                camera.Transform.Position = position;
                camera.Transform.LookAt(lookAt);
                break;
            }
            case "far view":
            {
                var (position, lookAt) = VillageLayout.MainView;
                // Camera and target both shift by -14 in Z, so the heading stays the same and the
                // 6 of extra height alone tilts the view further down.
                camera.Transform.Position = position + new Vector3(0, 6, -14);
                camera.Transform.LookAt(lookAt + new Vector3(0, 0, -14));
                break;
            }
            // Any name but the two above lands here, so a new view needs a case of its own.
            default:
                camera.Projection = ProjectionKind.Orthographic;
                camera.OrthographicSize = 12;
                camera.Transform.Position = new Vector3(0, 30, 0);
                camera.Transform.LookAt(Vector3.Zero);
                break;
        }
        return camera;
    }

    private static Matrix4x4 ClipToWorld(Camera camera)
    {
        // CameraPass gives column-vector matrices, while System.Numerics multiplies row vectors
        // from the left; hence the transposes and the view before the projection.
        var view = Matrix4x4.Transpose(CameraPass.View(camera));
        var projection = Matrix4x4.Transpose(CameraPass.Projection(camera, 540f / 960f));
        Matrix4x4.Invert(view * projection, out var inverse);
        return inverse;
    }

    // Where the view ray through a point of the screen meets the ground (y = 0, Raylib space), within reach.
    private static Vector3? OnGround(in Matrix4x4 clipToWorld, Vector2 ndc)
    {
        var near = Unproject(new Vector3(ndc, -1), clipToWorld);
        var far = Unproject(new Vector3(ndc, 1), clipToWorld);
        // The ray must start above the ground and end below it; a ray at or above the horizon
        // gives null and the caller skips that screen point.
        if (!(near.Y > 0 && far.Y < 0)) return null;
        // Linear interpolation to height zero: from 10 down to -30 the ground lies 10 / 40, a
        // quarter of the way along.
        var at = near + (far - near) * (near.Y / (near.Y - far.Y));
        return Vector3.Distance(near, at) <= ShadowFit.MaxViewDistance ? at : null;
    }

    private static Vector3 Unproject(Vector3 ndc, in Matrix4x4 clipToWorld)
    {
        // The inverse of a perspective projection leaves W different from 1, so the division is
        // needed to get back to a position.
        var p = Vector4.Transform(new Vector4(ndc, 1), clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    private static void AssertInside(ShadowFit fit, Vector3 point, string view)
    {
        // The sun's projection is orthographic, so W stays 1 and the coordinates compare with the
        // box's limits without a division.
        var clip = Vector4.Transform(new Vector4(point, 1), fit.ViewProjection);
        var inside = MathF.Abs(clip.X) <= 1 && MathF.Abs(clip.Y) <= 1 && MathF.Abs(clip.Z) <= 1;
        Assert.True(inside, $"{view}: {point} lands at {clip} in the sun's box");
    }
}
