using System.Numerics;

namespace Conveyville.Platform.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>Current size (diameter of its billboard) in world units.</summary>
    public float Size;

    /// <summary>Current colour.</summary>
    public Color Color;

    /// <summary>Age divided by lifetime, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Min(1f, Age / Lifetime) : 1f;
}
