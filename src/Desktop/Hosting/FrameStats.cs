using System.Diagnostics;
using System.Globalization;
using Conveyville.Platform;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Measuring aid (<c>--frame-stats</c>): times one part of each frame (the drawing in a window, the engine
/// step headless) and counts what steady frames allocate. A frame that loads a scene is not steady, and
/// neither are the warm-up frames after the start or after a scene load, while caches fill.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>The line a window run prints once its first frame is drawn.</summary>
    public const string FirstFrameLine = "frame stats: first frame drawn";

    private readonly List<double> _milliseconds = new(4096);
    private readonly int _warmUpFrames;
    private readonly string _timed;
    private long _frames, _steadyAllocated, _frameStartBytes, _timedStart;
    private int _warmUpLeft;
    private bool _sceneLoaded;

    /// <summary>Counts frames of <paramref name="engine"/>; <paramref name="timed"/> names what is timed ("draw", "step").</summary>
    public FrameStats(Engine engine, int warmUpFrames, string timed)
    {
        _warmUpFrames = _warmUpLeft = warmUpFrames;
        _timed = timed;
        engine.Scenes.SceneLoaded += _ => _sceneLoaded = true;
    }

    /// <summary>Call before the frame's engine step.</summary>
    public void BeginFrame()
    {
        _sceneLoaded = false;
        _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Call just before the timed part starts.</summary>
    public void BeginTimed() => _timedStart = Stopwatch.GetTimestamp();

    /// <summary>Call after the timed part (and the frame) ended; a frame that saved a screenshot does not count its allocations.</summary>
    public void EndFrame(bool countAllocations = true)
    {
        var timed = Stopwatch.GetElapsedTime(_timedStart).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
        _frames++;
        if (_sceneLoaded)
        {
            _warmUpLeft = _warmUpFrames;
            return;
        }
        if (_warmUpLeft > 0)
        {
            _warmUpLeft--;
            return;
        }
        if (_milliseconds.Count < _milliseconds.Capacity) _milliseconds.Add(timed);
        if (countAllocations) _steadyAllocated += allocated;
    }

    /// <summary>One line: frames, steady frames, median and 95th percentile of the timed part, bytes allocated by steady frames.</summary>
    public string Summary()
    {
        var times = _milliseconds.ToArray();
        Array.Sort(times);
        double At(double q) => times.Length == 0 ? 0 : times[Math.Min(times.Length - 1, (int)(q * times.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {_frames} frames, {times.Length} steady; {_timed} median {At(0.5):0.00} ms, p95 {At(0.95):0.00} ms; steady frames allocated {_steadyAllocated} bytes");
    }
}
