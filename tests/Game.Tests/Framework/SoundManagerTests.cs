/*
 * Checks the two channels of Managers.Sound: one looping source for music and one source on which
 * effects overlap. Tests play generated tones or registered paths, step the harness, and read the
 * state of the audio sources and the log. The sound setting in Managers.Data reaches both
 * channels: it silences music that goes on playing, and it stops a play by path before the clip is
 * looked up.
 */
using Conveyville.Game.Content.Sound;
using Conveyville.Game.Framework;
using Conveyville.Platform.Audio;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static AudioSource Music => Managers.Sound.SourceOf(Define.Sound.Bgm)!;

    private static AudioSource Effects => Managers.Sound.SourceOf(Define.Sound.Effect)!;

    /// <summary>
    /// Generates a clip of known length, so a test can reckon in frames whether it is still
    /// playing; no asset is needed.
    /// </summary>
    private static AudioClip Tone(string name, float seconds = 1f) => AudioClip.FromTone(name, new AudioTone(ToneShape.Sine, 440, 440), seconds);

    [Fact]
    public void The_channels_are_a_looping_music_source_and_an_effect_source_under_the_kept_sound_object()
    {
        _ = Managers.Sound;
        var root = _game.Engine.Scenes.PersistentScene.Roots.Single(r => r.Name == "@Sound");
        Assert.Equal(["Bgm", "Effect"], root.Children.Select(c => c.Name));
        Assert.Same(root.Children[0].GetComponent<AudioSource>(), Music);
        Assert.Same(root.Children[1].GetComponent<AudioSource>(), Effects);
        Assert.True(Music.Loop);
        Assert.False(Effects.Loop);
    }

    // Each step: "play" starts the music at 0.5, "off"/"on" switch the sound setting, "mute"/"unmute" call BgmOnOff.
    [Theory]
    [InlineData("unmute", 0f, false)]
    [InlineData("play,off", 0f, true)]
    [InlineData("play,off,on", 0.5f, true)]
    [InlineData("play,off,on,off,on", 0.5f, true)]
    [InlineData("play,mute", 0f, true)]
    [InlineData("play,mute,unmute", 0.5f, true)]
    public void The_sound_setting_mutes_the_music_and_gives_back_its_volume_while_it_plays_on(string steps, float volume, bool playing)
    {
        // The row "play,off,on,off,on" guards the remembered volume: if switching off stored the
        // current volume each time, a muted 0 could replace 0.5 and the music would stay silent.
        // The row with "unmute" alone shows that unmuting does not start music by itself.
        var song = Tone("song", 4f);
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                case "play": Managers.Sound.Play(song, Define.Sound.Bgm, 0.5f); break;
                case "off": Managers.Data.UseSound = false; break;
                case "on": Managers.Data.UseSound = true; break;
                case "mute": Managers.Sound.BgmOnOff(false); break;
                case "unmute": Managers.Sound.BgmOnOff(true); break;
            }
            // Eight frames are 0.125 seconds, so even five steps end well inside the 4-second
            // song.
            _game.StepFrames(8);
        }
        Assert.Equal(volume, Music.Volume);
        Assert.Equal(playing, Music.IsPlaying);
        if (playing) Assert.Same(song, Music.Clip);
    }

    [Fact]
    public void A_second_song_replaces_the_first_from_its_beginning_and_effects_overlap()
    {
        var first = Tone("first", 4f);
        var second = Tone("second", 4f);
        Managers.Sound.Play(first, Define.Sound.Bgm);
        // Half a second of play, so the zero read from Music.Time below proves a restart and not a
        // song that had hardly begun.
        _game.StepFrames(32);
        var firstPlay = Music.PlayId;
        Assert.True(Music.Time > 0.4f);

        Managers.Sound.Play(second, Define.Sound.Bgm, 0.25f);
        Assert.Same(second, Music.Clip);
        // A new PlayId shows that a fresh playback began, not just that the clip was exchanged.
        Assert.NotEqual(firstPlay, Music.PlayId);
        Assert.Equal((0f, 0.25f, 0.25f), (Music.Time, Music.Volume, Managers.Sound.oriBgmVol));

        var blip = Tone("blip", 0.5f);
        Managers.Sound.Play(blip, Define.Sound.Effect, 0.75f);
        _game.StepFrames(4);
        Managers.Sound.Play(blip);
        Assert.Equal(2, Effects.OneShots.Count);
        // The 0.75 belongs to that one shot. Were it written to the source, it would also change
        // the other effects sounding there.
        Assert.Equal(1f, Effects.Volume);
        Assert.Same(second, Music.Clip);
        // Each blip lasts 0.5 seconds, or 32 frames, so 40 frames outlast the second one too.
        _game.StepFrames(40);
        Assert.Empty(Effects.OneShots);
    }

    [Theory]
    [InlineData(Define.Sound.Effect)]
    [InlineData(Define.Sound.Bgm)]
    [InlineData(Define.Sound.MaxCount)]
    public void A_missing_clip_is_logged_at_every_request_and_nothing_plays(Define.Sound type)
    {
        _ = Managers.Sound;
        // Clearing after the manager has been created keeps lines logged during set-up out of the
        // count.
        _game.LogSink.Clear();
        // A miss may be remembered, but it must still be logged on each request, hence three lines
        // for three calls.
        for (var i = 0; i < 3; i++) Managers.Sound.Play("Sounds/Effect/Nope", type);
        Assert.Equal(3, _game.Log.Count(l => l == "AudioClip Missing ! Sounds/Effect/Nope"));
        Assert.False(Music.IsPlaying);
        Assert.Empty(Effects.OneShots);
    }

    [Fact]
    public void With_sound_off_a_play_by_path_loads_nothing_and_logs_nothing()
    {
        Managers.Data.UseSound = false;
        _game.LogSink.Clear();
        Managers.Sound.Play("Sounds/Effect/Nope");
        Managers.Sound.Play("Sounds/Effect/Late");
        Managers.Sound.Play("Sounds/Bgm/Late", Define.Sound.Bgm);
        Assert.Empty(_game.Log);
        Assert.Empty(Effects.OneShots);

        // Had the effect been looked up while muted, its miss would be remembered now.
        var late = Tone("late", 0.5f);
        // Registered only after the muted request for the same path, so a remembered miss would
        // make the play below fail.
        _game.Engine.Resources.Register("Sounds/Effect/Late", late);
        Managers.Data.UseSound = true;
        Managers.Sound.Play("Sounds/Effect/Late");
        Assert.Equal([late], Effects.OneShots.Select(s => s.Clip));
        Assert.Empty(_game.Log);
    }

    [Fact]
    public void The_games_own_clips_load_by_path_and_sound()
    {
        string[] paths = [SoundContent.Music, SoundContent.Click, SoundContent.Coin, SoundContent.Pop];
        foreach (var path in paths)
        {
            var clip = Managers.Sound.GetOrAddAudioClip(path);
            Assert.NotNull(clip);
            var samples = clip.RenderSamples();
            var peak = samples.Max(MathF.Abs);
            // The lower bound rules out a clip that is practically silent; the upper one keeps
            // samples within full scale, where they are not clipped.
            Assert.InRange(peak, 0.1f, 1f);
            // Silent at both ends: no click when it starts, stops or loops.
            Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        }
        Managers.Sound.Play(SoundContent.Music, Define.Sound.Bgm, 0.6f);
        Assert.Equal("VillageTheme", Music.Clip?.Name);
        Assert.InRange(Music.Clip!.LengthSeconds, 4f, 12f);
        // Checked last, so that it covers the lookups in the loop as well as the music.
        Assert.DoesNotContain(_game.Log, l => l.StartsWith("AudioClip Missing", StringComparison.Ordinal));
    }
}
