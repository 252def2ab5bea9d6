using System.Numerics;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Navigation;

/// <summary>A box in the object's local space that navigation surfaces leave out when they bake.</summary>
public sealed class NavObstacle : Component
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The world-space box around the obstacle.</summary>
    public Bounds WorldBounds => Bounds.FromLocalBox(Transform.LocalToWorld, Center, Size);

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.NavigationWorld.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.NavigationWorld.Remove(this);
}
