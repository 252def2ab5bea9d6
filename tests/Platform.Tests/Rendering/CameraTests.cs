/*
 * Checks the Camera: conversion between world points, pixels and rays, the choice of the main
 * camera, overlay stacks and the camera used for world-space canvases. MakeCamera supplies a
 * camera with fixed lens values for either projection. The conversion tests use the engine's
 * screen size, so resizing it changes their results, and the selection tests depend on the order
 * in which cameras are created and enabled.
 */
namespace Conveyville.Platform.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// Sets both the field of view and the orthographic size, and the projection decides which one
    /// takes effect. The 50 and 8 are repeated in the corner test's arithmetic, so change them
    /// together.
    /// </summary>
    private static Camera MakeCamera(ProjectionKind projection, Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Projection = projection;
        camera.FieldOfView = 50f;
        camera.OrthographicSize = 8f;
        camera.Transform.Position = position;
        camera.Transform.LocalEulerAngles = euler;
        return camera;
    }

    public static TheoryData<ProjectionKind, int, int, float, float, float> RoundTrips => new()
    {
        // projection, screen width, screen height, camera pitch, camera yaw, distance of the world point
        { ProjectionKind.Perspective, 540, 960, 0, 0, 10 },
        { ProjectionKind.Perspective, 540, 960, 45, 0, 25 },
        { ProjectionKind.Perspective, 1920, 1080, 60, 135, 7 },
        { ProjectionKind.Orthographic, 540, 960, 0, 0, 10 },
        { ProjectionKind.Orthographic, 1080, 1080, 30, -70, 40 },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_lands_on_the_same_point_and_the_screen_ray_passes_through_it(
        ProjectionKind projection, int width, int height, float pitch, float yaw, float distance)
    {
        // Resized before any conversion, because the aspect ratio and the pixel range come from
        // the screen.
        Fx.Engine.Screen.Resize(width, height);
        var camera = MakeCamera(projection, new(3, 12, -20), new(pitch, yaw, 0));
        var forward = camera.Transform.Forward;
        // The sideways and upward shifts take the point off the view axis, where errors in aspect
        // or in sign would not show.
        var world = camera.Transform.Position + forward * distance + camera.Transform.Right * 1.5f - camera.Transform.Up * 0.75f;

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        // The screen point's z is depth along the camera's forward axis. The shifts are
        // perpendicular to that axis, so the depth equals the distance put in.
        Assert.Equal(distance, screen.Z, 3);
        // Projects the point onto the ray, which gives the right length only for a direction of
        // unit length. It starts from the ray's origin because that need not be the camera's
        // position.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, "the ray misses the point");
    }

    [Theory]
    [InlineData(ProjectionKind.Perspective)]
    [InlineData(ProjectionKind.Orthographic)]
    public void Screen_corners_map_to_the_edges_of_the_view(ProjectionKind projection)
    {
        var camera = MakeCamera(projection, Vector3.Zero, Vector3.Zero);
        // Half of the 50 degree field of view is 25 degrees, so at depth 10 the half height is 10
        // * tan 25° = 4.66. Orthographic views use their size of 8 at any depth.
        var halfHeight = projection == ProjectionKind.Perspective ? 10f * MathF.Tan(25f * MathF.PI / 180f) : 8f;
        var halfWidth = halfHeight * 540f / 960f;

        var topRight = camera.WorldToScreenPoint(new(halfWidth, halfHeight, 10));
        // Pixel (0, 0) is the bottom left corner, with y growing upwards.
        var bottomLeft = camera.ScreenToWorldPoint(new(0, 0, 10));

        Assert.Equal(540f, topRight.X, 2);
        Assert.Equal(960f, topRight.Y, 2);
        Assert.True(Vector3.Distance(new(-halfWidth, -halfHeight, 10), bottomLeft) < 1e-3f, $"{bottomLeft}");
    }

    [Fact]
    public void Viewport_rect_limits_the_pixels_a_camera_maps_to()
    {
        var camera = MakeCamera(ProjectionKind.Perspective, Vector3.Zero, Vector3.Zero);
        camera.Viewport = new ViewRect(0.5f, 0, 0.5f, 0.5f);
        var centre = camera.WorldToScreenPoint(new(0, 0, 10));
        // The viewport covers x 270 to 540 and y 0 to 480 of the 540 x 960 screen, so a point
        // straight ahead lands in its middle, (405, 240).
        Assert.Equal(405f, centre.X, 3);
        Assert.Equal(240f, centre.Y, 3);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_and_follows_activation()
    {
        var other = MakeCamera(ProjectionKind.Perspective, Vector3.Zero, Vector3.Zero);
        // An enabled camera without the tag is not used as a substitute.
        Assert.Null(Camera.Main);
        var first = MakeCamera(ProjectionKind.Perspective, Vector3.Zero, Vector3.Zero);
        // The tag is set after the camera is enabled, so Main must take later tag changes into
        // account.
        first.SceneObject.Tag = Camera.MainCameraTag;
        var second = MakeCamera(ProjectionKind.Perspective, Vector3.Zero, Vector3.Zero);
        second.SceneObject.Tag = Camera.MainCameraTag;

        Assert.Same(first, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        first.SceneObject.SetActive(true);
        // Switching the first camera off and on puts it behind the second, so the main camera does
        // not jump back.
        Assert.Same(second, Camera.Main);
        Assert.Equal(3, Camera.AllCameras.Count);
        Assert.Contains(other, Camera.AllCameras);
    }

    [Fact]
    public void A_base_camera_keeps_its_overlay_stack()
    {
        var main = MakeCamera(ProjectionKind.Perspective, Vector3.Zero, Vector3.Zero);
        var ui = MakeCamera(ProjectionKind.Orthographic, Vector3.Zero, Vector3.Zero);
        ui.Role = CameraRole.Overlay;
        ui.CullingMask = 1 << Layers.UI;
        main.Stack.Add(ui);
        Assert.Equal(new[] { ui }, main.Stack);
        Assert.Equal(CameraRole.Base, main.Role);
    }

    [Fact]
    public void World_space_canvases_without_a_camera_are_projected_through_the_main_camera()
    {
        var main = MakeCamera(ProjectionKind.Perspective, new(0, 0, -10), Vector3.Zero);
        main.SceneObject.Tag = Camera.MainCameraTag;
        // The UI gets its camera from a delegate, which has to find the tagged camera when called.
        var projector = Fx.Engine.Ui.DefaultWorldCamera!();
        Assert.Same(main, projector);
        Assert.Equal(main.WorldToScreenPoint(new(1, 2, 3)), projector!.WorldToScreenPoint(new(1, 2, 3)));
    }
}
