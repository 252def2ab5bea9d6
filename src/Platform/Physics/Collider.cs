using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Physics;

/// <summary>
/// A shape that ray casts can hit, placed by its object's world transform. Only enabled colliders on active
/// objects are hit; a ray that starts inside a collider does not hit it.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider() { }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The body this collider belongs to (on its object or an ancestor), or null.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>Whether the ray enters the shape; the distance is along the ray's unit direction.</summary>
    public abstract bool IntersectRay(Ray ray, out float distance, out Vector3 normal);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Engine.PhysicsWorld.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => Engine.PhysicsWorld.Remove(this);
}
