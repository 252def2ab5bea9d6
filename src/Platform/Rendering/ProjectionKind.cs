namespace Conveyville.Platform.Rendering;

/// <summary>How a camera projects the world onto the screen.</summary>
public enum ProjectionKind
{
    /// <summary>Perspective with a vertical field of view.</summary>
    Perspective,
    /// <summary>Parallel projection with a half-height in world units.</summary>
    Orthographic,
}
