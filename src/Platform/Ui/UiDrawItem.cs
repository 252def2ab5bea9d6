using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>
/// One graphic to draw, in drawing order, with everything a host needs: its rect and matrices, the final
/// colour (tint and canvas-group alpha applied), the clip rect and its corners on the screen. Screen values are
/// pixels from the bottom-left corner, y up.
/// </summary>
public struct UiDrawItem
{
    /// <summary>The graphic (an <see cref="Image"/> or a <see cref="TextGraphic"/>).</summary>
    public Graphic Graphic { get; internal set; }

    /// <summary>Index of its canvas in <see cref="UiDrawList.Canvases"/>.</summary>
    public int CanvasIndex { get; internal set; }

    /// <summary>The graphic's full rect in its own space (what the pointer hits).</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The part of the rect that is drawn (an image keeping its aspect draws less).</summary>
    public UiRect DrawRect { get; internal set; }

    /// <summary>From the graphic's own space to canvas space.</summary>
    public Matrix3x2 ToCanvas { get; internal set; }

    /// <summary>From the graphic's own space to screen pixels (screen canvases).</summary>
    public Matrix3x2 ToScreen { get; internal set; }

    /// <summary>From the graphic's own space to world space (world canvases).</summary>
    public Matrix4x4 ToWorld { get; internal set; }

    /// <summary>The colour to draw with: colour × tint, alpha × canvas-group alpha.</summary>
    public Color Color { get; internal set; }

    /// <summary>The combined canvas-group alpha.</summary>
    public float GroupAlpha { get; internal set; }

    /// <summary>Whether a mask clips the item.</summary>
    public bool IsClipped { get; internal set; }

    /// <summary>The clip rect on the screen, when <see cref="IsClipped"/>.</summary>
    public UiRect Clip { get; internal set; }

    /// <summary>Whether the pointer can hit it (raycast target, and no enclosing group blocks it).</summary>
    public bool IsRaycastable { get; internal set; }

    /// <summary>Whether the screen corners are known (a world canvas needs a camera that sees it).</summary>
    public bool HasScreenCorners { get; internal set; }

    /// <summary>Corners of <see cref="Rect"/> on the screen: bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector2 Corner0 { get; internal set; }

    /// <inheritdoc cref="Corner0"/>
    public Vector2 Corner1 { get; internal set; }

    /// <inheritdoc cref="Corner0"/>
    public Vector2 Corner2 { get; internal set; }

    /// <inheritdoc cref="Corner0"/>
    public Vector2 Corner3 { get; internal set; }

    /// <summary>Centre of <see cref="DrawRect"/> on the screen (screen canvases).</summary>
    public Vector2 ScreenCenter { get; internal set; }

    /// <summary>Size of <see cref="DrawRect"/> on the screen in pixels, before rotation (screen canvases).</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>Counter-clockwise rotation on the screen in degrees (screen canvases).</summary>
    public float RotationDegrees { get; internal set; }

    /// <summary>Screen pixels (or world units on a world canvas) per unit of the graphic's own space.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>Whether a screen point is on the item (inside its corners and its clip).</summary>
    public readonly bool Contains(Vector2 screenPoint) =>
        HasScreenCorners && (!IsClipped || Clip.Contains(screenPoint)) &&
        RectLayout.QuadContains(screenPoint, Corner0, Corner1, Corner2, Corner3);
}
