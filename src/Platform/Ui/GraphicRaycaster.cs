using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Marks a sorting canvas as hit-testable. Canvases are hit-tested without one; disabling one on a canvas
/// makes the pointer pass through everything that canvas draws.
/// </summary>
public sealed class GraphicRaycaster : Component
{
}
