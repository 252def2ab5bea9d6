namespace Conveyville.Platform.Rendering;

/// <summary>Whether a camera draws on its own or as part of a base camera's stack.</summary>
public enum CameraRole
{
    /// <summary>Draws on its own, then the overlay cameras of its stack over it.</summary>
    Base,
    /// <summary>Draws only as part of a base camera's stack, over what the base drew.</summary>
    Overlay,
}
