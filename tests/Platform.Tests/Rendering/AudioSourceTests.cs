/*
 * Checks audio playback state and clip data without listening to any sound. The playback tests
 * start clips on an AudioSource, advance time through Fx and read position, ids and one-shots. The
 * clip tests render tones, recorded samples and callback-made clips and check their lengths and
 * values.
 */
using Conveyville.Platform.Audio;

namespace Conveyville.Platform.Tests.Rendering;

public sealed class AudioSourceTests : EngineTest
{
    private static AudioClip Beep(float seconds = 1f) => AudioClip.FromTone("Beep", new AudioTone(ToneShape.Sine, 440, 440), seconds, 8000);

    [Fact]
    public void A_clip_plays_for_its_length_on_real_time_times_pitch_and_loops_when_asked()
    {
        var source = new SceneObject("Bgm").AddComponent<AudioSource>();
        source.Clip = Beep();
        source.Play();
        var firstId = source.PlayId;
        // With game time stopped the clip must still advance, as playback runs on real time.
        Fx.Engine.Time.TimeScale = 0;
        Fx.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        source.Pitch = 2;
        // At pitch 2, 0.25 s covers the remaining 0.5 s of the clip, so it ends exactly here.
        Fx.StepSeconds(0.25);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Assert.NotEqual(firstId, source.PlayId);
        // Pitch is still 2: 0.75 s covers 1.5 s of a 1 s clip, which wraps round to 0.5.
        Fx.StepSeconds(0.75);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_end_on_their_own_and_disabling_silences_everything()
    {
        var source = new SceneObject("Effect").AddComponent<AudioSource>();
        source.PlayOneShot(Beep(0.5f));
        Fx.StepSeconds(0.25);
        source.PlayOneShot(Beep(0.5f), 0.5f);
        Assert.Equal(2, source.OneShots.Count);
        Assert.NotEqual(source.OneShots[0].Id, source.OneShots[1].Id);
        // The first one-shot has now had its full 0.5 s, while the second is half done and is the
        // one left.
        Fx.StepSeconds(0.25);
        Assert.Single(source.OneShots);
        Assert.Equal(0.5f, source.OneShots[0].VolumeScale);

        source.Clip = Beep();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
        Assert.DoesNotContain(source, Fx.Engine.AudioRegistry.Sources);
    }

    [Fact]
    public void Tones_render_the_same_samples_every_time_within_their_volume()
    {
        var clip = AudioClip.FromTone("Coin", new AudioTone(ToneShape.Square, 880, 1320, 0.4f), 0.25f, 8000);
        var first = clip.RenderSamples();
        // 0.25 s at 8000 samples per second.
        Assert.Equal(2000, first.Length);
        Assert.Equal(first, clip.RenderSamples());
        Assert.All(first, s => Assert.InRange(s, -0.4f, 0.4f));
        // The tone has to fade to nearly zero by its last sample.
        Assert.Equal(0f, first[^1], 2);

        var recorded = AudioClip.FromSamples("Click", new float[] { 0, 0.5f, -0.5f, 0 }, 4, 2);
        // The four values are shared by two channels, so there are 2 frames at 4 per second, or
        // 0.5 s.
        Assert.Equal(0.5f, recorded.LengthSeconds);
        Assert.Null(recorded.Tone);
    }

    [Fact]
    public void Rendered_clips_make_their_samples_on_each_request_and_keep_none()
    {
        var renders = 0;
        var clip = AudioClip.FromRenderer("Tune", 6, () => { renders++; return [0, 0.25f, 0.5f, 0.5f, 0.25f, 0]; }, 4, 2);
        // The length comes from the declared count, 6 / (4 * 2) = 0.75, without calling the
        // renderer.
        Assert.Equal(0.75f, clip.LengthSeconds);
        Assert.Null(clip.Tone);
        Assert.Equal(0, renders);
        var first = clip.RenderSamples();
        Assert.Equal(first, clip.RenderSamples());
        Assert.NotSame(first, clip.RenderSamples());
        // One call for each of the three requests above, so nothing is cached.
        Assert.Equal(3, renders);
    }
}
