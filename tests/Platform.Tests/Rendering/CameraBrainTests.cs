/*
 * Checks how a CameraBrain drives the real camera from the virtual cameras in the scene. The
 * constructor puts the brain beside a Camera, and Virtual creates the candidates with a pose, a
 * field of view and a priority. Tests change which candidate should win by activation, priority or
 * order of enabling, then step the engine, since the brain's choice and the blend are read after a
 * step. They compare the camera with the winning candidate before, during and after the blend.
 */
namespace Conveyville.Platform.Tests.Rendering;

public sealed class CameraBrainTests : EngineTest
{
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera = o.AddComponent<Camera>();
        _brain = o.AddComponent<CameraBrain>();
    }

    private static VirtualCamera Virtual(string name, Vector3 position, float yaw, float fov, int priority = 10, bool active = true)
    {
        var o = new SceneObject(name);
        // Done before the component is added, so a camera meant to start inactive is never
        // enabled, which would count in the order among equal priorities.
        o.SetActive(active);
        o.Transform.Position = position;
        o.Transform.LocalEulerAngles = new(0, yaw, 0);
        var v = o.AddComponent<VirtualCamera>();
        v.FieldOfView = fov;
        v.Priority = priority;
        return v;
    }

    [Fact]
    public void First_virtual_camera_is_cut_to_and_a_higher_priority_one_blends_in_over_the_blend_time()
    {
        var a = Virtual("A", new(0, 10, -10), 0, 40);
        var b = Virtual("B", new(8, 6, 2), 90, 70, priority: 20, active: false);
        Fx.Step();
        Assert.Same(a, _brain.ActiveVirtualCamera);
        Assert.False(_brain.IsBlending);
        // With no earlier view to blend from, the first camera is taken over at once.
        Assert.Equal(a.Transform.Position, _camera.Transform.Position);
        Assert.Equal(40f, _camera.FieldOfView);

        b.SceneObject.SetActive(true);
        Fx.Step();
        Assert.Same(b, _brain.ActiveVirtualCamera);
        Assert.True(_brain.IsBlending);
        // The step that notices the change is the start of the blend, so the camera has not left A
        // yet.
        Assert.Equal(a.Transform.Position, _camera.Transform.Position);

        Fx.StepSeconds(0.25);
        // Halfway through an ease in and out is halfway in space.
        Assert.True(Vector3.Distance(new(4, 8, -4), _camera.Transform.Position) < 1e-4f, $"{_camera.Transform.Position}");
        // Halfway between 40 and 70, just as the position above is the mean of A's and B's.
        Assert.Equal(55f, _camera.FieldOfView, 3);
        Assert.True(_brain.IsBlending);

        Fx.StepSeconds(0.25);
        Assert.False(_brain.IsBlending);
        Assert.Equal(b.Transform.Position, _camera.Transform.Position);
        Assert.Equal(b.Transform.Rotation, _camera.Transform.Rotation);
        Assert.Equal(70f, _camera.FieldOfView);
    }

    public static TheoryData<string, float> Switches => new()
    {
        // how the view changes, seconds after the change at which the camera is at the new view
        { "deactivating the shown camera returns to the other", 0.5f },
        { "equal priority: the camera enabled last wins", 0.5f },
        { "blend time 0 cuts", 0f },
        { "blend time set as a village does", 1.25f },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_change_of_view_reaches_the_new_view_exactly_after_the_blend_time(string change, float seconds)
    {
        var a = Virtual("A", new(0, 10, -10), 0, 60);
        var b = Virtual("B", new(5, 5, 5), 45, 60, active: change != "deactivating the shown camera returns to the other");
        // The higher priority makes B win as soon as it is activated; A is shown until then.
        if (change == "deactivating the shown camera returns to the other") b.Priority = 30;
        Fx.Step();
        VirtualCamera target;
        switch (change)
        {
            case "deactivating the shown camera returns to the other":
                b.SceneObject.SetActive(true);
                Fx.StepSeconds(1);
                Assert.Same(b, _brain.ActiveVirtualCamera);
                b.SceneObject.SetActive(false);
                target = a;
                break;
            case "equal priority: the camera enabled last wins":
                // B was created after A with the same priority, so it is the one shown at first.
                Assert.Same(b, _brain.ActiveVirtualCamera);
                a.SceneObject.SetActive(false);
                a.SceneObject.SetActive(true);
                target = a;
                break;
            case "blend time 0 cuts":
                _brain.DefaultBlendSeconds = 0;
                a.SceneObject.SetActive(false);
                target = b;
                break;
            default:
                _brain.DefaultBlendSeconds = 1.25f;
                // Both toggles happen between steps, so only their outcome counts: A is enabled
                // last and wins over B.
                b.SceneObject.SetActive(false);
                b.SceneObject.SetActive(true);
                a.SceneObject.SetActive(false);
                a.SceneObject.SetActive(true);
                target = a;
                break;
        }
        // This step starts the blend at time 0 and does not count towards its length.
        Fx.Step();
        if (seconds > 0)
        {
            Assert.True(_brain.IsBlending);
            // Stops one step of 1/64 s short of the end, so the camera must still be blending; the
            // single step after it completes the time. For 0.5 s that is 0.484375 and then 0.5.
            // These values are exact in binary, so no rounding error shifts the end by a step.
            Fx.StepSeconds(seconds - 1f / 64);
            Assert.True(_brain.IsBlending);
            Assert.NotEqual(target.Transform.Position, _camera.Transform.Position);
            Fx.Step();
        }
        Assert.False(_brain.IsBlending);
        Assert.Same(target, _brain.ActiveVirtualCamera);
        Assert.Equal(target.Transform.Position, _camera.Transform.Position);
    }

    [Fact]
    public void A_blend_follows_a_moving_target_and_pauses_at_time_scale_zero()
    {
        var a = Virtual("A", Vector3.Zero, 0, 60);
        Fx.Step();
        var b = Virtual("B", new(10, 0, 0), 0, 60, priority: 11);
        Fx.Step();
        Fx.StepSeconds(0.25);
        var halfway = _camera.Transform.Position;

        Fx.Engine.Time.TimeScale = 0;
        // Blends run on scaled time, so a full second at scale 0 must neither move the camera nor
        // finish the blend.
        Fx.StepSeconds(1);
        Assert.True(_brain.IsBlending);
        Assert.Equal(halfway, _camera.Transform.Position);

        Fx.Engine.Time.TimeScale = 1;
        // The goal moves in mid-blend. Ending at 20 rather than 10 shows that the blend reads B's
        // current position, not one stored at its start.
        b.Transform.Position = new(20, 0, 0);
        Fx.StepSeconds(0.25);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(20, 0, 0), _camera.Transform.Position);
        Assert.Same(b, _brain.ActiveVirtualCamera);
        GC.KeepAlive(a);
    }

    [Fact]
    public void A_virtual_camera_with_targets_follows_and_looks_at_them()
    {
        var target = new SceneObject("Car");
        target.Transform.Position = new(5, 0, 5);
        var v = Virtual("Chase", Vector3.Zero, 0, 60);
        v.Follow = target.Transform;
        v.FollowOffset = new(0, 5, -5);
        v.LookAt = target.Transform;
        Fx.Step();
        // The target's (5, 0, 5) plus the offset (0, 5, -5); the position passed to Virtual is
        // overridden.
        Assert.Equal(new Vector3(5, 5, 0), _camera.Transform.Position);
        // The direction from (5, 5, 0) to the target at (5, 0, 5).
        var look = Vector3.Normalize(new Vector3(0, -5, 5));
        Assert.True(Vector3.Distance(look, _camera.Transform.Forward) < 1e-4f, $"{_camera.Transform.Forward}");
    }
}
