using Conveyville.Platform.Audio;

namespace Conveyville.Game.Content.Sound;

/// <summary>
/// Renders short notes (a wave shape, a pitch sweep and an attack-decay-release envelope) into mono samples,
/// mixed and kept within -1 to 1, whenever a clip's samples are asked for; nothing is loaded from disk.
/// </summary>
public static class ToneSynth
{
    /// <summary>Samples per second of every generated clip.</summary>
    public const int SampleRate = 22050;

    /// <summary>One note: start and length in seconds, pitch in hertz (a sweep when the end differs), shape and peak volume.</summary>
    public readonly record struct Note(double Start, double Length, double Hertz, ToneShape Shape = ToneShape.Sine, float Volume = 0.4f, double EndHertz = 0, double Attack = 0.005, double Release = 0.05);

    /// <summary>The hertz of a note <paramref name="semitones"/> above the A at 440 Hz.</summary>
    public static double Pitch(int semitones) => 440.0 * Math.Pow(2, semitones / 12.0);

    /// <summary>
    /// A clip of <paramref name="lengthSeconds"/> with <paramref name="notes"/> mixed in, mixed again each time
    /// its samples are asked for rather than kept beside the copy the host plays.
    /// </summary>
    public static AudioClip Render(string name, double lengthSeconds, IReadOnlyList<Note> notes)
    {
        var count = (int)Math.Round(lengthSeconds * SampleRate);
        var kept = notes.ToArray();
        return AudioClip.FromRenderer(name, count, () => MixAll(count, kept), SampleRate);
    }

    private static float[] MixAll(int count, Note[] notes)
    {
        var samples = new float[count];
        foreach (var note in notes) Mix(samples, note);
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }

    private static void Mix(float[] samples, Note note)
    {
        var first = Math.Max(0, (int)Math.Round(note.Start * SampleRate));
        var count = Math.Min(samples.Length - first, (int)Math.Round(note.Length * SampleRate));
        var endHertz = note.EndHertz > 0 ? note.EndHertz : note.Hertz;
        var phase = 0.0;
        var noise = 0x9E3779B9u;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var hertz = note.Hertz + (endHertz - note.Hertz) * (t / note.Length);
            phase += hertz / SampleRate;
            var cycle = phase - Math.Floor(phase);
            double wave = note.Shape switch
            {
                ToneShape.Square => cycle < 0.5 ? 1 : -1,
                ToneShape.Triangle => 1 - 4 * Math.Abs(cycle - 0.5),
                ToneShape.Saw => 2 * cycle - 1,
                ToneShape.Noise => NextNoise(ref noise),
                _ => Math.Sin(2 * Math.PI * cycle),
            };
            samples[first + i] += (float)(wave * note.Volume * Envelope(t, note));
        }
    }

    // A linear attack, an exponential fall while the note holds, and a linear release to silence at its end.
    private static double Envelope(double t, Note note)
    {
        var attack = note.Attack > 0 ? Math.Min(1, t / note.Attack) : 1;
        var hold = Math.Exp(-1.5 * t / Math.Max(note.Length, 1e-3));
        var left = note.Length - t;
        var release = note.Release > 0 && left < note.Release ? Math.Max(0, left / note.Release) : 1;
        return attack * hold * release;
    }

    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (double)(1 << 23) - 1;
    }
}
