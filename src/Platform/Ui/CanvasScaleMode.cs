namespace Conveyville.Platform.Ui;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor: one canvas unit is that many pixels.</summary>
    ConstantPixelSize,
    /// <summary>The factor follows the screen size relative to a reference resolution.</summary>
    ScaleWithScreenSize,
}
