using Conveyville.Platform.Audio;
using Conveyville.Platform.Resources;
using static Conveyville.Game.Content.Sound.ToneSynth;

namespace Conveyville.Game.Content.Sound;

/// <summary>
/// The game's own clips, synthesised from tones: a looping music phrase and three short effects, registered
/// under "Sounds/..." for the sound manager. They are rendered once per process and shared (clips never change).
/// </summary>
public static class SoundContent
{
    /// <summary>The looping music phrase.</summary>
    public const string Music = "Sounds/Bgm/VillageTheme";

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
}
