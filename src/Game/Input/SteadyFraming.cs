using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Input;

/// <summary>
/// Widens its virtual camera's field of view as the camera comes nearer the point it looks at, so the ground round
/// that point never takes more height on screen than it does from the sphere of diameter <see cref="_reach"/> that
/// sits on the point (from anywhere on it the distance over the sine of the downward angle is that diameter). A
/// view slid toward the village thus looks down on it more steeply but no larger; farther out the field stays
/// <see cref="_fieldOfView"/>. The camera's position is left as drags, tweens and placements put it.
/// </summary>
public sealed class SteadyFraming : Component
{
    /// <summary>The point the camera looks at.</summary>
    public Transform? _target;

    /// <summary>The diameter of the sphere on the target, in world units.</summary>
    public float _reach;

    /// <summary>The vertical field of view, in degrees, on and outside the sphere.</summary>
    public float _fieldOfView = 48;

    private VirtualCamera? _camera;

    /// <inheritdoc />
    protected override void OnEnable() => _camera = GetComponent<VirtualCamera>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_camera is null || _target is not { SceneObject.IsAlive: true } target) return;
        var offset = Transform.Position - target.Position;
        var squared = offset.LengthSquared();
        // How much nearer than the sphere the camera stands, for its angle: 1 on the sphere, above 1 inside.
        var nearer = squared > 1e-6f && offset.Y > 0 ? MathF.Max(1, _reach * offset.Y / squared) : 1;
        var half = MathF.Atan(MathF.Tan(_fieldOfView * MathF.PI / 360) * nearer);
        _camera.FieldOfView = half * 360 / MathF.PI;
    }
}
