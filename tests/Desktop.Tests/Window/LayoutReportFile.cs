using System.Text.Json;

namespace Conveyville.Desktop.Tests.Window;

/// <summary>The program's <c>--report-layout</c> file: where things were, in window pixels from the top-left.</summary>
internal sealed record LayoutReportFile(
    int Width,
    int Height,
    double Seconds,
    int TutorialStep,
    Dictionary<string, LayoutReportFile.Box> Controls,
    LayoutReportFile.Box? Counter,
    LayoutReportFile.Hint[] Hints,
    LayoutReportFile.Press[] Presses)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public static LayoutReportFile Read(string path) =>
        JsonSerializer.Deserialize<LayoutReportFile>(File.ReadAllText(path), Json) ?? throw new InvalidDataException($"{path} holds no report");

    public sealed record Point(float X, float Y)
    {
        public Vector2 Vector => new(X, Y);
    }

    public sealed record Box(float X, float Y, float Width, float Height)
    {
        public float Right => X + Width;

        public float Bottom => Y + Height;

        public Vector2 Center => new(X + Width / 2, Y + Height / 2);

        public bool Overlaps(Box other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

        public Box Grown(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

        public override string ToString() => $"({X:0},{Y:0})..({Right:0},{Bottom:0})";
    }

    /// <summary>A tutorial step's hand in the last frame it was shown, and when it was shown (real seconds).</summary>
    public sealed record Hint(int Step, Point Fingertip, Point? Target, double ShownAt, double LastSeenAt);

    public sealed record Press(Point At, double Seconds);
}
