/*
 * Checks that pointer taps reach scene objects through their colliders, by way of a
 * PhysicsRaycaster on the main camera. Each test places boxes with Machine, turns world points
 * into pixels with ScreenOf, then taps through the rig's pointer or calls the raycaster directly.
 * The rig logs what the recorded objects receive as "name:event" strings, so the expected entries
 * stand in the order of the taps.
 */
using Conveyville.Platform.Physics;
using Conveyville.Platform.Tests.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Physics;

public sealed class PhysicsRaycasterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the rig and its engine exist before
    /// the camera object is made.
    /// </summary>
    private readonly EventRig _rig = new();
    private readonly Camera _camera;

    public PhysicsRaycasterTests()
    {
        // A main camera 10 units in front of the origin, looking along +Z.
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, -10);
        _camera = o.AddComponent<Camera>();
        o.AddComponent<PhysicsRaycaster>();
    }

    public void Dispose() => _rig.Dispose();

    private SceneObject Machine(string name, Vector3 position, int layer = Layers.Default)
    {
        var machine = new SceneObject(name) { Layer = layer, Tag = "BlockMachine" };
        machine.Transform.Position = position;
        machine.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        _rig.Record(machine);
        return machine;
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void A_tap_on_a_collider_seen_by_the_camera_reaches_its_object_and_the_nearest_wins()
    {
        // "far" is created first but stands behind "near" on the same line of sight, so creation
        // order cannot explain the result.
        Machine("far", new Vector3(0, 0, 10));
        Machine("near", new Vector3(0, 0, 0));
        var side = Machine("side", new Vector3(2.5f, 0, 0));

        _rig.Pointer.Tap(ScreenOf(Vector3.Zero));
        _rig.Pointer.Tap(ScreenOf(side.Transform.Position));
        // "near" spans x -1 to 1 and "side" 1.5 to 3.5, so this tap meets no box and must add no
        // click.
        _rig.Pointer.Tap(ScreenOf(new Vector3(-2.5f, 0, 0)));

        Assert.Equal(new[] { "near:click", "side:click" }, _rig.Events.Where(e => e.EndsWith(":click")));
        Assert.False(_rig.EventSystem.IsPointerOverUi(0));
    }

    [Fact]
    public void Ui_over_a_collider_takes_the_tap_and_layers_outside_the_event_mask_or_culling_mask_are_not_hit()
    {
        Machine("machine", Vector3.Zero);
        var hidden = Machine("hidden", new Vector3(2.5f, 0, 0), Layers.UI);
        var ignored = Machine("ignored", new Vector3(-2.5f, 0, 0), 2);
        var canvas = ScreenCanvas("hud");
        _rig.Button(canvas.SceneObject, "shop", new Vector2(300, 300), ScreenOf(Vector3.Zero) - EventRig.Middle);
        var raycaster = _camera.GetComponent<PhysicsRaycaster>()!;
        // The hit here shows that the event mask lets the UI layer through, so the miss below
        // comes from the culling mask alone.
        Assert.True(raycaster.Raycast(ScreenOf(hidden.Transform.Position), out _));
        _camera.CullingMask = Layers.Everything & ~(1 << Layers.UI);
        Assert.False(raycaster.Raycast(ScreenOf(hidden.Transform.Position), out _));

        _rig.Pointer.Tap(ScreenOf(Vector3.Zero));
        _rig.Pointer.Tap(ScreenOf(hidden.Transform.Position));
        _rig.Pointer.Tap(ScreenOf(ignored.Transform.Position));

        Assert.Equal(new[] { "shop:click" }, _rig.Events.Where(e => e.EndsWith(":click")));
    }

    [Fact]
    public void A_disabled_raycaster_or_a_point_outside_the_viewport_hits_nothing()
    {
        Machine("machine", Vector3.Zero);
        var raycaster = _camera.GetComponent<PhysicsRaycaster>()!;
        // The camera now draws to the right half of the screen, x 270 to 540 at the default width,
        // which leaves x = 100 outside.
        _camera.Viewport = new ViewRect(0.5f, 0, 0.5f, 1);

        Assert.False(raycaster.Raycast(new Vector2(100, 960), out _));
        Assert.True(raycaster.Raycast(ScreenOf(Vector3.Zero), out var hit));
        Assert.Equal("machine", hit.Target.Name);
        // The camera is at z = -10 and the box's front face at z = -1, hence 9.
        Assert.Equal(9f, hit.Distance, 3);

        raycaster.Enabled = false;
        Assert.DoesNotContain(raycaster, _rig.Fixture.Engine.Ui.WorldRaycasters);
        _rig.Pointer.Tap(ScreenOf(Vector3.Zero));
        Assert.Empty(_rig.Events);
    }
}
