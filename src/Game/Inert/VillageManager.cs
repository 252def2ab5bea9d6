using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>Empty handlers when created and when started.</summary>
public sealed class VillageManager : Component
{
    /// <inheritdoc />
    protected override void OnCreate() { }

    /// <inheritdoc />
    protected override void OnStart() { }
}
