using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Pulls the particles of <see cref="Source"/> to its own object once they are <see cref="Delay"/> seconds
/// old; a particle that reaches it is removed and <see cref="ParticleArrived"/> is raised. Runs after the
/// updates, on the source's clock.
/// </summary>
public sealed class ParticleAttractor : Component
{
    /// <summary>The particle system whose particles are pulled.</summary>
    public ParticleSystem? Source { get; set; }

    /// <summary>Seconds of a particle's life before the pull starts.</summary>
    public float Delay { get; set; } = 0.3f;

    /// <summary>Speed of the pull in units per second.</summary>
    public float Speed { get; set; } = 8f;

    /// <summary>Distance at which a particle counts as arrived.</summary>
    public float ArriveDistance { get; set; } = 0.05f;

    /// <summary>Raised once for every particle that arrives.</summary>
    public event Action? ParticleArrived;

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Source is not { IsAlive: true } source) return;
        var dt = source.UseUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta;
        if (dt <= 0) return;
        var target = Transform.Position;
        var step = MathF.Max(0, Speed) * dt;
        var particles = source.LiveParticles;
        for (var i = particles.Length - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            if (p.Age < Delay) continue;
            var toTarget = target - p.Position;
            var distance = toTarget.Length();
            if (distance <= step + ArriveDistance)
            {
                source.RemoveAt(i);
                particles = source.LiveParticles;
                ParticleArrived?.Invoke();
                continue;
            }
            var direction = toTarget / distance;
            p.Position += direction * step;
            p.Velocity = direction * Speed;
        }
    }
}
