/*
 * Pins down when component callbacks run and in what order, from creation to destruction, and how
 * templates build copies. Recorder writes its callbacks into the list of the running test, and Add
 * hands it that list and an id before the component is constructed. Tests then activate, step or
 * destroy objects and compare the whole list, so a missing, doubled or misplaced call fails.
 * Create and enable can happen inside AddComponent, start and update need a frame, and destruction
 * waits for the end of one.
 */
namespace Conveyville.Platform.Tests.Scene;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts empty
    /// every time.
    /// </summary>
    private readonly List<string> _calls = new();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// AddComponent takes no constructor arguments and may call OnCreate before it returns, so
        /// the list and id have to be waiting in static fields. They are per thread so that tests
        /// running in parallel do not overwrite each other's values.
        /// </summary>
        [ThreadStatic] public static List<string>? NextCalls;
        [ThreadStatic] public static string? NextId;
        /// <summary>
        /// The initializer copies the static while the component is being constructed, which is
        /// before its first callback. Add must therefore have set NextCalls on this thread, or the
        /// first callback would fail on null.
        /// </summary>
        public List<string> Calls = NextCalls!;
        public string Id = NextId ?? "";
        protected internal override void OnCreate() => Calls.Add($"{Id}:create");
        protected internal override void OnEnable() => Calls.Add($"{Id}:enable");
        protected internal override void OnStart() => Calls.Add($"{Id}:start");
        protected internal override void OnUpdate() => Calls.Add($"{Id}:update");
        protected internal override void OnDisable() => Calls.Add($"{Id}:disable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}:destroy");
    }

    private Recorder Add(SceneObject o, string id)
    {
        Recorder.NextCalls = _calls;
        Recorder.NextId = id;
        return o.AddComponent<Recorder>();
    }

    [Fact]
    public void Active_object_is_created_and_enabled_at_once_and_starts_before_its_first_update_next_frame()
    {
        var o = new SceneObject("a");
        Add(o, "a");
        Assert.Equal(new[] { "a:create", "a:enable" }, _calls);
        _calls.Clear();
        Fx.Step();
        Fx.Step();
        // Start comes once, in the first frame and ahead of that frame's update; the second frame
        // brings only an update.
        Assert.Equal(new[] { "a:start", "a:update", "a:update" }, _calls);
    }

    [Fact]
    public void Construction_defers_callbacks_until_the_tree_is_built_parents_first()
    {
        using (Fx.Engine.BeginConstruction())
        {
            var root = new SceneObject("root");
            Add(root, "root");
            var child = new SceneObject("child", root);
            Add(child, "child");
            var hidden = new SceneObject("hidden", root);
            hidden.SetActive(false);
            Add(hidden, "hidden");
            // Within the construction scope nothing is called even though the objects are active;
            // leaving the scope releases the callbacks.
            Assert.Empty(_calls);
        }
        // A component gets both create and enable before the next object's turn. The hidden object
        // is inactive when the scope closes, so it gets neither.
        Assert.Equal(new[] { "root:create", "root:enable", "child:create", "child:enable" }, _calls);
    }

    [Fact]
    public void Inactive_parent_delays_creation_until_activation_and_enable_disable_pair()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent);
        Add(child, "c");
        Assert.Empty(_calls);
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // Create comes only with the first activation. Later toggles of the parent bring matched
        // disable and enable calls, although the child's own active flag never changed.
        Assert.Equal(new[] { "c:create", "c:enable", "c:disable", "c:enable" }, _calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_even_when_created_in_that_frame()
    {
        var o = new SceneObject("x");
        Add(o, "x");
        // Destroy only marks the object here. It is still alive, so the coming frame runs its
        // start and update before disable and destroy.
        o.Destroy();
        Assert.True(o.IsAlive);
        Fx.Step();
        Assert.False(o.IsAlive);
        Assert.Equal(new[] { "x:create", "x:enable", "x:start", "x:update", "x:disable", "x:destroy" }, _calls);
        Assert.DoesNotContain(Fx.Engine.Scenes.ActiveScene.Roots, r => r == o);
    }

    [Fact]
    public void Delayed_destroy_waits_real_time_also_at_time_scale_zero()
    {
        var o = new SceneObject("x");
        Fx.Engine.Time.TimeScale = 0;
        o.Destroy(0.5);
        // 0.484375 s is 31 frames of 1/64 s, one short of the 0.5 s delay. Two more frames pass
        // the limit with one to spare, and with time scale 0 only real time can have been counted.
        Fx.StepSeconds(0.484375);
        Assert.True(o.IsAlive);
        Fx.Step(2);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void A_throwing_callback_logs_one_line_and_the_frame_goes_on()
    {
        // The throwing component is added first, so the recorder's update shows that the frame
        // went on after the failure.
        var bad = new SceneObject("bad").AddComponent<Thrower>();
        var good = new SceneObject("good");
        Add(good, "g");
        Fx.Step();
        Assert.Contains("g:update", _calls);
        // The log line names the component type and the callback, and a single frame gives a
        // single line.
        Assert.Single(Fx.LogSink.Entries, e => e.Message.Contains("Thrower.OnUpdate"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Template_copies_take_the_template_name_and_lookups_find_inactive_children()
    {
        var template = new Template("Block_Pref", () =>
        {
            var root = new SceneObject("whatever");
            var child = new SceneObject("Top_Obj", root);
            child.SetActive(false);
            new SceneObject("Deep", child);
            return root;
        });
        var parent = new SceneObject("parent");
        var copy = template.Instantiate(parent);
        // The name given by the builder is replaced by the template's own, so a builder may call
        // its root anything.
        Assert.Equal("Block_Pref", copy.Name);
        Assert.Same(parent, copy.Parent);
        // A slash in the path steps down one level. Inactive objects are found too, and a path
        // with no match gives null without throwing.
        Assert.NotNull(copy.FindChild("Top_Obj/Deep"));
        Assert.Null(copy.FindChild("Top_Obj/Missing"));
        Assert.False(copy.FindChild("Top_Obj")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Stores the world position as it is during OnCreate, so a test can tell whether the pose was
    /// set before or after the first callback.
    /// </summary>
    private sealed class PoseProbe : Component
    {
        public System.Numerics.Vector3 SeenAtCreate;
        protected internal override void OnCreate() => SeenAtCreate = Transform.Position;
    }

    [Fact]
    public void A_copy_made_at_a_pose_has_it_under_its_parent_before_its_first_callback()
    {
        var template = new Template("Car", () =>
        {
            var root = new SceneObject("whatever");
            root.AddComponent<PoseProbe>();
            return root;
        });
        var parent = new SceneObject("parent");
        // An offset parent makes world and local positions differ, which shows which of the two
        // Instantiate takes.
        parent.Transform.LocalPosition = new(100, 0, 0);
        var turn = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2);

        var copy = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), turn, parent);

        Assert.Equal(("Car", parent), (copy.Name, copy.Parent));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.GetComponent<PoseProbe>()!.SeenAtCreate);
        // The pose is given in world space, so the local x is 1 - 100 = -99.
        Assert.Equal(new System.Numerics.Vector3(-99, 2, 3), copy.Transform.LocalPosition);
        // A dot product near 1 means the two unit quaternions agree, without asking for bitwise
        // equality.
        Assert.True(System.Numerics.Quaternion.Dot(turn, copy.Transform.Rotation) > 0.9999f);
    }
}
