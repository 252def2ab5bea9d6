/*
 * Turns a surface's colliders, obstacle boxes and plain ground boxes into a grid of walkable cells
 * with heights and region numbers. Bake gathers shapes through Collect, fits a grid over the
 * ground, then hands that one grid to SampleGround, Erode, Carve and LabelRegions, where the later
 * steps read the Walkable and Heights values the earlier ones wrote. The order matters: Erode has
 * to run while Walkable still means "has ground", because Carve widens obstacles by the agent
 * radius itself and the margin would otherwise be applied twice. Nothing is kept between bakes.
 */
using System.Numerics;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Navigation;

/// <summary>Builds a <see cref="NavGrid"/> from a surface's ground and obstacles.</summary>
internal static class NavGridBaker
{
    /// <summary>
    /// Least upward part of a unit surface normal that still counts as ground: 0.7 allows slopes up
    /// to about 45 degrees.
    /// </summary>
    private const float MinGroundNormalY = 0.7f;

    /// <summary>
    /// One form for boxes and spheres, so that sampling and carving need no collider types;
    /// IsSphere decides how Center and Half are to be read.
    /// </summary>
    private readonly struct Shape
    {
        public Shape(Bounds bounds, Matrix4x4 worldToLocal, Vector3 center, Vector3 half, Vector3 axisScale, bool isSphere)
        {
            Bounds = bounds;
            WorldToLocal = worldToLocal;
            Center = center;
            Half = half;
            AxisScale = axisScale;
            IsSphere = isSphere;
        }

        public Bounds Bounds { get; }
        public Matrix4x4 WorldToLocal { get; }
        /// <summary>Local centre of a box; world centre of a sphere.</summary>
        public Vector3 Center { get; }
        /// <summary>Local half size of a box; world radius of a sphere in X.</summary>
        public Vector3 Half { get; }
        /// <summary>
        /// World length of each local axis of a box, used by Blocks to turn the agent radius into
        /// local units.
        /// </summary>
        public Vector3 AxisScale { get; }
        public bool IsSphere { get; }
    }

