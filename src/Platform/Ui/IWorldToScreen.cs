using System.Numerics;

namespace Conveyville.Platform.Ui;

/// <summary>A camera as the UI sees it: projects world points to the screen (for world-space canvases).</summary>
public interface IWorldToScreen
{
    /// <summary>The screen point of a world point: x and y in pixels from the bottom-left, z the distance in front.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);
}
