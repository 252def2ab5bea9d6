using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Audio;

/// <summary>
/// Plays a clip (once or looping) and one-shots over it, keeping the playing state on real time × pitch so
/// headless runs and the host agree. The host plays what <see cref="IsPlaying"/>, <see cref="PlayId"/>,
/// <see cref="Time"/> and <see cref="OneShots"/> describe. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _time;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback speed factor (also the pitch); 0 holds the sound.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Max(0f, value) : _pitch;
    }

    /// <summary>Whether the source is silent while it plays on.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the source plays its clip when it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Changes each time <see cref="Play"/> starts the clip from its beginning.</summary>
    public long PlayId { get; private set; }

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set => _time = Clip is null || !float.IsFinite(value) ? 0 : Math.Clamp(value, 0f, Clip.LengthSeconds);
    }

    /// <summary>The one-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShot> OneShots => _oneShots;

    /// <summary>The volume the host plays at: muted sources give 0.</summary>
    public float EffectiveVolume => Mute ? 0f : _volume * Engine.AudioRegistry.MasterVolume;

    /// <summary>Plays the clip from the start (a playing clip restarts); without a clip nothing happens.</summary>
    public void Play()
    {
        if (Clip is null) return;
        _time = 0;
        IsPlaying = true;
        PlayId = Engine.AudioRegistry.NextId();
    }

    /// <summary>Stops the clip (one-shots sound on).</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        _oneShots.Add(new OneShot(Engine.AudioRegistry.NextId(), clip, Math.Max(0, volumeScale), 0));
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.AudioRegistry.Sources.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.AudioRegistry.Sources.Remove(this);
        Stop();
        _oneShots.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var step = Engine.Time.UnscaledDelta * _pitch;
        if (step <= 0) return;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            var elapsed = shot.Elapsed + step;
            if (elapsed >= shot.Clip.LengthSeconds) _oneShots.RemoveAt(i);
            else _oneShots[i] = shot with { Elapsed = elapsed };
        }
        if (!IsPlaying || Clip is null) return;
        _time += step;
        if (_time < Clip.LengthSeconds) return;
        if (Loop && Clip.LengthSeconds > 0) _time %= Clip.LengthSeconds;
        else Stop();
    }
}
