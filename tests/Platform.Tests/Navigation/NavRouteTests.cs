using Conveyville.Platform.Navigation;

namespace Conveyville.Platform.Tests.Navigation;

/// <summary>A square loop 10 x 10 driven anticlockwise seen from above, with a shed over part of its bottom side.</summary>
public sealed class NavRouteTests : EngineTest
{
    private readonly NavRoute _route;

    public NavRouteTests()
    {
        _route = new SceneObject("Line").AddComponent<NavRoute>();
        _route.CornerRadius = 2;
        _route.Points.AddRange([new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)]);
        _route.HiddenAreas.Add((new Vector2(3, -1), new Vector2(7, 1)));
        _route.Rebuild();
    }

    private static NavAgent Car(Vector3 at, float length = 1, float speed = 2)
    {
        var agent = new SceneObject("Car").AddComponent<NavAgent>();
        agent.FollowsRoute = true;
        agent.Length = length;
        agent.Width = 0.8f;
        agent.Speed = speed;
        agent.Warp(at);
        return agent;
    }

    [Fact]
    public void The_loop_rounds_its_corners_and_an_agent_goes_round_it_forward_without_a_sharp_turn()
    {
        // Four sides of 10 less the corners cut (4 - pi per corner at radius 2).
        Assert.Equal(40 - 4 * (4 - MathF.PI), _route.Length, 2);
        var agent = Car(new(2.5f, 0, 0));
        // Just behind the agent: reached by going all the way round, never by turning back.
        agent.SetDestination(new(2.2f, 0, 0));
        Assert.Equal(_route.Length - 0.3f, agent.RemainingDistance, 2);
        var last = agent.Transform.Position;
        var heading = Vector3.UnitX;
        for (var frame = 0; frame < 64 * 25 && agent.RemainingDistance > 0; frame++)
        {
            Fx.Step();
            var step = agent.Transform.Position - last;
            if (step.Length() < 1e-4f) continue;
            var now = Vector3.Normalize(step);
            // 2 units a second on arcs of radius 2: about 0.9 degrees a frame.
            Assert.True(Vector3.Dot(heading, now) > MathF.Cos(2 * MathF.PI / 180), $"turned sharply at {agent.Transform.Position}");
            Assert.True(Vector3.Dot(now, _route.DirectionAt(agent.RouteDistance)) > 0.99f, "went against the loop's way");
            heading = now;
            last = agent.Transform.Position;
        }
        Assert.Equal(2.2f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void An_agent_stops_its_length_and_gap_behind_one_standing_ahead_and_goes_on_once_it_leaves()
    {
        var ahead = Car(new(10, 0, 5.5f));
        var behind = Car(new(8, 0, 0));
        behind.SetDestination(new(0, 0, 10));
        Fx.StepSeconds(5);
        var gap = ahead.RouteDistance - behind.RouteDistance;
        Assert.Equal(1 + behind.Gap, gap, 2);
        Assert.Equal(Vector3.Zero, behind.Velocity);

        ahead.SetDestination(new(0, 0, 10));
        Fx.StepSeconds(1);
        Assert.NotEqual(Vector3.Zero, behind.Velocity);
    }

    [Fact]
    public void In_the_shed_agents_pass_through_one_another_and_one_leaving_it_keeps_clear_of_one_outside()
    {
        // Two waiting at one point in the shed, hidden; a third drives in on top of them.
        var first = Car(new(5, 0, 0));
        var second = Car(new(5, 0, 0));
        Assert.True(first.IsHidden && second.IsHidden);
        var third = Car(new(1.5f, 0, 0));
        Assert.False(third.IsHidden);
        third.SetDestination(new(5, 0, 0));
        Fx.StepSeconds(3);
        Assert.Equal(5, third.Transform.Position.X, 2);

        // One standing just past the shed's end holds back the one leaving it.
        var outside = Car(new(8.5f, 0, 0));
        first.SetDestination(new(10, 0, 5));
        Fx.StepSeconds(3);
        Assert.Equal(1 + first.Gap, outside.RouteDistance - first.RouteDistance, 2);
    }

    [Fact]
    public void A_place_the_loop_passes_twice_is_reached_where_the_agent_comes_to_it_first()
    {
        // A hairpin: out along z = 0 and back along z = 0.4, a point between the two as near to each.
        var hairpin = new SceneObject("Hairpin").AddComponent<NavRoute>();
        hairpin.CornerRadius = 0.2f;
        hairpin.Points.AddRange([new(0, 0, 0), new(10, 0, 0), new(10, 0, 0.4f), new(0, 0, 0.4f)]);
        hairpin.Rebuild();
        var between = new Vector3(5, 0, 0.25f);
        var onTheWayOut = hairpin.Project(between, hairpin.Project(new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(5, 0, 0), hairpin.PointAt(onTheWayOut), new Vector3Comparer(0.02f));
        var onTheWayBack = hairpin.Project(between, hairpin.Project(new Vector3(9, 0, 0.4f)));
        Assert.Equal(new Vector3(5, 0, 0.4f), hairpin.PointAt(onTheWayBack), new Vector3Comparer(0.02f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
