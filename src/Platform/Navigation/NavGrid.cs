using System.Numerics;

namespace Conveyville.Platform.Navigation;

/// <summary>
/// A baked grid of square cells on the XZ plane: each cell has a ground height and is walkable or not;
/// walkable cells carry the number of their connected region. Cells connect to their eight neighbours when
/// the height step is small enough; a diagonal also needs both cells beside it.
/// </summary>
internal sealed class NavGrid
{
    private const float Epsilon = 1e-4f;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, float maxStep)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        MaxStep = maxStep;
        Heights = new float[width * depth];
        Walkable = new bool[width * depth];
        Region = new int[width * depth];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float MaxStep { get; }
    public float[] Heights { get; }
    public bool[] Walkable { get; }
    public int[] Region { get; }
    public int Count => Width * Depth;

    public int WalkableCount { get; set; }

    public int Index(int x, int z) => z * Width + x;

    public bool InRange(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => InRange(x, z) && Walkable[Index(x, z)];

    public (int X, int Z) CellOf(float worldX, float worldZ) =>
        ((int)MathF.Floor((worldX - OriginX) / CellSize), (int)MathF.Floor((worldZ - OriginZ) / CellSize));

    public Vector3 Centre(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new(OriginX + (x + 0.5f) * CellSize, Heights[index], OriginZ + (z + 0.5f) * CellSize);
    }

    /// <summary>Whether two neighbouring cells can be walked between.</summary>
    public bool Connected(int from, int to) => Walkable[from] && Walkable[to] && MathF.Abs(Heights[from] - Heights[to]) <= MaxStep;

    /// <summary>The point of a cell nearest to a world point, at the cell's ground height.</summary>
    public Vector3 ClosestPointInCell(int index, Vector3 point)
    {
        var x = index % Width;
        var z = index / Width;
        var minX = OriginX + x * CellSize;
        var minZ = OriginZ + z * CellSize;
        return new(Math.Clamp(point.X, minX, minX + CellSize), Heights[index], Math.Clamp(point.Z, minZ, minZ + CellSize));
    }

    /// <summary>
    /// The walkable cell nearest to a point (in region <paramref name="region"/>, or any when negative);
    /// ties go to the lower cell index. Answers -1 when there is none.
    /// </summary>
    public int Nearest(Vector3 point, int region)
    {
        var (cx, cz) = CellOf(point.X, point.Z);
        if (InRange(cx, cz) && Matches(Index(cx, cz), region)) return Index(cx, cz);
        // A point off the grid searches from the nearest edge cell; the bound below allows for the gap.
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        var gap = Distance2D(ClosestPointInCell(Index(cx, cz), point), point);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        if (Matches(Index(cx, cz), region))
        {
            best = Index(cx, cz);
            bestDistance = gap * gap;
        }
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 1; ring <= maxRing; ring++)
        {
            // Every cell of this ring lies at least (ring - 1) cells from the start cell.
            if (best >= 0 && (ring - 1) * CellSize - gap > MathF.Sqrt(bestDistance)) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth) continue;
                var onEdge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += onEdge ? 1 : 2 * ring)
                {
                    if (x < 0 || x >= Width) continue;
                    var index = Index(x, z);
                    if (!Matches(index, region)) continue;
                    var closest = ClosestPointInCell(index, point);
                    var dx = closest.X - point.X;
                    var dz = closest.Z - point.Z;
                    var distance = dx * dx + dz * dz;
                    if (distance < bestDistance - Epsilon * Epsilon || (MathF.Abs(distance - bestDistance) <= Epsilon * Epsilon && index < best))
                    {
                        best = index;
                        bestDistance = distance;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Whether the straight segment between two points crosses only connected walkable cells.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var (x, z) = CellOf(from.X, from.Z);
        var (endX, endZ) = CellOf(to.X, to.Z);
        if (!IsWalkable(x, z) || !IsWalkable(endX, endZ)) return false;
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        var stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        var tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = stepX != 0 ? (OriginX + (x + (stepX > 0 ? 1 : 0)) * CellSize - from.X) / dx : float.PositiveInfinity;
        var tMaxZ = stepZ != 0 ? (OriginZ + (z + (stepZ > 0 ? 1 : 0)) * CellSize - from.Z) / dz : float.PositiveInfinity;
        var guard = Width + Depth + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            var current = Index(x, z);
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both cells beside the corner must be open, as for a diagonal step.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ) || !IsWalkable(x + stepX, z + stepZ)) return false;
                if (!Connected(current, Index(x + stepX, z)) || !Connected(current, Index(x, z + stepZ))) return false;
                if (!Connected(current, Index(x + stepX, z + stepZ))) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                if (tMaxX > 1f) break;
                x += stepX;
                tMaxX += tDeltaX;
                if (!IsWalkable(x, z) || !Connected(current, Index(x, z))) return false;
            }
            else
            {
                if (tMaxZ > 1f) break;
                z += stepZ;
                tMaxZ += tDeltaZ;
                if (!IsWalkable(x, z) || !Connected(current, Index(x, z))) return false;
            }
        }
        return true;
    }

    /// <summary>Numbers the connected regions of walkable cells from 0 (non-walkable cells get -1).</summary>
    public void LabelRegions()
    {
        Array.Fill(Region, -1);
        var queue = new int[Count];
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (!Walkable[seed] || Region[seed] >= 0) continue;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            Region[seed] = next;
            while (head < tail)
            {
                var cell = queue[head++];
                var cx = cell % Width;
                var cz = cell / Width;
                for (var dz = -1; dz <= 1; dz++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dz == 0) continue;
                        if (!CanStep(cx, cz, dx, dz)) continue;
                        var neighbour = Index(cx + dx, cz + dz);
                        if (Region[neighbour] >= 0) continue;
                        Region[neighbour] = next;
                        queue[tail++] = neighbour;
                    }
            }
            next++;
        }
    }

    /// <summary>Whether a step from a cell by (dx, dz) is allowed.</summary>
    public bool CanStep(int x, int z, int dx, int dz)
    {
        var nx = x + dx;
        var nz = z + dz;
        if (!IsWalkable(nx, nz)) return false;
        var from = Index(x, z);
        if (!Connected(from, Index(nx, nz))) return false;
        if (dx != 0 && dz != 0)
        {
            if (!IsWalkable(nx, z) || !IsWalkable(x, nz)) return false;
            if (!Connected(from, Index(nx, z)) || !Connected(from, Index(x, nz))) return false;
        }
        return true;
    }

    private static float Distance2D(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private bool Matches(int index, int region) => Walkable[index] && (region < 0 || Region[index] == region);
}
