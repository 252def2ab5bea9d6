/*
 * Checks how many particles a system holds, how they move and when it counts as playing, by
 * stepping the engine through exact spans of time. The tests get their system from Sparks, which
 * sets it up while its object is inactive and then activates it, so emission begins with the final
 * settings. A frame is taken as 1/64 s, and the times used are mostly binary fractions, so burst
 * and lifetime limits fall on known frames. Emission, ageing and arrival happen only while frames
 * are stepped; the assertions then read the public state.
 */
namespace Conveyville.Platform.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Emission is off by default, with a duration of 0.5 s, one cycle and a lifetime of 1 s, so a
    /// test sees only the particles its setup asks for. The setup callback runs last and may
    /// override any of these values.
    /// </summary>
    private static ParticleSystem Sparks(Action<ParticleSystem> setup)
    {
        var o = new SceneObject("Sparks");
        // The object must be inactive before the component is added: otherwise the system would be
        // enabled with its default settings, before setup had run.
        o.SetActive(false);
        var system = o.AddComponent<ParticleSystem>();
        system.EmissionRate = 0;
        system.Looping = false;
        system.Duration = 0.5f;
        system.StartLifetime = 1f;
        setup(system);
        o.SetActive(true);
        return system;
    }

    /// <summary>
    /// The names are also keys: the theory switches on them, and a name without a case of its own
    /// gets a single burst of 30 at time 0. Live counts follow from the settings, for example 20
    /// per second for 1 s with a 2 s lifetime gives 20, and 30 + 20 bursts by 0.375 s give 50.
    /// Playing stays true while the 0.5 s duration runs or particles live, so the single burst is
    /// over by 1.125 s.
    /// </summary>
    public static TheoryData<string, float, int, bool> Counts => new()
    {
        // case, seconds stepped after enabling, live particles, still playing
        { "a burst at 0 appears in the first frame", 1f / 64, 30, true },
        { "burst particles die after their lifetime", 1.125f, 0, false },
        { "two bursts of one cycle", 0.375f, 50, true },
        { "rate over time", 1f, 20, true },
        { "looping bursts once per cycle", 1.25f, 60, true },
        { "capacity drops the rest", 1f / 64, 16, true },
        { "time scale 0 holds everything", 3f, 30, true },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Particle_count_follows_bursts_rates_and_lifetimes(string name, float seconds, int live, bool playing)
    {
        var system = Sparks(s =>
        {
            switch (name)
            {
                case "two bursts of one cycle":
                    s.Bursts.Add(new ParticleBurst(0, 30));
                    s.Bursts.Add(new ParticleBurst(0.25f, 20));
                    break;
                case "rate over time":
                    s.EmissionRate = 20;
                    // A duration of 5 s and a lifetime of 2 s keep both the end of emission and
                    // the first deaths beyond the 1 s that is stepped, so the count is purely rate
                    // times time.
                    s.Duration = 5;
                    s.StartLifetime = 2;
                    break;
                case "looping bursts once per cycle":
                    // cycles start at 0, 0.5 and 1.0; particles live 0.8 s, so at 1.25 s only the last two bursts are alive
                    s.Looping = true;
                    s.StartLifetime = 0.8f;
                    s.Bursts.Add(new ParticleBurst(0, 30));
                    break;
                case "capacity drops the rest":
                    // The burst asks for 30 but only 16 fit; the surplus is dropped and does not
                    // replace living particles.
                    s.MaxParticles = 16;
                    s.Bursts.Add(new ParticleBurst(0, 30));
                    break;
                default:
                    s.Bursts.Add(new ParticleBurst(0, 30));
                    break;
            }
        });
        // One frame must run at normal speed to let the burst out before time is frozen. That
        // frame is taken off the total, and the rest of the 3 s is far longer than the 1 s
        // lifetime, so 30 survivors show that ageing follows scaled time.
        if (name == "time scale 0 holds everything")
        {
            Fx.Step();
            Fx.Engine.Time.TimeScale = 0;
            seconds -= 1f / 64;
        }
        Fx.StepSeconds(seconds);
        Assert.Equal(live, system.ParticleCount);
        Assert.Equal(playing, system.IsPlaying);
    }

    [Fact]
    public void Particles_fly_from_the_emitter_fall_with_gravity_and_blend_colour_and_size_over_life()
    {
        var system = Sparks(s =>
        {
            s.Bursts.Add(new ParticleBurst(0, 10));
            s.StartSpeed = 4;
            s.SpreadAngle = 0;
            s.GravityModifier = 1;
            s.StartColor = new Color(1, 0, 0, 1);
            s.EndColor = new Color(0, 0, 1, 0);
            s.StartSize = 1;
            s.EndSizeFactor = 0;
        });
        system.Transform.Position = new Vector3(2, 1, 3);
        Fx.Step();
        // Particles born in a frame are not moved in that same frame, so they sit exactly on the
        // emitter.
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(new Vector3(2, 1, 3), p.Position));
        Fx.StepSeconds(0.5);
        var particle = system.Particles[0];
        Assert.Equal(2f, particle.Position.X, 4);
        // Without gravity the height would be 1 + 4 * 0.5 = 3. Gravity takes off about 9.81 * 0.5
        // * 0.5 / 2 = 1.23, and 0.1 of slack covers the error of moving in whole frames, so y must
        // lie between about 1.67 and 3.
        Assert.True(particle.Position.Y > 1f + 4f * 0.5f - 9.81f * 0.5f * 0.5f / 2f - 0.1f && particle.Position.Y < 3f, $"y {particle.Position.Y}");
        // Half of the 1 s lifetime has passed, so red, going from 1 to 0, and size, going from 1
        // to 0, are both near 0.5.
        Assert.Equal(0.5f, particle.Color.R, 2);
        Assert.Equal(0.5f, particle.Size, 2);
    }

    [Fact]
    public void Stop_lets_particles_finish_and_stop_with_clear_removes_them()
    {
        var system = Sparks(s =>
        {
            s.Looping = true;
            s.EmissionRate = 64;
        });
        Fx.StepSeconds(0.25);
        var count = system.ParticleCount;
        // A rate of 64 for 0.25 s gives about 16 particles; the loose bound only makes sure there
        // is something left to die out.
        Assert.True(count > 10);
        system.Stop();
        Assert.False(system.IsEmitting);
        Fx.Step();
        // Emitting and playing are separate states: after a plain stop the system goes on playing
        // until its last particle is gone, here within the 1 s lifetime.
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount <= count);
        Fx.StepSeconds(1.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.Play();
        Fx.StepSeconds(0.25);
        // Clearing acts at once, so the count and the playing state are checked without another
        // frame.
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        ParticleSystem Make() => Sparks(s =>
        {
            s.Seed = 42;
            // A wide spread and a radius make the start positions and directions depend on random
            // numbers; without them two systems would agree whatever their seeds.
            s.SpreadAngle = 60;
            s.ShapeRadius = 0.5f;
            s.Bursts.Add(new ParticleBurst(0, 8));
        });
        var a = Make();
        var b = Make();
        Fx.StepSeconds(0.25);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void An_attractor_pulls_particles_in_after_their_delay_and_reports_each_arrival()
    {
        var system = Sparks(s =>
        {
            s.Bursts.Add(new ParticleBurst(0, 12));
            // A lifetime of 10 s rules out death by age within the 1.25 s stepped, so a missing
            // particle can only be one that arrived.
            s.StartLifetime = 10;
            s.StartSpeed = 1;
        });
        var target = new SceneObject("Counter");
        target.Transform.Position = new Vector3(0, 3, 0);
        var attractor = target.AddComponent<ParticleAttractor>();
        attractor.Source = system;
        attractor.Delay = 0.25f;
        var arrived = 0;
        attractor.ParticleArrived += () => arrived++;

        Fx.StepSeconds(0.25);
        Assert.Equal(0, arrived);
        Assert.Equal(12, system.ParticleCount);
        Fx.StepSeconds(1);
        // The event comes once per particle and the arrived particle is removed. With the 0.5 s
        // duration over and nothing left alive, the system also stops playing.
        Assert.Equal(12, arrived);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }
}
