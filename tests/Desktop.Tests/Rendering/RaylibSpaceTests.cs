/*
 * Checks the conversion from the engine's space to Raylib's, with the engine's own transforms as
 * the reference, and the steps at which font sizes are rasterised. The two matrix tests each place
 * a scene object inside a fresh Engine, take a matrix in Raylib's layout from the code under test,
 * and apply it with the Transform helper. Points go through RaylibSpace.ToRaylib before the
 * matrix, because that matrix expects mirrored input.
 */
namespace Conveyville.Desktop.Tests.Rendering;

public sealed class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(1, 2, 3), new Vector3(0, 0, 0), new Vector3(1, 1, 1) },
        { new Vector3(-4, 0.5f, 7), new Vector3(0, 90, 0), new Vector3(2, 1, 1) },
        { new Vector3(0, 3, -2), new Vector3(30, -45, 10), new Vector3(1, 0.5f, 3) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_puts_every_point_where_the_engine_puts_it(Vector3 position, Vector3 euler, Vector3 scale)
    {
        using var engine = new Engine();
        var o = new SceneObject("Box");
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        var model = RaylibSpace.ModelMatrix(o.Transform.LocalToWorld);

        // The origin shows the translation alone: in the first pose it lands at (1, 2, 3) in the
        // engine and so at (1, 2, -3) in Raylib's space. The last two points are nonzero on all
        // axes, so a wrong sign in any column shows up.
        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.5f), new Vector3(-1, 2, -3) })
        {
            // Raylib's mesh is the engine's mesh mirrored in Z; the Raylib-layout matrix takes column vectors.
            var raylib = Transform(model, RaylibSpace.ToRaylib(local));
            var expected = RaylibSpace.ToRaylib(o.Transform.TransformPoint(local));
            Assert.True(Vector3.Distance(expected, raylib) < 1e-4f, $"{local}: expected {expected}, got {raylib}");
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 120f)]
    [InlineData(35f, -60f)]
    public void The_view_keeps_the_engine_cameras_forward_right_and_up(float pitch, float yaw)
    {
        using var engine = new Engine();
        var o = new SceneObject("Camera");
        o.Transform.LocalPosition = new Vector3(3, 4, -5);
        o.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var camera = o.AddComponent<Camera>();
        var view = CameraPass.View(camera);

        // Raylib's view looks down its −Z with +X right and +Y up on the screen.
        Vector3 ViewOf(Vector3 world) => Transform(view, RaylibSpace.ToRaylib(world));
        var eye = o.Transform.Position;
        // A point two units ahead must give exactly -2, which pins the sign and the scale of the
        // depth axis as well as the eye's place at the origin.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -2), ViewOf(eye + o.Transform.Forward * 2)) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), ViewOf(eye + o.Transform.Right)) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), ViewOf(eye + o.Transform.Up)) < 1e-4f);
    }

    /// <summary>
    /// A size already on a step stays there (8, 32), one between steps goes up (33 gives 40), 1000
    /// is held at 256, and NaN, which no comparison can order, still gets a usable 16.
    /// </summary>
    [Theory]
    [InlineData(8f, 8)]
    [InlineData(18.2f, 20)]
    [InlineData(32f, 32)]
    [InlineData(33f, 40)]
    [InlineData(97f, 112)]
    [InlineData(1000f, 256)]
    [InlineData(float.NaN, 16)]
    public void Fonts_are_rasterised_at_the_next_size_step_up(float pixels, int step) => Assert.Equal(step, FontCache.Step(pixels));

    // A Raylib-layout matrix applied to a column vector.
    private static Vector3 Transform(Matrix4x4 m, Vector3 v) =>
        new(m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14,
            m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24,
            m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34);
}
