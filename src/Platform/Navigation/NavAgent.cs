using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Navigation;

/// <summary>
/// Moves its object along a path on the navigation surface towards a destination, on game time (time
/// scale 0 stops it). It changes the position only, never the rotation. A new bake of the surface makes it
/// plan again from where it stands. An agent that <see cref="FollowsRoute"/> drives the enabled
/// <see cref="NavRoute"/> instead, forward only, and stops short of the agent ahead of it on that route.
/// </summary>
public sealed partial class NavAgent : Component
{
    private readonly List<Vector3> _corners = new();
    private int _next;
    private int _plannedVersion = -1;
    private bool _hasDestination;
    private Vector3 _requested;
    private float _currentSpeed;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second, kept for the code that turns the object itself.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared to reach <see cref="Speed"/>; 0 reaches it at once.</summary>
    public float Acceleration { get; set; }

    /// <summary>The agent stops once the path's remaining length is at most this.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's position above the surface.</summary>
    public float BaseOffset { get; set; }

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent has a path (also once it has arrived).</summary>
    public bool HasPath => _corners.Count > 0;

    /// <summary>Always false: paths are computed at once.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "An agent's state, asked of an agent.")]
    public bool PathPending => false;

    /// <summary>How the current path reaches the destination asked for.</summary>
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The end of the current path (the destination snapped to the surface), at the object's height.</summary>
    public Vector3 Destination => HasPath ? Lift(_corners[^1]) : Transform.Position;

    /// <summary>The corner the agent is heading for now, at the object's height (its position when it has no path).</summary>
    public Vector3 SteeringTarget => HasPath ? Lift(_corners[Math.Min(_next, _corners.Count - 1)]) : Transform.Position;

    /// <summary>Length of the path still ahead; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || _next >= _corners.Count) return 0;
            if (_route is not null) return MathF.Max(0, _cornerDistances[^1] - _routeS);
            var distance = Vector3.Distance(Ground(Transform.Position), _corners[_next]);
            for (var i = _next + 1; i < _corners.Count; i++) distance += Vector3.Distance(_corners[i - 1], _corners[i]);
            return distance;
        }
    }

    /// <summary>Movement of the last frame in world units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the current path on the surface, from the start to the end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>
    /// Plans a path to the nearest reachable point of <paramref name="destination"/>; answers false when there
    /// is no surface yet (the agent plans once one is baked).
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        _requested = destination;
        _hasDestination = true;
        return Plan();
    }

    /// <summary>
    /// Puts the agent on the surface at <paramref name="position"/> (at the nearest surface point within two
    /// cells) and drops its path and destination. Off the surface the agent is put exactly there and the
    /// answer is false; a later bake that covers the place lets it plan from there.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (WarpOnRoute(position)) return true;
        var surface = Engine.NavigationWorld.SurfaceFor(position);
        if (surface is not null && surface.SamplePosition(position, surface.CellSize * 2f, out var onSurface))
        {
            Transform.Position = Lift(onSurface);
            return true;
        }
        Transform.Position = position;
        return false;
    }

    /// <summary>Drops the path and the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _cornerDistances.Clear();
        _next = 0;
        _hasDestination = false;
        PathStatus = NavPathStatus.Invalid;
        Velocity = Vector3.Zero;
        _currentSpeed = 0;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.NavigationWorld.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.NavigationWorld.Remove(this);
        Velocity = Vector3.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (_hasDestination && _plannedVersion != Engine.NavigationWorld.Version) Plan();
        var dt = Engine.Time.Delta;
        if (IsStopped || !HasPath || dt <= 0)
        {
            Velocity = Vector3.Zero;
            if (IsStopped) _currentSpeed = 0;
            return;
        }
        var budget = MathF.Max(0, RemainingDistance - MathF.Max(0, StoppingDistance));
        _currentSpeed = Acceleration > 0 ? MathF.Min(Speed, _currentSpeed + Acceleration * dt) : Speed;
        budget = MathF.Min(budget, MathF.Max(0, _currentSpeed) * dt);
        if (_route is not null) budget = FreeAhead(budget);
        var start = Transform.Position;
        var position = Ground(start);
        while (budget > 0 && _next < _corners.Count)
        {
            var corner = _corners[_next];
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner <= budget)
            {
                position = corner;
                budget -= toCorner;
                _next++;
                continue;
            }
            position += (corner - position) * (budget / toCorner);
            budget = 0;
        }
        var moved = Lift(position);
        Transform.Position = moved;
        if (_route is not null) TrackRoute(position);
        Velocity = (moved - start) / dt;
        if (Velocity == Vector3.Zero) _currentSpeed = 0;
    }

    private bool Plan()
    {
        var world = Engine.NavigationWorld;
        if (PlanOnRoute()) return true;
        _plannedVersion = world.Version;
        _corners.Clear();
        _next = 0;
        var position = Ground(Transform.Position);
        var surface = world.SurfaceFor(position);
        PathStatus = surface is null ? NavPathStatus.Invalid : surface.CalculatePath(position, _requested, _corners);
        if (PathStatus == NavPathStatus.Invalid)
        {
            _corners.Clear();
            return false;
        }
        // Skip the first corner when the agent already stands on it.
        if (Vector3.DistanceSquared(position, _corners[0]) < 1e-8f) _next = 1;
        return true;
    }

    private Vector3 Ground(Vector3 position) => position - new Vector3(0, BaseOffset, 0);

    private Vector3 Lift(Vector3 surfacePoint) => surfacePoint + new Vector3(0, BaseOffset, 0);
}
