using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Drives the camera on its object from the enabled <see cref="VirtualCamera"/> with the highest priority.
/// A change of virtual camera blends position, rotation and field of view over <see cref="DefaultBlendSeconds"/>
/// with an ease in and out, starting from where the camera is at the moment of the change. Runs after late
/// updates, on game time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public sealed class CameraBrain : Component
{
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFieldOfView;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Seconds a change of virtual camera takes; 0 cuts at once.</summary>
    public float DefaultBlendSeconds { get; set; } = 0.5f;

    /// <summary>Whether blends run on real time (they go on while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The virtual camera shown (the target of a running blend), or null.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>Whether a blend is in progress.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>How far the running blend is, from 0 to 1 (1 when not blending).</summary>
    public float BlendProgress => IsBlending && _blendDuration > 0 ? Math.Min(1f, _blendElapsed / _blendDuration) : 1f;

    /// <summary>The camera this brain drives (on the same object), or null.</summary>
    public Camera? OutputCamera => GetComponent<Camera>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.RenderRegistry.CameraBrains.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.RenderRegistry.CameraBrains.Remove(this);
        ActiveVirtualCamera = null;
        IsBlending = false;
    }

    /// <summary>Chooses the live virtual camera and moves the output camera; called once per frame.</summary>
    internal void Tick()
    {
        var camera = OutputCamera;
        var best = Engine.RenderRegistry.BestVirtualCamera();
        if (best is null)
        {
            ActiveVirtualCamera = null;
            IsBlending = false;
            return;
        }
        if (best != ActiveVirtualCamera)
        {
            var previous = ActiveVirtualCamera;
            ActiveVirtualCamera = best;
            IsBlending = previous is not null && DefaultBlendSeconds > 0 && camera is not null;
            if (IsBlending)
            {
                _fromPosition = Transform.Position;
                _fromRotation = Transform.Rotation;
                _fromFieldOfView = camera!.FieldOfView;
                _blendElapsed = 0;
                _blendDuration = DefaultBlendSeconds;
            }
        }
        else if (IsBlending)
        {
            _blendElapsed += UseUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta;
        }

        best.UpdatePose();
        var position = best.Transform.Position;
        var rotation = best.Transform.Rotation;
        var fieldOfView = best.FieldOfView;
        if (IsBlending)
        {
            var t = _blendElapsed / _blendDuration;
            if (t >= 1f)
            {
                IsBlending = false;
            }
            else
            {
                var eased = t * t * (3f - 2f * t);
                position = Vector3.Lerp(_fromPosition, position, eased);
                rotation = Quaternion.Slerp(_fromRotation, rotation, eased);
                fieldOfView = _fromFieldOfView + (fieldOfView - _fromFieldOfView) * eased;
            }
        }
        Transform.SetPositionAndRotation(position, rotation);
        if (camera is not null) camera.FieldOfView = fieldOfView;
    }
}
