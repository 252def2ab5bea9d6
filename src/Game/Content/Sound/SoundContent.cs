using Conveyville.Platform.Audio;
using Conveyville.Platform.Resources;
using static Conveyville.Game.Content.Sound.ToneSynth;

namespace Conveyville.Game.Content.Sound;

/// <summary>
/// The game's own clips, synthesised from tones: a looping music phrase, the background tune and three short effects, registered
/// under "Sounds/..." for the sound manager. They are made once per process and shared (clips never change); their samples are mixed when a host asks for them.
/// </summary>
public static class SoundContent
{
    /// <summary>The looping music phrase.</summary>
    public const string Music = "Sounds/Bgm/VillageTheme";

    /// <summary>The village's background tune: long, soft and looping, to play under everything else.</summary>
    public const string Background = "Sounds/Bgm/VillageDay";

    /// <summary>A short tick for buttons.</summary>
    public const string Click = "Sounds/Effect/Click";

    /// <summary>Two bright notes for money.</summary>
    public const string Coin = "Sounds/Effect/Coin";

    /// <summary>A rising blip for something appearing.</summary>
    public const string Pop = "Sounds/Effect/Pop";

    private static readonly Lazy<(string Path, AudioClip Clip)[]> Clips = new(Build);

    /// <summary>Registers every clip in <paramref name="resources"/>.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var (path, clip) in Clips.Value) resources.Register(path, clip);
    }

    private static (string, AudioClip)[] Build() =>
    [
        (Music, BuildMusic()),
        (Background, BuildBackground()),
        (Click, Render("Click", 0.04, [new Note(0, 0.04, 1800, ToneShape.Sine, 0.5f, 1200, 0.001, 0.02)])),
        (Coin, Render("Coin", 0.34,
        [
            new Note(0, 0.08, Pitch(14), ToneShape.Square, 0.18f, Release: 0.01),
            new Note(0.08, 0.26, Pitch(19), ToneShape.Square, 0.18f, Release: 0.12),
        ])),
        (Pop, Render("Pop", 0.1, [new Note(0, 0.1, 320, ToneShape.Sine, 0.55f, 960, 0.002, 0.04)])),
    ];

    // Eight seconds at 120 beats a minute: a pentatonic tune over a walking bass, silent at both ends so it loops clean.
    private static AudioClip BuildMusic()
    {
        const double beat = 0.5;
        int[] tune = [3, 7, 10, 7, 12, 10, 7, 5, 3, 5, 7, 10, 7, 5, 3, -2];
        int[] bass = [-21, -14, -16, -11];
        var notes = new List<Note>();
        for (var i = 0; i < tune.Length; i++)
            notes.Add(new Note(i * beat, beat * 0.9, Pitch(tune[i]), ToneShape.Triangle, 0.22f, Release: 0.08));
        for (var bar = 0; bar < bass.Length; bar++)
            for (var step = 0; step < 4; step++)
                notes.Add(new Note((bar * 4 + step) * beat, beat * 0.8, Pitch(bass[bar] + (step % 2 == 1 ? 7 : 0)), ToneShape.Sine, 0.28f, Release: 0.1));
        return Render("VillageTheme", tune.Length * beat, notes);
    }

    // Sixteen seconds at 90 beats a minute: a slow major-pentatonic melody with rests, soft held chords and a
    // gentle bass, every note ended inside the clip so the loop joins without a click.
    private static AudioClip BuildBackground()
    {
        const double beat = 60.0 / 90;
        // Semitones above the A at 440 Hz; int.MinValue is a rest.
        const int rest = int.MinValue;
        int[] tune = [3, rest, 7, 10, 12, rest, 10, 7, 5, rest, 7, 3, 0, rest, rest, rest,
                      3, rest, 7, 10, 15, rest, 12, 10, 7, rest, 5, 7, 3, rest, rest, rest];
        int[][] chords = [[-9, -5, -2], [-14, -9, -5], [-11, -7, -4], [-16, -12, -9]];
        int[] bass = [-21, -26, -23, -28];
        var notes = new List<Note>();
        for (var i = 0; i < tune.Length; i++)
            if (tune[i] != rest)
                notes.Add(new Note(i * beat, beat * 1.6, Pitch(tune[i]), ToneShape.Triangle, 0.13f, Attack: 0.02, Release: 0.3));
        var barLength = tune.Length / chords.Length / 2 * beat;
        for (var bar = 0; bar < chords.Length * 2; bar++)
        {
            var start = bar * barLength;
            foreach (var tone in chords[bar % chords.Length])
                notes.Add(new Note(start, barLength * 0.95, Pitch(tone), ToneShape.Sine, 0.06f, Attack: 0.25, Release: 0.6));
            notes.Add(new Note(start, barLength * 0.5, Pitch(bass[bar % bass.Length]), ToneShape.Sine, 0.16f, Attack: 0.02, Release: 0.3));
            notes.Add(new Note(start + barLength * 0.5, barLength * 0.45, Pitch(bass[bar % bass.Length] + 7), ToneShape.Sine, 0.12f, Attack: 0.02, Release: 0.3));
        }
        return Render("VillageDay", tune.Length * beat, notes);
    }
}
