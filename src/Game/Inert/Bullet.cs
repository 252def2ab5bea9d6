using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>Flies along its own forward axis.</summary>
public sealed class Bullet : Component
{
    /// <summary>Forward speed in units per second.</summary>
    public float _speed;

    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Position += Transform.Forward * _speed * Engine.Time.Delta;
}
