using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Conveyville.Game.DevTools;
using Conveyville.Platform;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Test aid (<c>--report-layout FILE</c>): watches each frame where the tutorial's hand points and, at the end
/// of the run, writes a JSON file of where things are in window pixels from the top-left: the HUD's controls,
/// the open building's counter, each tutorial step's hand as it stood in the last frame it was shown, and the
/// scripted presses. It reads the game and never changes it.
/// </summary>
internal sealed partial class LayoutReport : IFrameSystem
{
    private readonly SortedDictionary<int, HintSeen> _hints = new();
    private int _height;

    /// <inheritdoc />
    public void Tick(Engine engine)
    {
        _height = engine.Screen.Height;
        if (ScreenLayout.Hint() is not { } hint) return;
        var step = (int)hint.Step;
        var shownAt = _hints.TryGetValue(step, out var seen) ? seen.ShownAt : engine.Time.RealSeconds;
        _hints[step] = new HintSeen(step, ToWindow(hint.Fingertip), hint.Target is { } target ? ToWindow(target) : null, shownAt, engine.Time.RealSeconds);
    }

    /// <summary>The shown tutorial hand's fingertip in window pixels from the top-left; null when no hand is shown.</summary>
    public static Vector2? HintFingertip(Engine engine) =>
        ScreenLayout.Hint() is { } hint ? new Vector2(hint.Fingertip.X, engine.Screen.Height - hint.Fingertip.Y) : null;

    /// <summary>Writes the report of the frame just stepped to <paramref name="path"/>; false (with one error line) when it cannot.</summary>
    public bool Write(string path, Engine engine, IReadOnlyList<(Vector2 At, double Seconds)> presses)
    {
        _height = engine.Screen.Height;
        var controls = new SortedDictionary<string, Box>(StringComparer.Ordinal);
        foreach (var name in ScreenLayout.Controls)
            if (ScreenLayout.Control(name) is { } rect) controls[name] = ToWindow(rect);
        var report = new Report(
            engine.Screen.Width,
            engine.Screen.Height,
            engine.Time.RealSeconds,
            (int)Game.Tutorial.TutorialManager.Step,
            controls,
            ScreenLayout.OpenCounter() is { } counter ? ToWindow(counter) : null,
            _hints.Values.ToArray(),
            presses.Select(p => new Press(new Point(p.At.X, p.At.Y), p.Seconds)).ToArray());
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, JsonSerializer.Serialize(report, ReportJson.Default.Report));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Could not write the layout report {path}: {exception.Message}");
            return false;
        }
    }

    private Point ToWindow(Vector2 screen) => new(screen.X, _height - screen.Y);

    private Box ToWindow(UiRect rect) => new(rect.X, _height - rect.YMax, rect.Width, rect.Height);

    private sealed record Point(float X, float Y);

    private sealed record Box(float X, float Y, float Width, float Height);

    // A step's hand in the last frame it was shown; the step was shown from ShownAt to LastSeenAt (real seconds).
    private sealed record HintSeen(int Step, Point Fingertip, Point? Target, double ShownAt, double LastSeenAt);

    private sealed record Press(Point At, double Seconds);

    private sealed record Report(int Width, int Height, double Seconds, int TutorialStep, SortedDictionary<string, Box> Controls, Box? Counter,
        HintSeen[] Hints, Press[] Presses);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
    [JsonSerializable(typeof(Report))]
    private sealed partial class ReportJson : JsonSerializerContext;
}
