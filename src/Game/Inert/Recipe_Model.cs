using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>A marker with no behaviour.</summary>
public sealed class Recipe_Model : Component
{
}
