using System.Numerics;

namespace Conveyville.Platform.Ui;

/// <summary>One sorting canvas of a <see cref="UiDrawList"/> and the range of its items.</summary>
public readonly struct UiDrawCanvas
{
    internal UiDrawCanvas(Canvas canvas, CanvasRenderMode mode, int sortingOrder, float scaleFactor, Matrix4x4 canvasToWorld, int firstItem, int itemCount)
    {
        Canvas = canvas;
        RenderMode = mode;
        SortingOrder = sortingOrder;
        ScaleFactor = scaleFactor;
        CanvasToWorld = canvasToWorld;
        FirstItem = firstItem;
        ItemCount = itemCount;
    }

    /// <summary>The canvas.</summary>
    public Canvas Canvas { get; }

    /// <summary>The render mode of its root canvas.</summary>
    public CanvasRenderMode RenderMode { get; }

    /// <summary>Whether the canvas is a panel in the world (drawn in the 3D pass).</summary>
    public bool IsWorldSpace => RenderMode == CanvasRenderMode.WorldSpace;

    /// <summary>The sorting order it was drawn at.</summary>
    public int SortingOrder { get; }

    /// <summary>Screen pixels per canvas unit (screen canvases).</summary>
    public float ScaleFactor { get; }

    /// <summary>Canvas space to world space (world canvases).</summary>
    public Matrix4x4 CanvasToWorld { get; }

    /// <summary>Index of its first item in <see cref="UiDrawList.Items"/>.</summary>
    public int FirstItem { get; }

    /// <summary>The number of its items.</summary>
    public int ItemCount { get; }
}
