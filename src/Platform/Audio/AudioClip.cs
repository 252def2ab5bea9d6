namespace Conveyville.Platform.Audio;

/// <summary>
/// A sound: recorded samples (interleaved floats from -1 to 1), samples made by code when asked for, or a tone
/// generated from parameters. The host turns any of them into sound; <see cref="RenderSamples"/> gives the
/// samples of every kind.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly Func<float[]>? _render;

    private AudioClip(string name, float lengthSeconds, int sampleRate, int channels, float[]? samples, AudioTone? tone, Func<float[]>? render = null)
    {
        Name = name;
        LengthSeconds = lengthSeconds;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
        Tone = tone;
        _render = render;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float LengthSeconds { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Number of interleaved channels.</summary>
    public int Channels { get; }

    /// <summary>The tone parameters of a generated clip, or null for recorded samples.</summary>
    public AudioTone? Tone { get; }

    /// <summary>A clip of recorded samples.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        return new AudioClip(name, samples.Length / (float)(sampleRate * channels), sampleRate, channels, samples.ToArray(), null);
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples (interleaved over <paramref name="channels"/>) that
    /// <paramref name="render"/> makes each time they are asked for, the same every time, and that nothing
    /// keeps in between: a host that has turned them into sound holds the only copy.
    /// </summary>
    public static AudioClip FromRenderer(string name, int sampleCount, Func<float[]> render, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(render);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        return new AudioClip(name, sampleCount / (float)(sampleRate * channels), sampleRate, channels, null, null, render);
    }

    /// <summary>A clip generated from tone parameters.</summary>
    public static AudioClip FromTone(string name, AudioTone tone, float lengthSeconds, int sampleRate = 44100)
    {
        if (!(lengthSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return new AudioClip(name, lengthSeconds, sampleRate, 1, null, tone);
    }

    /// <summary>The clip's samples: a copy of recorded ones, or the rendered ones (the same every time).</summary>
    public float[] RenderSamples()
    {
        if (_samples is not null) return _samples.ToArray();
        if (_render is not null) return _render();
        var tone = Tone!.Value;
        var count = (int)MathF.Round(LengthSeconds * SampleRate);
        var samples = new float[count];
        var phase = 0.0;
        var noise = 0x2545F491u;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var progress = LengthSeconds > 0 ? t / LengthSeconds : 0;
            var hertz = tone.StartHertz + (tone.EndHertz - tone.StartHertz) * progress;
            phase += hertz / SampleRate;
            var cycle = (float)(phase - Math.Floor(phase));
            float wave;
            switch (tone.Shape)
            {
                case ToneShape.Square: wave = cycle < 0.5f ? 1f : -1f; break;
                case ToneShape.Triangle: wave = 1f - 4f * MathF.Abs(cycle - 0.5f); break;
                case ToneShape.Saw: wave = 2f * cycle - 1f; break;
                case ToneShape.Noise:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    wave = (noise >> 8) / (float)(1 << 23) - 1f;
                    break;
                default: wave = MathF.Sin(2f * MathF.PI * cycle); break;
            }
            var left = LengthSeconds - t;
            var envelope = tone.FadeOutSeconds > 0 && left < tone.FadeOutSeconds ? left / tone.FadeOutSeconds : 1f;
            samples[i] = wave * tone.Volume * envelope;
        }
        return samples;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
