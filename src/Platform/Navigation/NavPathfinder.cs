/*
 * Finds a walking route between two world points on a baked grid and writes it as a list of corner
 * points. FindPath moves both ends onto walkable cells of one region, Search leaves the cell path
 * in _cells, and Smooth reduces that to corners. The buffers belong to the instance and are
 * overwritten by each search, so searches on one instance must not overlap. The grid's regions
 * must be labelled beforehand.
 */
using System.Numerics;

namespace Conveyville.Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> with buffers kept between searches, then string pulling of the cell path
/// into corners. Ties in the open list are broken by estimate, then by cell index, so a search depends only on
/// its start and goal.
/// </summary>
internal sealed class NavPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);
    private readonly NavGrid _grid;
    /// <summary>
    /// Cost from the start to each cell; like _parent, it holds for the current search only where
    /// _seen equals _stamp.
    /// </summary>
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    /// <summary>
    /// Holds the stamp of the search that last settled the cell, meaning its cheapest route is
    /// final.
    /// </summary>
    private readonly int[] _closed;
    /// <summary>
    /// Number of the current search. Raising it makes all old marks void at once, without clearing
    /// the arrays.
    /// </summary>
    private int _stamp;
    /// <summary>
    /// Binary heap of cells, with total cost and estimate in two arrays beside it; the three must
    /// change together.
    /// </summary>
    private int[] _heap;
    private float[] _heapF;
    private float[] _heapH;
    private int _heapCount;
    private readonly List<int> _cells = new();

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.Count];
        _parent = new int[grid.Count];
        _seen = new int[grid.Count];
        _closed = new int[grid.Count];
        // Room for the open set of a search across the whole surface, so a long search in a steady frame
        // does not grow it.
        var open = Math.Max(64, grid.Count / 4);
        _heap = new int[open];
        _heapF = new float[open];
        _heapH = new float[open];
    }

    /// <summary>
    /// Appends to corners without clearing it, and leaves it untouched when the answer is Invalid.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 destination, List<Vector3> corners)
    {
        var startCell = _grid.Nearest(start, -1);
        if (startCell < 0) return NavPathStatus.Invalid;
        // Limited to the start's region, so the goal can be reached; the start cell itself
        // qualifies, so a cell is found.
        var goalCell = _grid.Nearest(destination, _grid.Region[startCell]);
        var (dx, dz) = _grid.CellOf(destination.X, destination.Z);
        // Complete only if the destination's own cell is the goal; a destination off the grid or
        // on a blocked cell gives Partial.
        var status = _grid.InRange(dx, dz) && _grid.Index(dx, dz) == goalCell ? NavPathStatus.Complete : NavPathStatus.Partial;
        var startPoint = _grid.ClosestPointInCell(startCell, start);
        var goalPoint = _grid.ClosestPointInCell(goalCell, destination);
        if (!Search(startCell, goalCell)) return NavPathStatus.Invalid;
        Smooth(startPoint, goalPoint, corners);
        return status;
    }

    private bool Search(int startCell, int goalCell)
    {
        _cells.Clear();
        // Before the stamp can overflow, the marks are wiped and counting restarts at 1, as 0
        // means never touched.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        _heapCount = 0;
        _cost[startCell] = 0;
        _parent[startCell] = -1;
        _seen[startCell] = _stamp;
        var h0 = Estimate(startCell, goalCell);
        Push(startCell, h0, h0);
        while (_heapCount > 0)
        {
            var cell = Pop();
            // A cell is pushed again when a cheaper route turns up, so older entries remain in the
            // heap and are dropped here.
            if (_closed[cell] == _stamp) continue;
            _closed[cell] = _stamp;
            if (cell == goalCell)
            {
                // The start's parent is -1, which ends the walk back from the goal.
                for (var c = goalCell; c >= 0; c = _parent[c]) _cells.Add(c);
                _cells.Reverse();
                return true;
            }
            var x = cell % _grid.Width;
            var z = cell / _grid.Width;
            for (var oz = -1; oz <= 1; oz++)
                for (var ox = -1; ox <= 1; ox++)
                {
                    if (ox == 0 && oz == 0) continue;
                    if (!_grid.CanStep(x, z, ox, oz)) continue;
                    var next = _grid.Index(x + ox, z + oz);
                    if (_closed[next] == _stamp) continue;
                    var step = (ox != 0 && oz != 0 ? Diagonal : 1f) * _grid.CellSize;
                    var cost = _cost[cell] + step;
                    if (_seen[next] == _stamp && cost >= _cost[next]) continue;
                    _seen[next] = _stamp;
                    _cost[next] = cost;
                    _parent[next] = cell;
                    var h = Estimate(next, goalCell);
                    Push(next, cost + h, h);
                }
        }
        return false;
    }

    /// <summary>
    /// Keeps an anchor and looks along the cells for the first one it cannot see; the cell before
    /// that becomes the next corner and anchor. If cell 5 is hidden, cell 4 is added and the scan
    /// goes on with cell 6, as 5 is one step from 4.
    /// </summary>
    private void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        var anchor = startPoint;
        for (var k = 1; k < _cells.Count; k++)
        {
            if (_grid.LineOfSight(anchor, _grid.Centre(_cells[k]))) continue;
            anchor = _grid.Centre(_cells[k - 1]);
            corners.Add(anchor);
        }
        // The goal point may lie off its cell's centre, so it can be hidden though the centre is
        // visible; the path then goes through the centre.
        if (!_grid.LineOfSight(anchor, goalPoint) && _cells.Count > 0)
        {
            var last = _grid.Centre(_cells[^1]);
            if (last != anchor) corners.Add(last);
        }
        // Avoids a doubled point; when start and goal coincide the path is a single corner.
        if (goalPoint != corners[^1]) corners.Add(goalPoint);
    }

    /// <summary>
    /// Length of the shortest eight-way path with nothing in the way, so it does not overestimate:
    /// 5 cells by 2 gives 5 + 0.414 * 2, about 5.83 cell sizes.
    /// </summary>
    private float Estimate(int from, int to)
    {
        var dx = Math.Abs(from % _grid.Width - to % _grid.Width);
        var dz = Math.Abs(from / _grid.Width - to / _grid.Width);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * _grid.CellSize;
    }

    /// <summary>
    /// Compares heap slots, not cells.
    /// </summary>
    private bool Before(int a, int b) =>
        _heapF[a] < _heapF[b] || (_heapF[a] == _heapF[b] && (_heapH[a] < _heapH[b] || (_heapH[a] == _heapH[b] && _heap[a] < _heap[b])));

    private void Push(int cell, float f, float h)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
            Array.Resize(ref _heapF, _heapF.Length * 2);
            Array.Resize(ref _heapH, _heapH.Length * 2);
        }
        var i = _heapCount++;
        _heap[i] = cell;
        _heapF[i] = f;
        _heapH[i] = h;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (!Before(i, up)) break;
            Swap(i, up);
            i = up;
        }
    }

    /// <summary>
    /// Needs a non-empty heap, which Search checks. The last entry fills the root and sinks below
    /// whichever child comes first until the order holds.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapF[0] = _heapF[_heapCount];
            _heapH[0] = _heapH[_heapCount];
            var i = 0;
            while (true)
            {
                var left = 2 * i + 1;
                if (left >= _heapCount) break;
                var child = left + 1 < _heapCount && Before(left + 1, left) ? left + 1 : left;
                if (!Before(child, i)) break;
                Swap(i, child);
                i = child;
            }
        }
        return top;
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        (_heapF[a], _heapF[b]) = (_heapF[b], _heapF[a]);
        (_heapH[a], _heapH[b]) = (_heapH[b], _heapH[a]);
    }
}
