using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>Does nothing when it is disabled.</summary>
public sealed class CheckOnOff : Component
{
    /// <inheritdoc />
    protected override void OnDisable() { }
}
