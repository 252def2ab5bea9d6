namespace Conveyville.Platform;

/// <summary>The points of the frame step at which engine systems run.</summary>
public enum FramePhase
{
    /// <summary>First: input is read and pointer events are routed, before any update.</summary>
    Input,
    /// <summary>After frame tasks: tweens and other animation, before late updates.</summary>
    Animation,
    /// <summary>After late updates: camera blending and other presentation state.</summary>
    Presentation,
    /// <summary>Last: after destroys; the save store flushes here.</summary>
    EndOfFrame,
}
