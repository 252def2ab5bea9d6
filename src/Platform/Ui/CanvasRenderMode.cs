namespace Conveyville.Platform.Ui;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, covering the screen.</summary>
    ScreenOverlay,
    /// <summary>Covers the screen and is drawn for a camera (laid out like an overlay).</summary>
    ScreenCamera,
    /// <summary>A flat panel placed in the world by its transform.</summary>
    WorldSpace,
}
