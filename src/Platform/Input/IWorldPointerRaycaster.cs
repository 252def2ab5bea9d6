using System.Numerics;

namespace Conveyville.Platform.Input;

/// <summary>
/// Finds world objects under the pointer when no UI is hit (the world layer casts through its cameras against
/// colliders). Registered with <see cref="Ui.UiSystem.AddWorldRaycaster"/>; the nearest hit of all wins.
/// </summary>
public interface IWorldPointerRaycaster
{
    /// <summary>The nearest world object under a screen point (pixels from the bottom-left), if any.</summary>
    bool Raycast(Vector2 screenPoint, out WorldPointerHit hit);
}