    /// <summary>
    /// Answers null when there is no ground at all; obstacles alone do not make a grid.
    /// </summary>
    public static NavGrid? Bake(NavSurface surface)
    {
        var ground = new List<Shape>();
        var obstacles = new List<Shape>();
        Collect(surface, ground, obstacles);
        if (ground.Count == 0 && surface.GroundBoxes.Count == 0) return null;

        // The area must start from a real box: starting from an empty one at the origin would
        // stretch the grid to reach (0, 0, 0). Obstacles do not widen it, since they can only take
        // ground away.
        var area = ground.Count > 0 ? ground[0].Bounds : surface.GroundBoxes[0];
        foreach (var shape in ground) area = area.Encapsulate(shape.Bounds);
        foreach (var box in surface.GroundBoxes) area = area.Encapsulate(box);

        var cellSize = surface.CellSize;
        int width, depth;
        float originX, originZ;
        // Coarsens the cells until the grid fits MaxCells; each round cuts the count to roughly
        // 1/2.25. The origin is worked out again each time because it snaps down to a multiple of
        // the cell size: with cells of 0.5, a minimum of -3.2 gives -3.5, and a maximum of 4.1
        // then needs 16 cells.
        while (true)
        {
            originX = MathF.Floor(area.Min.X / cellSize) * cellSize;
            originZ = MathF.Floor(area.Min.Z / cellSize) * cellSize;
            width = Math.Max(1, (int)MathF.Ceiling((area.Max.X - originX) / cellSize));
            depth = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - originZ) / cellSize));
            // Multiplied as long, since the product of two large ints could overflow and pass the
            // test.
            if ((long)width * depth <= NavSurface.MaxCells) break;
            cellSize *= 1.5f;
        }
        var grid = new NavGrid(originX, originZ, cellSize, width, depth, surface.MaxStepHeight);
        // The rays start one unit above the highest ground, so they begin outside all ground
        // shapes.
        SampleGround(grid, ground, surface.GroundBoxes, area.Max.Y + 1f);
        Erode(grid, surface.AgentRadius);
        Carve(grid, obstacles, surface.AgentRadius, surface.AgentHeight);
        // Regions are numbered from the final Walkable values; a later change to those would leave
        // the numbers stale.
        grid.LabelRegions();
        var walkable = 0;
        for (var i = 0; i < grid.Count; i++) if (grid.Walkable[i]) walkable++;
        grid.WalkableCount = walkable;
        return grid;
    }

    /// <summary>
    /// Sorts colliders into ground and obstacles by layer; a layer in both masks counts as ground.
    /// NavObstacle components are added whatever their layer.
    /// </summary>
    private static void Collect(NavSurface surface, List<Shape> ground, List<Shape> obstacles)
    {
        var engine = surface.Engine;
        var colliders = engine.PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var owner = collider.SceneObject;
            if (surface.ChildrenOnly && !owner.IsChildOf(surface.SceneObject)) continue;
            // Agents move, so their own colliders must not be baked in as ground or holes.
            if (owner.GetComponentInParent<NavAgent>() is not null) continue;
            // A layer outside 0 to 31 gets no bit, matches neither mask and is skipped; without
            // the check the shift would wrap round to another layer's bit.
            var bit = owner.Layer is >= 0 and < 32 ? 1 << owner.Layer : 0;
            var isGround = (surface.WalkableMask & bit) != 0;
            if (!isGround && (surface.ObstacleMask & bit) == 0) continue;
            if (ShapeOf(collider) is not { } shape) continue;
            (isGround ? ground : obstacles).Add(shape);
        }
        foreach (var obstacle in engine.NavigationWorld.Obstacles)
        {
            if (surface.ChildrenOnly && !obstacle.SceneObject.IsChildOf(surface.SceneObject)) continue;
            if (BoxShape(obstacle.Transform, obstacle.Center, obstacle.Size, obstacle.WorldBounds) is { } shape) obstacles.Add(shape);
        }
    }

    /// <summary>
    /// Other collider types give null, so Collect leaves them out of the bake.
    /// </summary>
    private static Shape? ShapeOf(Collider collider) => collider switch
    {
        BoxCollider box => BoxShape(box.Transform, box.Center, box.Size, box.WorldBounds),
        SphereCollider sphere => new Shape(sphere.WorldBounds, Matrix4x4.Identity, sphere.WorldCenter, new Vector3(sphere.WorldRadius), Vector3.One, true),
        _ => null,
    };

    /// <summary>
    /// Answers null when the matrix has no inverse, as with a zero scale, because the later tests
    /// work in local space.
    /// </summary>
    private static Shape? BoxShape(Transform transform, Vector3 center, Vector3 size, Bounds bounds)
    {
        var matrix = transform.LocalToWorld;
        if (!Matrix4x4.Invert(matrix, out var inverse)) return null;
        // With row vectors, the first three rows are the local axes in world space, so their
        // lengths are the scales.
        var axisScale = new Vector3(
            new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
            new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(),
            new Vector3(matrix.M31, matrix.M32, matrix.M33).Length());
        return new Shape(bounds, inverse, center, Vector3.Abs(size) * 0.5f, axisScale, false);
    }

    /// <summary>
    /// Takes one sample at each cell's centre and keeps the highest standable surface there; ground
    /// that covers no centre leaves no cell.
    /// </summary>
    private static void SampleGround(NavGrid grid, List<Shape> ground, List<Bounds> boxes, float top)
    {
        for (var index = 0; index < grid.Count; index++)
        {
            var centre = grid.Centre(index);
            var best = float.NegativeInfinity;
            var ray = new Ray(new Vector3(centre.X, top, centre.Z), -Vector3.UnitY);
            foreach (var shape in ground)
            {
                var b = shape.Bounds;
                if (centre.X < b.Min.X || centre.X > b.Max.X || centre.Z < b.Min.Z || centre.Z > b.Max.Z) continue;
                if (shape.IsSphere)
                {
                    var dx = centre.X - shape.Center.X;
                    var dz = centre.Z - shape.Center.Z;
                    var r = shape.Half.X;
                    // Squared height of the sphere's surface above its centre at this offset;
                    // negative means the column misses it.
                    var inside = r * r - dx * dx - dz * dz;
                    if (inside < 0) continue;
                    // Only the upper cap flat enough to stand on counts.
                    var height = MathF.Sqrt(inside);
                    // Height over radius is the Y of the sphere's normal. For radius 2, an offset
                    // of 1 gives 0.87 and counts, while 1.5 gives 0.66 and does not.
                    if (height / MathF.Max(r, 1e-6f) < MinGroundNormalY) continue;
                    best = MathF.Max(best, shape.Center.Y + height);
                    continue;
                }
                if (!BoxCollider.IntersectLocal(shape.WorldToLocal, shape.Center, shape.Half, ray, out var distance, out var normal)) continue;
                if (normal.Y < MinGroundNormalY) continue;
                best = MathF.Max(best, top - distance);
            }
            // Plain ground boxes are level, so their top counts without a slope test.
            foreach (var box in boxes)
                if (centre.X >= box.Min.X && centre.X <= box.Max.X && centre.Z >= box.Min.Z && centre.Z <= box.Max.Z)
                    best = MathF.Max(best, box.Max.Y);
            var found = best > float.NegativeInfinity;
            grid.Heights[index] = found ? best : 0;
            grid.Walkable[index] = found;
        }
    }

    /// <summary>
    /// Clears cells whose centre lies closer than the agent radius to a cell without ground; cells
    /// beyond the grid count as having none.
    /// </summary>
    private static void Erode(NavGrid grid, float radius)
    {
        if (radius <= 0) return;
        var reach = (int)MathF.Ceiling(radius / grid.CellSize);
        // Tests read this copy, because reading Walkable while clearing it would let the erosion
        // spread from cell to cell.
        var hasGround = (bool[])grid.Walkable.Clone();
        for (var z = 0; z < grid.Depth; z++)
            for (var x = 0; x < grid.Width; x++)
            {
                var index = grid.Index(x, z);
                if (!hasGround[index]) continue;
                for (var dz = -reach; dz <= reach && grid.Walkable[index]; dz++)
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var nx = x + dx;
                        var nz = z + dz;
                        if (grid.InRange(nx, nz) && hasGround[grid.Index(nx, nz)]) continue;
                        // Distance from this cell's centre to the square of the cell without ground.
                        var gapX = MathF.Max(0, (MathF.Abs(dx) - 0.5f) * grid.CellSize);
                        var gapZ = MathF.Max(0, (MathF.Abs(dz) - 0.5f) * grid.CellSize);
                        // The limit is strict: with radius 0.25 and cells of 0.5, a cell beside
                        // the edge has a gap of exactly 0.25 and stays walkable.
                        if (gapX * gapX + gapZ * gapZ < radius * radius)
                        {
                            grid.Walkable[index] = false;
                            break;
                        }
                    }
            }
    }

    /// <summary>
    /// Clears the cells an agent's centre cannot occupy because of an obstacle. It only ever
    /// clears, so the order of obstacles does not matter.
    /// </summary>
    private static void Carve(NavGrid grid, List<Shape> obstacles, float radius, float agentHeight)
    {
        radius = MathF.Max(0, radius);
        foreach (var shape in obstacles)
        {
            var b = shape.Bounds;
            // The cell range is widened by the radius and cut to the grid; an obstacle wholly
            // outside leaves an empty range.
            var (minX, minZ) = grid.CellOf(b.Min.X - radius, b.Min.Z - radius);
            var (maxX, maxZ) = grid.CellOf(b.Max.X + radius, b.Max.Z + radius);
            minX = Math.Max(0, minX);
            minZ = Math.Max(0, minZ);
            maxX = Math.Min(grid.Width - 1, maxX);
            maxZ = Math.Min(grid.Depth - 1, maxZ);
            for (var z = minZ; z <= maxZ; z++)
                for (var x = minX; x <= maxX; x++)
                {
                    var index = grid.Index(x, z);
                    if (!grid.Walkable[index]) continue;
                    var floor = grid.Heights[index];
                    // Only what stands in the agent's height above this cell's ground gets in the way.
                    var low = floor + 0.01f;
                    var high = floor + agentHeight;
                    if (b.Max.Y < low || b.Min.Y > high) continue;
                    var centre = grid.Centre(index);
                    // Tests the middle of the agent's height, moved into the obstacle's own range:
                    // on floor 0 with height 2, a box from 0 to 0.5 is tested at 0.5 instead of
                    // about 1.
                    if (Blocks(shape, centre.X, Math.Clamp((low + high) * 0.5f, b.Min.Y, b.Max.Y), centre.Z, radius))
                        grid.Walkable[index] = false;
                }
        }
    }

    /// <summary>
    /// A sphere is tested as a flat circle of its full radius, so y plays no part; Carve has
    /// already compared heights.
    /// </summary>
    private static bool Blocks(in Shape shape, float x, float y, float z, float radius)
    {
        if (shape.IsSphere)
        {
            var dx = x - shape.Center.X;
            var dz = z - shape.Center.Z;
            var reach = shape.Half.X + radius;
            return dx * dx + dz * dz <= reach * reach;
        }
        var local = Vector3.Transform(new Vector3(x, y, z), shape.WorldToLocal) - shape.Center;
        var scale = shape.AxisScale;
        // Half is in local units, so the world radius is divided by the scale: 0.5 on an axis
        // scaled by 2 becomes 0.25. The box grows along each axis, which leaves its corners
        // square.
        var padX = scale.X > 0 ? radius / scale.X : 0;
        var padY = scale.Y > 0 ? radius / scale.Y : 0;
        var padZ = scale.Z > 0 ? radius / scale.Z : 0;
        return MathF.Abs(local.X) <= shape.Half.X + padX && MathF.Abs(local.Y) <= shape.Half.Y + padY &&
               MathF.Abs(local.Z) <= shape.Half.Z + padZ;
    }
}
