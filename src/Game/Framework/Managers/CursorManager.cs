using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>A component with no fields and no behaviour; nothing refers to it.</summary>
public sealed class CursorManager : Component
{
}
