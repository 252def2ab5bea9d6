using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Emits particles from its object's position in a cone around the object's up axis, by rate over time and
/// in bursts, and simulates them in world space on game time (unless <see cref="UseUnscaledTime"/>).
/// Particles live in an array of <see cref="MaxParticles"/> made up front; emissions beyond it are dropped.
/// The host draws them as billboards.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _time;
    private float _emitDebt;
    private uint _random;
    private bool _emitting;
    private bool _seeded;

    /// <summary>Most particles alive at once; changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _particles.Length) return;
            _particles = new Particle[size];
            _count = 0;
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether emission starts a new cycle after each one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system starts playing when it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 1.5f;

    /// <summary>Speed of a new particle in units per second.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Size of a new particle in world units.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of a particle's life, as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; colours blend over the life.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Factor of the downward pull of 9.81 units per second squared.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Half-angle in degrees of the emission cone around the object's up axis (180 for all round).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere new particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Whether the simulation runs on real time (it goes on while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the system's own random sequence; 0 takes one from the engine's count.</summary>
    public uint Seed { get; set; }

    /// <summary>Whether the system is emitting or still has live particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the system is emitting.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    internal Span<Particle> LiveParticles => _particles.AsSpan(0, _count);

    /// <summary>Removes a live particle (the last one takes its place).</summary>
    internal void RemoveAt(int index)
    {
        _particles[index] = _particles[--_count];
        if (_count == 0 && !_emitting) IsPlaying = false;
    }

    /// <summary>Starts emitting from the start of a cycle (live particles stay).</summary>
    public void Play()
    {
        EnsureSeed();
        _time = 0;
        _emitDebt = 0;
        _emitting = true;
        IsPlaying = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
        IsPlaying = _count > 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        IsPlaying = _emitting;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureSeed();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
        if (_count > 0) IsPlaying = true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.RenderRegistry.ParticleSystems.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.RenderRegistry.ParticleSystems.Remove(this);

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var dt = UseUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta;
        if (dt <= 0) return;
        Simulate(dt);
        if (_emitting) EmitOver(dt);
        IsPlaying = _emitting || _count > 0;
    }

    private void Simulate(float dt)
    {
        var pull = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            var life = p.LifeFraction;
            p.Size = StartSize * (1f + (EndSizeFactor - 1f) * life);
            p.Color = Color.Lerp(StartColor, EndColor, life);
        }
    }

    private void EmitOver(float dt)
    {
        var duration = MathF.Max(1e-4f, Duration);
        var end = _time + dt;
        while (true)
        {
            var cycleEnd = MathF.Min(end, duration);
            FireBursts(_time, cycleEnd);
            _emitDebt += EmissionRate * (cycleEnd - _time);
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                if (_count < _particles.Length) Spawn();
            }
            if (end < duration)
            {
                _time = end;
                return;
            }
            if (!Looping)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            end -= duration;
            _time = 0;
        }
    }

    private void FireBursts(float from, float upTo)
    {
        // Each step covers [from, upTo) of the cycle, so a burst at 0 fires in the first step of every cycle.
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time >= from && burst.Time < upTo)
                for (var i = 0; i < burst.Count && _count < _particles.Length; i++) Spawn();
        }
    }

    private void Spawn()
    {
        var rotation = Transform.Rotation;
        var direction = RandomDirection();
        var offset = ShapeRadius > 0 ? RandomInSphere() * ShapeRadius : Vector3.Zero;
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
            Age = 0,
            Lifetime = MathF.Max(1e-4f, StartLifetime),
            Size = StartSize,
            Color = StartColor,
        };
    }

    private Vector3 RandomDirection()
    {
        // Uniform over the spherical cap of the spread angle around +Y.
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var y = 1f - NextFloat() * (1f - cosMax);
        var radius = MathF.Sqrt(MathF.Max(0, 1f - y * y));
        var angle = NextFloat() * 2f * MathF.PI;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    private Vector3 RandomInSphere()
    {
        var direction = RandomDirectionAllRound();
        return direction * MathF.Cbrt(NextFloat());
    }

    private Vector3 RandomDirectionAllRound()
    {
        var y = 1f - 2f * NextFloat();
        var radius = MathF.Sqrt(MathF.Max(0, 1f - y * y));
        var angle = NextFloat() * 2f * MathF.PI;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    private float NextFloat()
    {
        // xorshift32: small, allocation-free and the same on every machine.
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    private void EnsureSeed()
    {
        if (_seeded) return;
        _seeded = true;
        var seed = Seed != 0 ? Seed : (uint)Engine.RenderRegistry.NextStamp() * 2654435761u;
        _random = seed == 0 ? 0x9E3779B9u : seed;
    }
}
