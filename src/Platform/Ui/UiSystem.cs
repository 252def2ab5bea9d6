using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The UI of one engine: the enabled canvases, the draw list that hosts draw and the
/// pointer hits, how world-space canvases find a camera, the event systems and the world raycasters the
/// pointer falls through to when no UI is hit.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<EventSystem> _eventSystems = new();
    private readonly List<IWorldPointerRaycaster> _worldRaycasters = new();

    internal UiSystem(Engine engine) => _engine = engine;

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The event system that routes the pointer: the first enabled one still enabled.</summary>
    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    /// <summary>The world raycasters, in the order they were added.</summary>
    public IReadOnlyList<IWorldPointerRaycaster> WorldRaycasters => _worldRaycasters;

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

    /// <summary>Adds a world raycaster (once).</summary>
    public void AddWorldRaycaster(IWorldPointerRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        if (!_worldRaycasters.Contains(raycaster)) _worldRaycasters.Add(raycaster);
    }

    /// <summary>Removes a world raycaster.</summary>
    public void RemoveWorldRaycaster(IWorldPointerRaycaster raycaster) => _worldRaycasters.Remove(raycaster);

    /// <summary>
    /// What is under a screen point: the top-most UI graphic (after laying the UI out afresh), else the
    /// nearest world object any raycaster finds, else nothing.
    /// </summary>
    public PointerRaycastResult RaycastPointer(Vector2 screenPoint)
    {
        if (BuildDrawList().Raycast(screenPoint, out var ui)) return new PointerRaycastResult(screenPoint, ui);
        var found = false;
        WorldPointerHit best = default;
        IWorldPointerRaycaster? bestRaycaster = null;
        for (var i = 0; i < _worldRaycasters.Count; i++)
        {
            var raycaster = _worldRaycasters[i];
            WorldPointerHit hit;
            try
            {
                if (!raycaster.Raycast(screenPoint, out hit) || hit.Target is null) continue;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"world raycaster {raycaster.GetType().Name}");
                continue;
            }
            if (found && hit.Distance >= best.Distance) continue;
            found = true;
            best = hit;
            bestRaycaster = raycaster;
        }
        return found ? new PointerRaycastResult(screenPoint, best, bestRaycaster!) : PointerRaycastResult.None;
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

    internal void Register(EventSystem eventSystem)
    {
        if (!_eventSystems.Contains(eventSystem)) _eventSystems.Add(eventSystem);
    }

    internal void Unregister(EventSystem eventSystem) => _eventSystems.Remove(eventSystem);
}
