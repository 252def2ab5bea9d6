/*
 * Checks physics ray queries against box and sphere colliders: which object is hit, where, at what
 * distance and with what normal. The theory builds a standard pair of boxes, lets a switch on the
 * case name alter the scene, the mask or the length, and then casts one ray through a screen
 * point. The facts cast hand-made rays to cover normals, listing every hit, ground checks and when
 * colliders join or leave the world.
 */
using Conveyville.Platform.Physics;
using PhysicsQuery = Conveyville.Platform.Physics.Physics;

namespace Conveyville.Platform.Tests.Physics;

public sealed class RaycastTests : EngineTest
{
    /// <summary>
    /// Cases that bring their own target put it on this layer and mask for it, which keeps the
    /// standard boxes from being hit instead.
    /// </summary>
    private static readonly int Water = Layers.IndexOf("Water"); private readonly Camera _camera;

    public RaycastTests()
    {
        // A camera at the origin looking along +Z; the screen keeps its default 540 x 960.
        _camera = new SceneObject("Main Camera").AddComponent<Camera>();
        _camera.SceneObject.Tag = Camera.MainCameraTag;
    }

    /// <summary>
    /// The position is local, so a scaled parent moves the box as well as enlarging it.
    /// </summary>
    private static SceneObject Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// The names are also the keys of the switch in the test, so a renamed case must be renamed
    /// there too or it silently runs the unaltered scene. Where no hit is expected, the z value is
    /// not read.
    /// </summary>
    public static TheoryData<string, string?, float> Cases => new()
    {
        // case, expected object, expected z of the hit point
        { "nearest of all layers", "Near", 9.5f },
        { "mask skips the near layer", "Far", 18f },
        { "inactive object is skipped", "Far", 18f },
        { "disabled collider is skipped", "Far", 18f },
        { "short cast stops before anything", null, 0f },
        { "cast just long enough", "Near", 9.5f },
        { "unlimited cast reaches far away", "Distant", 4999f },
        { "rotated box is hit where it really is", "Turned", 8f },
        { "rotated box is missed where it no longer is", null, 0f },
        { "unrotated box is hit at its face", "Turned", 9.9f },
        { "scaled parent makes the box bigger", "Scaled", 8f },
        { "sphere on the masked layer", "Ball", 14f },
        { "ray starting inside a box ignores it", "Far", 18f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_through_a_screen_point_hits_what_the_case_expects(string name, string? expected, float hitZ)
    {
        // The centre of the 540 x 960 screen, so the ray runs straight along +Z with x and y at 0.
        var screen = new Vector2(270, 480);
        var maxDistance = float.PositiveInfinity;
        var mask = PhysicsQuery.DefaultRaycastLayers;
        // Front faces lie at half the depth before the centre: 10 - 0.5 = 9.5 for "Near" and 20 -
        // 2 = 18 for "Far".
        var near = Box("Near", new(0, 0, 10), Vector3.One);
        Box("Far", new(0, 0, 20), new(4, 4, 4), Layers.Walkable);
        switch (name)
        {
            case "mask skips the near layer": mask = Layers.Mask("Walkable"); break;
            case "inactive object is skipped": near.SetActive(false); break;
            case "disabled collider is skipped": near.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "short cast stops before anything": maxDistance = 9f; break;
            // Length counts from the ray's origin, not from the camera. For 9.21 to reach the face
            // at 9.5, the ray has to start at least 0.29 in front of the camera.
            case "cast just long enough": maxDistance = 9.21f; break;
            case "unlimited cast reaches far away":
                near.SetActive(false);
                Box("Distant", new(0, 0, 5000), new(2, 2, 2), Water);
                mask = Layers.Mask("Water");
                break;
            case "rotated box is hit where it really is":
            case "rotated box is missed where it no longer is":
            case "unrotated box is hit at its face":
                near.SetActive(false);
                // 4 long along X and thin along Z; turned a quarter about Y it lies along Z from 8 to 12.
                var turned = Box("Turned", new(0, 0, 10), new(4, 1, 0.2f), Water);
                if (name.StartsWith("rotated")) turned.Transform.LocalEulerAngles = new(0, 90, 0);
                // Turned, the box spans only x -0.1 to 0.1. The first aim passes z = 8 at x = 0.04
                // and hits the end; the second passes there at x = 1.2 and misses. Unturned, the
                // box reaches x = 2, so the second aim hits its face at 10 - 0.1 = 9.9.
                var aim = name == "rotated box is hit where it really is" ? new Vector3(0.05f, 0, 10) : new Vector3(1.5f, 0, 10);
                screen = Flat(_camera.WorldToScreenPoint(aim));
                mask = Layers.Mask("Water");
                break;
            case "scaled parent makes the box bigger":
                var parent = new SceneObject("Parent");
                parent.Transform.LocalScale = new(4, 4, 4);
                // The parent's scale of 4 puts the centre at z = 10 and makes the box 4 deep, so
                // its face is at 8.
                Box("Scaled", new(0, 0, 2.5f), Vector3.One, Water, parent);
                mask = Layers.Mask("Water");
                break;
            case "sphere on the masked layer":
                var ball = new SceneObject("Ball") { Layer = Water };
                ball.Transform.LocalPosition = new(0, 0, 15);
                ball.AddComponent<SphereCollider>().Radius = 1f;
                // "Far" is in the mask as well, but its face at 18 lies behind the sphere's front
                // at 15 - 1 = 14.
                mask = Layers.Mask("Water", "Walkable");
                break;
            case "ray starting inside a box ignores it":
                // This box reaches z = 1.5 and so encloses the ray's start; the ray must neither
                // report it nor stop at its far side.
                Box("Around", Vector3.Zero, new(3, 3, 3));
                near.SetActive(false);
                break;
        }

        var ray = _camera.ScreenPointToRay(screen);
        var hit = PhysicsQuery.Raycast(ray, out var info, maxDistance, mask);

        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, info.SceneObject.Name);
        Assert.Equal(hitZ, info.Point.Z, 3);
        // Measured from the ray's origin, since that is not the camera's own position.
        Assert.Equal(Vector3.Distance(ray.Origin, info.Point), info.Distance, 3);
    }

    [Fact]
    public void Hit_reports_the_face_normal_of_a_rotated_box()
    {
        var box = Box("Tilted", new(0, 0, 10), new(2, 2, 2));
        box.Transform.LocalEulerAngles = new(0, 30, 0);
        Assert.True(PhysicsQuery.Raycast(new Ray(new(0, 0, 0), Vector3.UnitZ), out var hit));
        // The ray through the centre enters by the local -Z face, so the expected normal is that
        // axis turned with the box. An unturned normal would be about 0.52 away, far beyond the
        // tolerance.
        var expected = Vector3.Transform(-Vector3.UnitZ, box.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first_and_honours_mask_and_distance()
    {
        // Created out of order, so the sorted result cannot come from creation order.
        Box("C", new(0, 0, 30), Vector3.One);
        Box("A", new(0, 0, 10), Vector3.One);
        Box("UiThing", new(0, 0, 15), Vector3.One, Layers.UI);
        Box("B", new(0, 0, 20), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var all = PhysicsQuery.RaycastAll(ray);
        Assert.Equal(new[] { "A", "UiThing", "B", "C" }, all.Select(h => h.SceneObject.Name));

        var results = new List<RaycastHit>();
        // The length of 25 drops "C", whose face is at 29.5, and the mask drops "UiThing", which
        // leaves two.
        var count = PhysicsQuery.RaycastAll(ray, results, 25f, Layers.Everything & ~Layers.Mask("UI"));
        Assert.Equal(2, count);
        Assert.Equal(new[] { "A", "B" }, results.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Downward_ground_ray_finds_only_walkable_ground_and_destroyed_colliders_leave_the_world()
    {
        var ground = Box("Ground", new(0, -0.5f, 0), new(10, 1, 10), Layers.Walkable);
        // The crate's top at y = 1.5 is above the ground's top at y = 0 on the same ray, so only
        // the mask lets the ray reach the ground.
        Box("Crate", new(2, 1, 0), Vector3.One);
        var walkable = PhysicsQuery.MaskOf(Layers.IndexOf("Walkable"));

        Assert.True(PhysicsQuery.Raycast(new Vector3(2, 50, 0), -Vector3.UnitY, out var hit, 100f, walkable));
        Assert.Equal("Ground", hit.SceneObject.Name);
        Assert.Equal(0f, hit.Point.Y, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The ground ends at x = 5, so a ray down at x = 6 passes it by.
        Assert.False(PhysicsQuery.Raycast(new Vector3(6, 50, 0), -Vector3.UnitY, 100f, walkable));

        ground.Destroy();
        // The check follows a step, so the test promises the collider is gone by then, not at the
        // moment of Destroy.
        Fx.Step();
        Assert.False(PhysicsQuery.Raycast(new Vector3(2, 50, 0), -Vector3.UnitY, 100f, walkable));
    }

    [Fact]
    public void Colliders_built_inside_a_construction_scope_join_when_it_ends()
    {
        SceneObject crate;
        using (Fx.Engine.BeginConstruction())
        {
            crate = Box("Crate", new(0, 0, 5), Vector3.One);
            // The box is already complete here, yet queries must not see it until the scope is
            // disposed.
            Assert.False(PhysicsQuery.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ)));
        }
        Assert.True(PhysicsQuery.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(crate, hit.SceneObject);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
