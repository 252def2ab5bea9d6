namespace Conveyville.Platform.Rendering;

/// <summary>
/// A rectangle on the screen measured from the bottom-left corner: in normalised units (0–1) for a camera
/// viewport, in pixels for a pixel rectangle.
/// </summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewRect Full => new(0, 0, 1, 1);
}
