using System.Numerics;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Navigation;

/// <summary>
/// A walkable surface baked at run time into a grid of square cells: the ground is the tops of the enabled
/// box and sphere colliders on the walkable layers, plus any explicit ground boxes; colliders on the obstacle
/// layers and <see cref="NavObstacle"/>s leave their cells out, widened by the agent radius. Agents' own
/// colliders never count as obstacles. Bakes on its first frame unless told otherwise; call
/// <see cref="Bake"/> again whenever the ground changes.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Most cells a bake makes; a larger area gets bigger cells.</summary>
    public const int MaxCells = 2_000_000;

    private float _cellSize = 0.5f;

    /// <summary>Edge length of a cell in world units.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = float.IsFinite(value) && value > 0.01f ? value : _cellSize;
    }

    /// <summary>How far agents keep from obstacles and from the ground's edges.</summary>
    public float AgentRadius { get; set; } = 0.25f;

    /// <summary>Height above the ground in which obstacles block the way.</summary>
    public float AgentHeight { get; set; } = 1f;

    /// <summary>Largest height difference between neighbouring cells that agents walk over.</summary>
    public float MaxStepHeight { get; set; } = 0.4f;

    /// <summary>Layers whose colliders are ground.</summary>
    public int WalkableMask { get; set; } = 1 << Layers.Walkable;

    /// <summary>Layers whose colliders are obstacles (ground layers never are).</summary>
    public int ObstacleMask { get; set; } = Layers.Everything & ~(1 << Layers.UI) & ~(1 << Layers.IgnoreRaycast);

    /// <summary>Whether only colliders below this object count (otherwise every enabled collider does).</summary>
    public bool ChildrenOnly { get; set; }

    /// <summary>Whether the surface bakes itself on its first frame.</summary>
    public bool BakeOnStart { get; set; } = true;

    /// <summary>Extra ground given as world boxes; their tops are walkable.</summary>
    public List<Bounds> GroundBoxes { get; } = new();

    /// <summary>Whether the surface has been baked.</summary>
    public bool IsBaked => Grid is not null;

    /// <summary>Walkable cells of the last bake.</summary>
    public int WalkableCellCount => Grid?.WalkableCount ?? 0;

    internal NavGrid? Grid { get; private set; }

    internal NavPathfinder? Pathfinder { get; private set; }

    /// <summary>Builds the grid from the ground and obstacles as they are now; agents plan their paths again.</summary>
    public void Bake()
    {
        Grid = NavGridBaker.Bake(this);
        Pathfinder = Grid is null ? null : new NavPathfinder(Grid);
        if (Grid is null || Grid.WalkableCount == 0)
            Engine.Log.Warning($"navigation surface on {Name} found no walkable ground");
        Engine.NavigationWorld.Changed();
    }

    /// <summary>The nearest point of the surface to <paramref name="point"/>, or false when nothing is walkable.</summary>
    public bool SamplePosition(Vector3 point, out Vector3 onSurface) => SamplePosition(point, float.PositiveInfinity, out onSurface);

    /// <summary>
    /// The nearest point of the surface to <paramref name="point"/> when it lies within
    /// <paramref name="maxDistance"/> across the ground (heights aside); otherwise false and the point itself.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onSurface)
    {
        onSurface = point;
        if (Grid is not { } grid) return false;
        var cell = grid.Nearest(point, -1);
        if (cell < 0) return false;
        var nearest = grid.ClosestPointInCell(cell, point);
        var dx = nearest.X - point.X;
        var dz = nearest.Z - point.Z;
        if (dx * dx + dz * dz > maxDistance * maxDistance) return false;
        onSurface = nearest;
        return true;
    }

    /// <summary>
    /// The path's corners from <paramref name="start"/> to <paramref name="destination"/> (or to the nearest
    /// point reachable from the start) into <paramref name="corners"/>; the same start and destination always
    /// give the same corners.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 destination, List<Vector3> corners)
    {
        corners.Clear();
        return Pathfinder is { } pathfinder ? pathfinder.FindPath(start, destination, corners) : NavPathStatus.Invalid;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.NavigationWorld.Add(this);

    /// <inheritdoc />
    protected internal override void OnStart()
    {
        if (BakeOnStart) Bake();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.NavigationWorld.Remove(this);
}
