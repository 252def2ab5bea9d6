using System.Numerics;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The UI of one engine: the enabled canvases, the draw list that hosts draw and the
/// pointer hits, and how world-space canvases find a camera.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();

    internal UiSystem(Engine engine) => _engine = engine;

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The draw list as last built.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>
    /// The camera a world-space canvas uses when its own <see cref="Canvas.WorldCamera"/> is not a
    /// <see cref="IWorldToScreen"/> (the world layer sets this to the main camera).
    /// </summary>
    public Func<IWorldToScreen?>? DefaultWorldCamera { get; set; }

    /// <summary>Lays the UI out and rebuilds <see cref="DrawList"/> from the current state.</summary>
    public UiDrawList BuildDrawList()
    {
        DrawList.Build(this, _engine.Time.FrameCount);
        return DrawList;
    }

    /// <summary>The camera that shows a world-space canvas, or null.</summary>
    public IWorldToScreen? ProjectorFor(Canvas canvas) =>
        canvas.RootCanvas.WorldCamera as IWorldToScreen ?? DefaultWorldCamera?.Invoke();

    internal bool ProjectCorners(Canvas root, in UiRect rect, in Matrix3x2 toCanvas, Span<Vector2> corners)
    {
        if (root.IsScreenSpace)
        {
            var toScreen = toCanvas * RectLayout.CanvasToScreen(root);
            corners[0] = Vector2.Transform(rect.Min, toScreen);
            corners[1] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
            corners[2] = Vector2.Transform(rect.Max, toScreen);
            corners[3] = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
            return true;
        }
        if (ProjectorFor(root) is not { } projector) return false;
        var toWorld = RectLayout.Embed(toCanvas) * RectLayout.CanvasToWorld(root);
        Span<Vector3> local = stackalloc Vector3[4]
        {
            new(rect.X, rect.Y, 0), new(rect.XMax, rect.Y, 0), new(rect.XMax, rect.YMax, 0), new(rect.X, rect.YMax, 0),
        };
        for (var i = 0; i < 4; i++)
        {
            var screen = projector.WorldToScreenPoint(Vector3.Transform(local[i], toWorld));
            if (screen.Z <= 0) return false;
            corners[i] = new Vector2(screen.X, screen.Y);
        }
        return true;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
}
