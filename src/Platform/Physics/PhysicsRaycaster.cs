using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Physics;

/// <summary>
/// Lets the event system reach world objects through the camera on the same object: a pointer inside the
/// camera's viewport casts a ray against the colliders on the layers both the camera draws and
/// <see cref="EventMask"/> allows; the collider's object gets the pointer events.
/// </summary>
public sealed class PhysicsRaycaster : Component, IWorldPointerRaycaster
{
    /// <summary>Layers whose colliders take pointer events.</summary>
    public int EventMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Longest cast from the camera.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <inheritdoc />
    public bool Raycast(Vector2 screenPoint, out WorldPointerHit hit)
    {
        hit = default;
        if (!IsActiveAndEnabled || GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera) return false;
        var rect = camera.PixelRect;
        if (screenPoint.X < rect.X || screenPoint.Y < rect.Y || screenPoint.X > rect.X + rect.Width || screenPoint.Y > rect.Y + rect.Height)
            return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Engine.PhysicsWorld.Raycast(ray, out var found, MaxDistance, EventMask & camera.CullingMask)) return false;
        hit = new WorldPointerHit(found.SceneObject, found.Point, Vector3.Distance(camera.Transform.Position, found.Point));
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.AddWorldRaycaster(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.RemoveWorldRaycaster(this);
}
