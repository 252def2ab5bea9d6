using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>A boat model with empty handlers; a boat village gets no vehicle dispatch from it.</summary>
public sealed class Boat : Component
{
    /// <inheritdoc />
    protected override void OnStart() { }

    /// <inheritdoc />
    protected override void OnUpdate() { }
}
