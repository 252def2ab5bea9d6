using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The root of a tree of UI objects. A root canvas covers the screen (overlay or camera modes), scaled by
/// the <see cref="CanvasScaler"/> on its object, or is a flat panel in the world. Canvases draw from low to
/// high <see cref="SortingOrder"/>; equal orders draw in hierarchy order, and hit-testing runs the same order
/// backwards. A nested canvas draws as part of its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Overlay, camera or world space.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    /// <summary>Drawing order among sorting canvases: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw at its own <see cref="SortingOrder"/> instead of with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// The camera of a camera or world-space canvas (any component; one that implements
    /// <see cref="IWorldToScreen"/> lets world-space canvases be hit by the pointer).
    /// </summary>
    public Component? WorldCamera { get; set; }

    /// <summary>
    /// For a world-space root canvas: drawn after the rest of the world without the depth test, so roofs and
    /// trees never hide it (labels the player reads).
    /// </summary>
    public bool DrawsOverWorld { get; set; }

    /// <summary>Distance from the camera at which a camera canvas is shown.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Whether no ancestor carries a canvas.</summary>
    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas this one belongs to (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } above) root = above;
            return root;
        }
    }

    /// <summary>Whether the canvas has its own place in the drawing order.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>The order the canvas draws at: its own when it is a sorting root, else its parent's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            if (IsSortingRoot) return SortingOrder;
            return SceneObject.Parent?.GetComponentInParent<Canvas>()?.EffectiveSortingOrder ?? SortingOrder;
        }
    }

    /// <summary>Whether the root canvas covers the screen (not world space).</summary>
    public bool IsScreenSpace => RootCanvas.RenderMode != CanvasRenderMode.WorldSpace;

    /// <summary>Screen pixels per canvas unit of the root canvas (1 in world space or without a scaler).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == CanvasRenderMode.WorldSpace) return 1f;
            var scaler = root.GetComponent<CanvasScaler>();
            if (scaler is null || !scaler.Enabled) return 1f;
            var screen = Engine.Screen;
            return scaler.ScaleFor(screen.Width, screen.Height);
        }
    }

    /// <summary>The size in screen pixels a screen canvas covers (the engine's screen).</summary>
    public Vector2 PixelSize => new(Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The size of a screen canvas in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var rect = RectLayout.RectOf(SceneObject);
            return rect.Size;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
