using System.Numerics;

namespace Conveyville.Platform.Navigation;

/// <summary>The enabled navigation surfaces, routes, obstacles and agents of one engine.</summary>
public sealed class NavigationWorld
{
    private readonly List<NavSurface> _surfaces = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavRoute> _routes = new();

    internal NavigationWorld() { }

    /// <summary>Enabled surfaces, in the order they were enabled.</summary>
    public IReadOnlyList<NavSurface> Surfaces => _surfaces;

    /// <summary>Enabled routes, in the order they were enabled; agents that follow routes drive the first.</summary>
    public IReadOnlyList<NavRoute> Routes => _routes;

    /// <summary>Enabled obstacles.</summary>
    public IReadOnlyList<NavObstacle> Obstacles => _obstacles;

    /// <summary>Enabled agents.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Rises with every bake and every surface change; agents plan again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The baked surface for a point: the first whose area holds it, else the nearest one; null when no
    /// surface has walkable ground.
    /// </summary>
    public NavSurface? SurfaceFor(Vector3 point)
    {
        NavSurface? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < Surfaces.Count; i++)
        {
            var surface = Surfaces[i];
            if (surface.Grid is not { } grid || grid.WalkableCount == 0) continue;
            var maxX = grid.OriginX + grid.Width * grid.CellSize;
            var maxZ = grid.OriginZ + grid.Depth * grid.CellSize;
            var dx = MathF.Max(0, MathF.Max(grid.OriginX - point.X, point.X - maxX));
            var dz = MathF.Max(0, MathF.Max(grid.OriginZ - point.Z, point.Z - maxZ));
            var distance = dx * dx + dz * dz;
            if (distance == 0) return surface;
            if (distance < nearestDistance)
            {
                nearest = surface;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    internal void Changed() => Version++;

    // The components register themselves while enabled; nothing else changes the lists.
    internal void Add(NavSurface surface)
    {
        _surfaces.Add(surface);
        Changed();
    }

    internal void Remove(NavSurface surface)
    {
        _surfaces.Remove(surface);
        Changed();
    }

    internal void Add(NavRoute route)
    {
        _routes.Add(route);
        Changed();
    }

    internal void Remove(NavRoute route)
    {
        _routes.Remove(route);
        Changed();
    }

    internal void Add(NavObstacle obstacle) => _obstacles.Add(obstacle);

    internal void Remove(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);
}
