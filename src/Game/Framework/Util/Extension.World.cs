using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Framework;

public static partial class Extension
{
    /// <summary>Plays every active particle system on <paramref name="particle"/>'s object and below.</summary>
    public static void PlayAllParticle(this ParticleSystem particle)
    {
        foreach (var system in particle.SceneObject.GetComponentsInChildren<ParticleSystem>()) system.Play();
    }

    /// <summary>Stops emission of every active particle system on <paramref name="particle"/>'s object and below; live particles finish.</summary>
    public static void StopAllParticle(this ParticleSystem particle)
    {
        foreach (var system in particle.SceneObject.GetComponentsInChildren<ParticleSystem>()) system.Stop();
    }
}
