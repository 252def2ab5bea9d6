/*
 * Checks which primitive parts count as shadow casters, judged from the shape and its world matrix
 * together. The same thin slab gives different answers lying down and on its edge, so size alone
 * does not decide.
 */
namespace Conveyville.Desktop.Tests.Rendering;

public sealed class ShadowCastersTests
{
    [Theory]
    [InlineData("a block", PrimitiveShape.Cube, 0.42f, 0.42f, 0.42f, 0f, true)]
    [InlineData("a tree crown", PrimitiveShape.Sphere, 1.2f, 1.2f, 1.2f, 0f, true)]
    [InlineData("a trunk", PrimitiveShape.Cylinder, 0.2f, 0.4f, 0.2f, 0f, true)]
    [InlineData("a road slab", PrimitiveShape.Cube, 2f, 0.06f, 6f, 0f, false)]
    [InlineData("a slab on its edge", PrimitiveShape.Cube, 2f, 0.06f, 1f, 90f, true)]
    [InlineData("a part scaled flat", PrimitiveShape.Cube, 0.9f, 0f, 0.7f, 0f, false)]
    [InlineData("the water plane", PrimitiveShape.Plane, 5f, 1f, 5f, 0f, false)]
    [InlineData("a standing quad", PrimitiveShape.Quad, 1f, 1f, 1f, 0f, false)]
    public void Solid_parts_that_stand_up_cast_and_flat_ones_only_receive(string what, PrimitiveShape shape, float x, float y, float z, float tiltDegrees, bool casts)
    {
        // Row-vector order: scale, then tilt, then move. The tilt therefore turns the already
        // flattened slab: at 90 degrees its 0.06 thickness lies along Z and its depth of 1 stands
        // upright, so it casts.
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationX(tiltDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(3, 0.5f, -2);
        Assert.True(ShadowCasters.Casts(shape, world) == casts, $"{what} should {(casts ? "" : "not ")}cast");
    }
}
