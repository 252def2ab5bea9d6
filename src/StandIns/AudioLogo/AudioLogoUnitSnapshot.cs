namespace Conveyville.StandIns.AudioLogo;

/// <summary>The state of one audio logo ad unit of the stand-in, for drawing and for tests.</summary>
/// <param name="Type">The unit's type.</param>
/// <param name="Position">The logo's screen position (or its position on the linked rectangle).</param>
/// <param name="OffsetX">Horizontal offset from the position.</param>
/// <param name="OffsetY">Vertical offset from the position.</param>
/// <param name="Size">The logo's size.</param>
/// <param name="LinkedRectangle">The UI rectangle the logo is tied to, or null.</param>
/// <param name="IsPlaying">Whether an ad is playing.</param>
/// <param name="IsDisposed">Whether the unit was disposed.</param>
public sealed record AudioLogoUnitSnapshot(
    AudioLogoAdUnitType Type,
    AudioLogoPosition Position,
    int OffsetX,
    int OffsetY,
    int Size,
    object? LinkedRectangle,
    bool IsPlaying,
    bool IsDisposed);
