/*
 * Tests path planning and movement on a baked surface: detours, snapping of destinations, warping,
 * pausing and replanning. The constructor lays out colliders and bakes them once, so each test
 * starts with a ready surface. Setting a destination plans the path at once when a surface is
 * baked, and stepping frames then moves the agent along its corners. Changes to the scene reach
 * the agents only after another bake and a step.
 */
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;

namespace Conveyville.Platform.Tests.Navigation;

public sealed class NavAgentTests : EngineTest
{
    private readonly NavSurface _surface;

    public NavAgentTests()
    {
        // Ground 20 x 20 with its top at y 0, a wall across the middle (x -6..6, z -0.5..0.5) and a small
        // island of ground out of reach at x 15..17.
        Box("Ground", new(0, -0.5f, 0), new(20, 1, 20), Layers.Walkable);
        // The wall is not on the walkable layer, so it acts as an obstacle and its top does not
        // become ground.
        Box("Wall", new(0, 1, 0), new(12, 2, 1), Layers.Default);
        Box("Island", new(16, -0.5f, 0), new(2, 1, 2), Layers.Walkable);
        _surface = new SceneObject("Navigation").AddComponent<NavSurface>();
        // The surface is baked by hand below, after the boxes exist, so paths can be planned
        // before any frame has run.
        _surface.BakeOnStart = false;
        _surface.Bake();
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    private static NavAgent Agent(Vector3 position, float speed = 4f)
    {
        var o = new SceneObject("Car");
        o.Transform.Position = position;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        return agent;
    }

    /// <summary>
    /// Samples each segment at steps of a hundredth of its length. The comparisons are strict, so a
    /// path that touches the wall's edge passes. A list with fewer than two corners has no segments
    /// and passes unchecked, so callers must check separately that a path exists.
    /// </summary>
    private static void AssertPathClearOfWall(IReadOnlyList<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                Assert.False(MathF.Abs(p.X) < 6f && MathF.Abs(p.Z) < 0.5f, $"the path crosses the wall at {p}");
            }
    }

    /// <summary>
    /// Steps until the agent's velocity is zero, counting 64 frames to a second, and fails the test
    /// when the time runs out.
    /// </summary>
    private void RunUntilStill(NavAgent agent, double maxSeconds)
    {
        for (var frames = 0; frames < maxSeconds * 64; frames++)
        {
            Fx.Step();
            // The first three frames are not judged, so an agent that has yet to get going is not
            // mistaken for one that has arrived.
            if (frames > 2 && agent.Velocity == Vector3.Zero) return;
        }
        Assert.Fail($"the agent was still moving after {maxSeconds} s");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_goes_around_the_wall_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        var agent = Agent(new(0, 0, -5));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(1, 0, 5);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(agent.Corners.Count >= 3, "a path around the wall needs corners");
        AssertPathClearOfWall(agent.Corners);
        // Read before any frame runs, so this is the length of the whole path. The straight line
        // is about 10.05 long, and the detour must add more than 1 to that.
        var pathLength = agent.RemainingDistance;
        Assert.True(pathLength > Vector3.Distance(new(0, 0, -5), goal) + 1f);

        RunUntilStill(agent, 10);

        var left = Vector3.Distance(agent.Transform.Position, goal);
        Assert.True(left <= stoppingDistance + 1e-3f, $"stopped {left} from the goal");
        Assert.True(agent.RemainingDistance <= stoppingDistance + 1e-3f);
        // Arriving does not drop the path; the agent stands still but still has it.
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A lower bound on the travel time: covering the path less the stopping distance at the
        // set speed takes at least this long, so an agent that jumped ahead would fail.
        Assert.True(Fx.Engine.Time.GameSeconds >= (pathLength - stoppingDistance) / agent.Speed);
    }

