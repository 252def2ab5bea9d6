using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>A truck model with empty handlers; the village's vehicles are cars and trains, not this.</summary>
public sealed class Truck : Component
{
    /// <inheritdoc />
    protected override void OnStart() { }

    /// <inheritdoc />
    protected override void OnUpdate() { }
}
