using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Kit.Splash;

/// <summary>
/// Swings its object between −60° and +60° about the vertical axis, on game time since the current scene was
/// loaded, so every swinging object of a scene moves in step whenever it was added.
/// </summary>
public sealed class Rotate : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var t = Engine.Time.GameSeconds - Engine.Scenes.ActiveScene.LoadedAtGameSeconds;
        Transform.EulerAnglesDegrees = new Vector3(0, (float)(60 * Math.Sin(t)), 0);
    }
}
