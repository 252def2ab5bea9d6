using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Clips everything below its object to its rect on screen canvases: nothing is drawn or hit outside it
/// (hosts use a scissor rectangle; the clip is the rect's screen bounds).
/// </summary>
public sealed class RectMask : Component
{
}