    [Fact]
    public void Steering_target_is_the_next_corner_and_velocity_points_at_it()
    {
        var agent = Agent(new(0, 0, -5));
        agent.SetDestination(new(0, 0, 5));
        Fx.Step(3);
        var corner = agent.SteeringTarget;
        Assert.Contains(corner, agent.Corners);
        // The first corner is where the path starts, so the agent must be steering at a later one.
        Assert.NotEqual(agent.Corners[0], corner);
        var towards = Vector3.Normalize(corner - agent.Transform.Position);
        // A dot product above 0.999 allows the two directions to differ by about 2.5 degrees.
        Assert.True(Vector3.Dot(towards, Vector3.Normalize(agent.Velocity)) > 0.999f);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 3);
    }

    [Fact]
    public void Same_start_and_goal_always_give_the_same_corners()
    {
        var head = Agent(new(-3.3f, 0, -7.1f));
        var wagon = Agent(new(-3.3f, 0, -7.1f));
        var goal = new Vector3(2.2f, 0, 8.4f);
        head.SetDestination(goal);
        wagon.SetDestination(goal);
        Assert.Equal(head.Corners, wagon.Corners);

        var again = new List<Vector3>();
        // Baking the unchanged scene again must not alter the result either.
        _surface.Bake();
        _surface.CalculatePath(new(-3.3f, 0, -7.1f), goal, again);
        Assert.Equal(head.Corners, again);

        // A mirrored case has a tie between going left and right; it must be settled the same way every time.
        var first = new List<Vector3>();
        var second = new List<Vector3>();
        _surface.CalculatePath(new(0, 0, -5), new(0, 0, 5), first);
        // Fills the list with an unrelated path first. The query below must replace these corners,
        // not add to them, and must not be swayed by the query before it.
        _surface.CalculatePath(new(3, 0, 3), new(-3, 0, -3), second);
        _surface.CalculatePath(new(0, 0, -5), new(0, 0, 5), second);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The ground reaches 10 units from the centre, so a goal at z 30 ends at z 10 and the island
    /// at x 16 gives x 10. The goal inside the wall ends at z 1, half a unit clear of the wall's
    /// face. A goal above the ground just loses its height and still counts as complete, not
    /// partial.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, NavPathStatus> Destinations => new()
    {
        // case, destination asked for, where the path ends, status
        { "open ground", new(3, 0, 4), new(3, 0, 4), NavPathStatus.Complete },
        { "inside the wall", new(0, 0, 0.2f), new(0, 0, 1), NavPathStatus.Partial },
        { "off the ground", new(0, 0, 30), new(0, 0, 10), NavPathStatus.Partial },
        { "on the unreachable island", new(16, 0, 0), new(10, 0, 0), NavPathStatus.Partial },
        { "above the ground", new(3, 5, 4), new(3, 0, 4), NavPathStatus.Complete },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void Destination_snaps_to_the_nearest_reachable_point(string name, Vector3 destination, Vector3 end, NavPathStatus status)
    {
        var agent = Agent(new(0, 0, -5));
        // A destination that can be reached only in part is accepted too; the status tells the two
        // apart.
        Assert.True(agent.SetDestination(destination), name);
        Assert.Equal(status, agent.PathStatus);
        Assert.True(Vector3.Distance(end, agent.Destination) < 1e-4f, $"{name}: ends at {agent.Destination}");
        AssertPathClearOfWall(agent.Corners);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_surface_and_drops_its_path()
    {
        var agent = Agent(new(0, 0, -5));
        agent.SetDestination(new(0, 0, 5));
        Fx.Step(10);

        Assert.True(agent.Warp(new(4, 0.6f, 7)));
        // The height of 0.6 is gone: the agent was put down on the ground at y 0.
        Assert.Equal(new Vector3(4, 0, 7), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        // Runs more frames to show that the agent does not set off again along the old path.
        Fx.Step(10);
        Assert.Equal(new Vector3(4, 0, 7), agent.Transform.Position);

        // No ground lies near this point, so Warp returns false, yet the agent is still moved
        // there.
        Assert.False(agent.Warp(new(40, 0, 40)));
        Assert.Equal(new Vector3(40, 0, 40), agent.Transform.Position);
    }

    [Fact]
    public void Time_scale_zero_stops_agents_and_one_resumes_them()
    {
        var agent = Agent(new(-8, 0, -5), speed: 2f);
        agent.SetDestination(new(8, 0, -5));
        Fx.Step(2);
        Fx.Engine.Time.TimeScale = 0;
        // Taken after the time scale changes, so any movement in the next two seconds would show
        // up as a difference.
        var held = agent.Transform.Position;
        Fx.StepSeconds(2);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        Fx.Engine.Time.TimeScale = 1;
        Fx.StepSeconds(1);
        // One second at speed 2 gives 2 units. The path is 16 long and runs straight along z -5,
        // clear of the wall, so the agent neither turns nor arrives in that time.
        Assert.Equal(held.X + 2f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void Is_stopped_holds_the_agent_on_its_path()
    {
        var agent = Agent(new(-8, 0, -5), speed: 2f);
        agent.SetDestination(new(8, 0, -5));
        Fx.Step(2);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        Fx.StepSeconds(1);
        Assert.Equal(held, agent.Transform.Position);
        // Stopping pauses the agent without dropping its path, so clearing the flag is enough to
        // resume without a new destination.
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        Fx.StepSeconds(1);
        Assert.Equal(held.X + 2f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void A_rebake_with_a_new_obstacle_makes_moving_agents_plan_around_it()
    {
        var agent = Agent(new(-8, 0, 5), speed: 2f);
        agent.SetDestination(new(8, 0, 5));
        Fx.Step(2);
        // Two corners, start and goal, mean a straight line, so the extra corners found later must
        // come from the crate.
        Assert.Equal(2, agent.Corners.Count);

        var crate = new SceneObject("Crate");
        crate.Transform.Position = new(0, 0.5f, 5);
        crate.AddComponent<NavObstacle>().Size = new(2, 1, 2);
        _surface.Bake();
        // The bake changes the surface, and the agent picks up its new path during this step.
        Fx.Step();

        // The crate covers x -1 to 1 and z 4 to 6; the limit of 1.25 in the loop below also asks
        // for a quarter of a unit of clearance around it.
        Assert.True(agent.Corners.Count > 2);
        foreach (var corner in agent.Corners)
            Assert.False(MathF.Abs(corner.X) < 1.25f && MathF.Abs(corner.Z - 5) < 1.25f, $"corner {corner} inside the crate");
        RunUntilStill(agent, 15);
        Assert.True(Vector3.Distance(new(8, 0, 5), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_destination_given_before_any_bake_is_planned_once_the_surface_is_baked()
    {
        var late = new SceneObject("Late Navigation").AddComponent<NavSurface>();
        // Takes the surface baked in the constructor out of play, so no baked surface is left when
        // the destination is set.
        _surface.SceneObject.SetActive(false);
        late.ChildrenOnly = true;
        // This surface has no children to gather ground from, so the box supplies it: x 45 to 55
        // and z -2 to 2, with its top at y 0.
        late.GroundBoxes.Add(Bounds.FromCenterSize(new(50, -0.5f, 0), new(10, 1, 4)));
        var agent = Agent(new(46, 0, 0), speed: 4f);

        // False means that no path could be planned yet. The destination is still remembered,
        // since the agent travels there later without being told again.
        Assert.False(agent.SetDestination(new(54, 0, 0)));
        Assert.False(agent.HasPath);
        Fx.Step(); // the surface bakes on its first frame

        Assert.True(late.IsBaked);
        RunUntilStill(agent, 5);
        Assert.True(Vector3.Distance(new(54, 0, 0), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Agents_own_colliders_do_not_carve_the_surface_and_a_bake_without_ground_warns()
    {
        var agent = Agent(new(-8, 0, 8));
        // The collider stands on walkable ground, so the cell count would drop if the bake treated
        // it as an obstacle.
        agent.SceneObject.AddComponent<BoxCollider>().Size = new(2, 2, 2);
        var cells = _surface.WalkableCellCount;
        _surface.Bake();
        Assert.Equal(cells, _surface.WalkableCellCount);

        var empty = new SceneObject("Empty").AddComponent<NavSurface>();
        // Restricted to its own children, of which it has none, this surface ignores the ground
        // laid out in the constructor. The bake then leaves it unbaked and logs a warning instead
        // of throwing.
        empty.ChildrenOnly = true;
        empty.Bake();
        Assert.False(empty.IsBaked);
        Assert.Contains(Fx.LogSink.Entries, e => e.Message.Contains("found no walkable ground"));
    }
}
