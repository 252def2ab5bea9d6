using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Physics;

/// <summary>
/// A body that code moves; its colliders move with it. The engine runs no dynamics: a body stays where code
/// puts it, and mass, drag and constraints are kept as settings.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Whether the body is moved only by code (kinematic) rather than marked as dynamic.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Axes the body may not move or turn along.</summary>
    public BodyConstraints Constraints { get; set; }

    /// <summary>The body's world position (its object's).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The body's world rotation (its object's).</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Moves the body to a world position.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to a world rotation.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;
}
