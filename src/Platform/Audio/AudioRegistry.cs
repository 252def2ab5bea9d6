namespace Conveyville.Platform.Audio;

/// <summary>The enabled audio sources and listeners of one engine, for the host to play.</summary>
public sealed class AudioRegistry
{
    private float _masterVolume = 1f;
    private long _nextId;

    internal AudioRegistry() { }

    /// <summary>Enabled sources, in the order they were enabled.</summary>
    public List<AudioSource> Sources { get; } = new();

    /// <summary>Enabled listeners.</summary>
    public List<AudioListener> Listeners { get; } = new();

    /// <summary>Volume of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    internal long NextId() => ++_nextId;
}
