/*
 * Mirrors the engine's audio sources onto Raylib sounds by comparing, once per frame, what each
 * source asks for with what its voice was last told. Update guards Sync, which serves each
 * source's clip and one-shots and then frees the voices of sources no longer registered. Each clip
 * is loaded once, and voices and one-shot pools play aliases that share its samples, so aliases
 * must be freed before the sounds they came from. Unload must run while the device is still ready,
 * or it returns without freeing anything.
 */
using Conveyville.Platform;
using Conveyville.Platform.Audio;
using Raylib_cs;

namespace Conveyville.Desktop.Audio;

/// <summary>
/// Plays what the engine's audio sources describe through Raylib: each source's clip on a sound of its own
/// (restarted when its play id changes, replayed at its end when looping, stopped when the source stops or
/// goes away), with the source's volume and pitch, and each one-shot once. Without an audio device it does
/// nothing; a failure turns sound off with one error line instead of stopping the game.
/// </summary>
internal sealed unsafe class AudioPlayer(AudioDevice device)
{
    private const int OneShotVoices = 4;
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    /// <summary>
    /// A ring of aliases per clip, shared by the sources that play it, so up to four one-shots of a
    /// clip can overlap. A fifth takes the first alias again and cuts off whatever it was playing.
    /// </summary>
    private readonly Dictionary<AudioClip, (Sound[] Voices, int Next)> _oneShotVoices = new();
    /// <summary>
    /// A one-shot can stay in its source's list for many frames; its id is remembered here so that
    /// it starts only once.
    /// </summary>
    private readonly HashSet<long> _startedOneShots = new();
    private readonly HashSet<long> _liveOneShots = new();
    private readonly List<AudioSource> _gone = new();
    private long _frame;
    private bool _failed;

    /// <summary>Brings the sound in line with the sources; call once per frame after the engine step.</summary>
    public void Update(Engine engine)
    {
        if (!device.IsReady || _failed) return;
        try
        {
            Sync(engine.AudioRegistry);
        }
        catch (Exception exception)
        {
            // Stays set, so a lasting fault gives one log line rather than one per frame.
            _failed = true;
            engine.Log.Exception(exception, "audio playback stopped; the game goes on silent");
        }
    }

    /// <summary>Stops and frees every sound.</summary>
    public void Unload()
    {
        if (!device.IsReady) return;
        foreach (var voice in _voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var (voices, _) in _oneShotVoices.Values)
            foreach (var sound in voices) Raylib.UnloadSoundAlias(sound);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _voices.Clear();
        _oneShotVoices.Clear();
        _clips.Clear();
    }

    private void Sync(AudioRegistry registry)
    {
        // Advanced before the sources are visited, so a voice still carrying an older number
        // belongs to a source that was not listed this frame.
        _frame++;
        Raylib.SetMasterVolume(1f);
        var sources = registry.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            PlayClip(source);
            PlayOneShots(source);
        }
        // Sources that were disabled or destroyed fall silent.
        _gone.Clear();
        foreach (var (source, voice) in _voices)
            if (voice.SeenFrame != _frame) _gone.Add(source);
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            _voices.Remove(source);
        }
        // Pruning waits until the set passes 256 ids, which spares most frames the work.
        if (_startedOneShots.Count > 256) ForgetFinishedOneShots(sources);
    }

    private void PlayClip(AudioSource source)
    {
        if (source.Clip is not { } clip)
        {
            if (!_voices.TryGetValue(source, out var idle)) return;
            Raylib.StopSound(idle.Sound);
            // The voice is silenced but kept and stamped, so Sync does not free it and it can
            // serve again if the same clip returns.
            _voices[source] = idle with { SeenFrame = _frame };
            return;
        }
        if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            // A source seen for the first time leaves voice at its default, with a null clip, and
            // has no alias to free. A non-null clip here means the source has changed clips.
            if (voice.Clip is not null)
            {
                Raylib.StopSound(voice.Sound);
                Raylib.UnloadSoundAlias(voice.Sound);
            }
            // NaN differs from every number, so the first comparison below sends the volume, and
            // the pitch too if it is positive.
            voice = new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)), -1, float.NaN, float.NaN, 0);
        }
        voice = voice with { SeenFrame = _frame };
        var volume = source.EffectiveVolume;
        if (volume != voice.Volume) Raylib.SetSoundVolume(voice.Sound, volume);
        if (source.Pitch != voice.Pitch && source.Pitch > 0) Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        voice = voice with { Volume = volume, Pitch = source.Pitch };
        var playing = Raylib.IsSoundPlaying(voice.Sound);
        // A pitch of zero or less counts as stopped. The play id is not recorded on this path, so
        // a play requested meanwhile starts once the pitch is positive again.
        if (!source.IsPlaying || source.Pitch <= 0)
        {
            if (playing) Raylib.StopSound(voice.Sound);
        }
        else if (voice.PlayId != source.PlayId || (!playing && source.Loop))
        {
            // Reached for a new play id or for a loop that has run out. A clip without looping
            // that was started for id 5 stays silent after its end until the id changes.
            Raylib.PlaySound(voice.Sound);
            voice = voice with { PlayId = source.PlayId };
        }
        _voices[source] = voice;
    }

    private void PlayOneShots(AudioSource source)
    {
        var shots = source.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (!_startedOneShots.Add(shot.Id)) continue;
            if (!_oneShotVoices.TryGetValue(shot.Clip, out var pool))
            {
                var voices = new Sound[OneShotVoices];
                for (var v = 0; v < voices.Length; v++) voices[v] = Raylib.LoadSoundAlias(SoundOf(shot.Clip));
                pool = (voices, 0);
            }
            var sound = pool.Voices[pool.Next];
            // The pool is a value tuple, so the advanced index has to be stored back; after index
            // 3 it wraps to 0.
            _oneShotVoices[shot.Clip] = (pool.Voices, (pool.Next + 1) % pool.Voices.Length);
            Raylib.SetSoundVolume(sound, Math.Clamp(source.EffectiveVolume * shot.VolumeScale, 0f, 1f));
            // Aliases are reused between sources, so volume and pitch are set before each play.
            // Unlike a source's clip, a one-shot still sounds when the pitch is not positive, at
            // normal speed.
            Raylib.SetSoundPitch(sound, source.Pitch > 0 ? source.Pitch : 1f);
            Raylib.PlaySound(sound);
        }
    }

    private void ForgetFinishedOneShots(List<AudioSource> sources)
    {
        _liveOneShots.Clear();
        for (var i = 0; i < sources.Count; i++)
        {
            var shots = sources[i].OneShots;
            for (var s = 0; s < shots.Count; s++) _liveOneShots.Add(shots[s].Id);
        }
        // Ids still listed by a source must be kept, or their one-shots would start again on the
        // next frame.
        _startedOneShots.IntersectWith(_liveOneShots);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        var samples = clip.RenderSamples();
        // The array is pinned so the garbage collector cannot move it while Raylib reads through
        // the pointer. Raylib copies the samples into its own buffer, so the pin can end after the
        // load. The count is per channel: 88,200 floats in stereo give 44,100.
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / Math.Max(1, clip.Channels)),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }

    /// <summary>
    /// What Raylib was last told for one source. It is an immutable value, so each change makes a
    /// copy that must be written back to the dictionary.
    /// </summary>
    private readonly record struct Voice(AudioClip Clip, Sound Sound, long PlayId, float Volume, float Pitch, long SeenFrame);
}
