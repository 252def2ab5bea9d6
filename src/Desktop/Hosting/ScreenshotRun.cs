using Conveyville.Desktop.Input;
using Conveyville.Platform;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// How a screenshot run ends: on the fixed step its last frame (the frame budget's) is saved while it is
/// drawn, then the screenshot line, the layout report and the frame statistics are written. The window loop
/// asks it once per frame whether the frame is the last.
/// </summary>
internal sealed class ScreenshotRun
{
    private readonly string _path;
    private readonly long _lastFrame;
    private readonly HostOptions _options;
    private readonly TextWriter _output;
    private readonly LayoutReport? _report;
    private readonly FrameStats? _stats;

    private ScreenshotRun(string path, HostOptions options, TextWriter output, LayoutReport? report, FrameStats? stats)
    {
        _path = path;
        // A run of zero seconds still draws, and saves, its first frame.
        _lastFrame = Math.Max(0, options.FrameBudget - 1);
        _options = options;
        _output = output;
        _report = report;
        _stats = stats;
    }

    /// <summary>The run's ending, or null for a window run without a screenshot, which goes on until it is closed.</summary>
    public static ScreenshotRun? Of(HostOptions options, TextWriter output, LayoutReport? report, FrameStats? stats) =>
        options.ScreenshotPath is { } path ? new ScreenshotRun(path, options, output, report, stats) : null;

    /// <summary>Whether frame number <paramref name="frame"/> (from 0) is the last one.</summary>
    public bool IsLast(long frame) => frame >= _lastFrame;

    /// <summary>Saves the frame being drawn; false (with one error line) when it could not be written.</summary>
    public bool Capture(Logger log) => Screenshot.Save(_path, log);

    /// <summary>After the last frame: the screenshot line, the layout report and the statistics; the exit code.</summary>
    public int Finish(Engine engine, DesktopInput input)
    {
        _output.WriteLine($"screenshot: {Path.GetFullPath(_path)}");
        if (_report is not null && !_report.Write(_options.LayoutReportPath!, engine, input.Presses)) return 1;
        if (_stats is not null) _output.WriteLine(_stats.Summary());
        return 0;
    }

    /// <summary>
    /// When the window closed or a stop signal came before the last frame: the statistics, and the exit code,
    /// 0 for a stop signal, 1 with an error line for a window closed before the screenshot was taken.
    /// </summary>
    public int Unfinished(Logger log, StopSignals? signals)
    {
        if (_stats is not null) _output.WriteLine(_stats.Summary());
        if (signals?.Reason is not null) return 0;
        log.Error("The window was closed before the screenshot was taken");
        return 1;
    }
}
