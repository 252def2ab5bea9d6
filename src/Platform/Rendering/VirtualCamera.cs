using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// A candidate view for a <see cref="CameraBrain"/>: while enabled, the brain shows the one with the highest
/// priority (the latest enabled among equals). Without follow and look-at targets the view is the object's
/// own pose; with them the object is moved to the view each frame before the brain reads it.
/// </summary>
public sealed class VirtualCamera : Component
{
    private float _fieldOfView = 60f;

    /// <summary>Higher priorities win; among equal priorities the camera enabled last wins.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>A transform the view keeps at <see cref="FollowOffset"/> from, or null.</summary>
    public Transform? Follow { get; set; }

    /// <summary>World offset from <see cref="Follow"/>.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>A transform the view turns to face, or null.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees given to the real camera.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    /// <summary>Increases each time the camera is enabled; breaks priority ties.</summary>
    internal long EnabledStamp { get; private set; }

    /// <summary>Moves the object to its follow and look-at view, when it has targets.</summary>
    internal void UpdatePose()
    {
        if (Follow is { SceneObject.IsAlive: true } follow) Transform.Position = follow.Position + FollowOffset;
        if (LookAt is { SceneObject.IsAlive: true } lookAt) Transform.LookAt(lookAt.Position);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        var registry = Engine.RenderRegistry;
        EnabledStamp = registry.NextStamp();
        registry.VirtualCameras.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.RenderRegistry.VirtualCameras.Remove(this);
}
