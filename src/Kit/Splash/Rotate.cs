using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Kit.Splash;

/// <summary>Swings its object between −60° and +60° about the vertical axis, on game time since its scene was loaded.</summary>
public sealed class Rotate : Component
{
    private double _sceneLoadedAt;

    /// <inheritdoc />
    protected override void OnCreate() => _sceneLoadedAt = Engine.Time.GameSeconds; // made with its scene

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var t = Engine.Time.GameSeconds - _sceneLoadedAt;
        Transform.EulerAnglesDegrees = new Vector3(0, (float)(60 * Math.Sin(t)), 0);
    }
}
