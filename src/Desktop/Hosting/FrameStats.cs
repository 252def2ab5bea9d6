using System.Diagnostics;
using System.Globalization;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Measuring aid (<c>--frame-stats</c>): times each frame's drawing (the renderer and the buffer swap) and
/// counts what steady frames allocate, skipping the first second while caches fill.
/// </summary>
internal sealed class FrameStats(int warmUpFrames)
{
    private readonly List<double> _drawMilliseconds = new(4096);
    private long _frames, _steadyAllocated, _frameStartBytes, _drawStart;

    /// <summary>Call before the frame's engine step.</summary>
    public void BeginFrame() => _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call just before drawing starts.</summary>
    public void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    /// <summary>Call after the frame was drawn and shown; a frame that saved a screenshot does not count its allocations.</summary>
    public void EndFrame(bool countAllocations = true)
    {
        var drawn = Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
        if (_frames++ < warmUpFrames) return;
        if (_drawMilliseconds.Count < _drawMilliseconds.Capacity) _drawMilliseconds.Add(drawn);
        if (countAllocations) _steadyAllocated += allocated;
    }

    /// <summary>One line: frames, median and 95th percentile of the drawing time, bytes allocated by steady frames.</summary>
    public string Summary()
    {
        var times = _drawMilliseconds.ToArray();
        Array.Sort(times);
        double At(double q) => times.Length == 0 ? 0 : times[Math.Min(times.Length - 1, (int)(q * times.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {_frames} frames, {times.Length} steady; draw median {At(0.5):0.00} ms, p95 {At(0.95):0.00} ms; steady frames allocated {_steadyAllocated} bytes");
    }
}
