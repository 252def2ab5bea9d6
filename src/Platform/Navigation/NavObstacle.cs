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
    public Bounds WorldBounds
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            var half = Vector3.Abs(Size) * 0.5f;
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(local, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return new(min, max);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.NavigationWorld.Obstacles.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.NavigationWorld.Obstacles.Remove(this);
}
