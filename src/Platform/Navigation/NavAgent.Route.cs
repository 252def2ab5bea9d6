using System.Numerics;

namespace Conveyville.Platform.Navigation;

public sealed partial class NavAgent
{
    private readonly List<float> _cornerDistances = new();
    private NavRoute? _route;
    private float _routeS;

    /// <summary>Drives the enabled <see cref="NavRoute"/> when there is one, instead of the surface.</summary>
    public bool FollowsRoute { get; set; }

    /// <summary>Length of the agent along its way; on a route it keeps this plus <see cref="Gap"/> from the agent ahead.</summary>
    public float Length { get; set; }

    /// <summary>Width of the agent across its way.</summary>
    public float Width { get; set; }

    /// <summary>Room kept between this agent and the one ahead on a route.</summary>
    public float Gap { get; set; } = 0.2f;

    /// <summary>The route the agent drives, or null on the surface.</summary>
    public NavRoute? Route => _route;

    /// <summary>Where the agent stands along its route (wrapped to the loop), or 0 off a route.</summary>
    public float RouteDistance => _route is { } route ? Wrap(route, _routeS) : 0;

    /// <summary>Whether the agent stands wholly inside a hidden area of its route.</summary>
    public bool IsHidden => _route is { } route && route.IsHidden(_routeS, Length, Width);

    private NavRoute? CurrentRoute() =>
        FollowsRoute && Engine.NavigationWorld.Routes.Count > 0 ? Engine.NavigationWorld.Routes[0] : null;

    // On a route the path runs forward along it to the first place the route passes nearest the destination.
    private bool PlanOnRoute()
    {
        var route = CurrentRoute();
        if (route is null)
        {
            _route = null;
            return false;
        }
        _plannedVersion = Engine.NavigationWorld.Version;
        if (!ReferenceEquals(route, _route))
        {
            _route = route;
            _routeS = route.Project(Ground(Transform.Position));
        }
        _corners.Clear();
        _cornerDistances.Clear();
        _next = 0;
        var from = Wrap(route, _routeS);
        _routeS = from;
        var to = route.Project(_requested, from);
        route.FillPath(from, route.Ahead(from, to), _corners, _cornerDistances);
        for (var i = 0; i < _corners.Count; i++) _corners[i] = _corners[i] with { Y = 0 };
        PathStatus = NavPathStatus.Complete;
        _next = _corners.Count > 1 ? 1 : 0;
        return true;
    }

    private bool WarpOnRoute(Vector3 position)
    {
        var route = CurrentRoute();
        _route = route;
        if (route is null) return false;
        _routeS = route.Project(position);
        Transform.Position = Lift(route.PointAt(_routeS) with { Y = 0 });
        return true;
    }

    // After a move along the path: the distance along the route of the point reached.
    private void TrackRoute(Vector3 position)
    {
        if (_next <= 0 || _next > _corners.Count) return;
        if (_next == _corners.Count)
        {
            _routeS = _cornerDistances[^1];
            return;
        }
        _routeS = _cornerDistances[_next] - Vector3.Distance(position, _corners[_next]);
    }

    // How far of budget the agent may move before it would come closer to the next agent ahead than both half
    // lengths and the gap. Agents standing wholly inside a hidden area (a shed) are passed through while the agent
    // stays hidden itself, so several may wait at one point there; before it comes out into sight it keeps its
    // spacing to those ahead that are on their way too (of two at one point, the one enabled first goes first).
    private float FreeAhead(float budget)
    {
        if (_route is not { } route || Length <= 0) return budget;
        var here = Wrap(route, _routeS);
        var step = MathF.Min(budget, Spacing(route, here, hiddenToo: false));
        if (step <= 0 || route.IsHidden(here + step, Length, Width)) return MathF.Max(0, step);
        return MathF.Max(0, MathF.Min(step, Spacing(route, here, hiddenToo: true)));
    }

    private float Spacing(NavRoute route, float here, bool hiddenToo)
    {
        var agents = Engine.NavigationWorld.Agents;
        var free = float.PositiveInfinity;
        var before = true;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (ReferenceEquals(other, this))
            {
                before = false;
                continue;
            }
            if (!ReferenceEquals(other._route, route) || other.Length <= 0) continue;
            var ahead = route.Ahead(here, Wrap(route, other._routeS));
            if (other.IsHidden)
            {
                // Out of sight and standing, or not looked at while this agent stays out of sight too.
                if (!hiddenToo || other.RemainingDistance <= 0) continue;
                if (ahead <= 1e-4f && !before) continue;
                if (ahead <= 1e-4f) ahead = 0;
            }
            else if (ahead <= 1e-4f)
            {
                continue;
            }
            free = MathF.Min(free, ahead - (Length + other.Length) / 2 - Gap);
        }
        return free;
    }

    private static float Wrap(NavRoute route, float s)
    {
        var length = route.Length;
        if (length <= 0) return 0;
        s %= length;
        return s < 0 ? s + length : s;
    }
}
