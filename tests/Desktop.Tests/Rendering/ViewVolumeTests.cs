/*
 * Checks the culling test that decides whether a part's box may be seen, both for a camera's view
 * and for the sun's shadow box. Volumes are built from Raylib matrices, transposed into row-vector
 * form, while the parts are placed by world matrices in the engine's space, where ahead is +Z. The
 * test may only err towards drawing, so the cases probe boxes near the edges of the view.
 */
using Raylib_cs;

namespace Conveyville.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    // A camera at the origin looking along the engine's +Z (Raylib's −Z), 60° wide and high, seeing 0.1 to 100.
    private static readonly ViewVolume Camera = ViewVolume.FromRaylib(
        Matrix4x4.Transpose(Raymath.MatrixLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY))
        * Matrix4x4.Transpose(Raymath.MatrixPerspective(MathF.PI / 3, 1, 0.1f, 100)));

    /// <summary>
    /// At a depth of 10 the view reaches 10 * tan 30°, about 5.8, to each side. A unit cube at -8
    /// ends at -7.5 and is out; one 6 wide reaches -5 and is in. The slab spans -22 to -2 and is
    /// in, but turned it stays near -12 over depths 0 to 20, where the view is at most 11.5 wide to
    /// that side.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0f, 10f, 1f, 1f, 0f, true)]
    [InlineData("behind the camera", 0f, -10f, 1f, 1f, 0f, false)]
    [InlineData("beyond the far plane", 0f, 200f, 1f, 1f, 0f, false)]
    [InlineData("beside the view", -8f, 10f, 1f, 1f, 0f, false)]
    [InlineData("centred beside the view but large enough to reach into it", -8f, 10f, 6f, 6f, 0f, true)]
    [InlineData("a long slab beside the view reaching across its edge", -12f, 10f, 20f, 0.1f, 0f, true)]
    [InlineData("the same slab turned to run alongside the view", -12f, 10f, 20f, 0.1f, 90f, false)]
    public void A_part_is_drawn_when_any_of_its_box_may_be_seen(string what, float x, float z, float length, float width, float turnDegrees, bool drawn)
    {
        var placed = Matrix4x4.CreateScale(length, width, width) * Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180)
                     * Matrix4x4.CreateTranslation(x, 0, z);
        Assert.True(drawn == Camera.MayContain(placed, PrimitiveBounds.HalfExtents(PrimitiveShape.Cube)), what);
    }

    [Fact]
    public void The_shadow_box_takes_in_the_casters_up_the_suns_rays_and_nothing_far_outside()
    {
        var fit = ShadowFit.For(Matrix4x4.Transpose(Raymath.MatrixLookAt(new Vector3(0, 20, 20), Vector3.Zero, Vector3.UnitY)),
            Matrix4x4.Transpose(Raymath.MatrixPerspective(MathF.PI / 4, 0.5625f, 0.3f, 200)), SunLight.Direction, ShadowMap.Size);
        var volume = ViewVolume.Of(fit);
        var tree = PrimitiveBounds.HalfExtents(PrimitiveShape.Sphere);
        Assert.True(volume.MayContain(Matrix4x4.CreateTranslation(0, 1, 0), tree));
        // Raylib's sun direction points where the light goes; a caster a few units towards the sun still shades the view.
        var towardsSun = -RaylibSpace.ToRaylib(SunLight.Direction) * 8; // the Z flip is its own inverse
        // MayContain takes engine placements, so the sun's direction was flipped out of Raylib's
        // space; only its X and Z are used, which keeps the tree at the same height.
        Assert.True(volume.MayContain(Matrix4x4.CreateTranslation(towardsSun.X, 1, towardsSun.Z), tree));
        Assert.False(volume.MayContain(Matrix4x4.CreateTranslation(500, 1, 500), tree));
    }
}
