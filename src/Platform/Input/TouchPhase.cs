namespace Conveyville.Platform.Input;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,
    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move.</summary>
    Stationary,
    /// <summary>The finger was lifted this frame (or the window lost focus).</summary>
    Ended,
    /// <summary>The system took the touch away (kept for completeness; the desktop never reports it).</summary>
    Canceled,
}
