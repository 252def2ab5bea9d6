namespace Conveyville.Platform.Tweens;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>Along the shortest arc to the end orientation.</summary>
    Shortest,
    /// <summary>Each Euler angle runs from its start value to its end value, so turns beyond 360° are kept.</summary>
    Euler,
}
