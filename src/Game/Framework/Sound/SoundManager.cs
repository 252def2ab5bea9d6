using Conveyville.Platform.Audio;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// The music channel ("Bgm", looping) and the effect channel ("Effect", one-shots that overlap) on the
/// persistent "@Sound" object. Clips load by resource path through the resource manager; nothing plays
/// while the sound setting is off, and the setting mutes or restores the music as it changes.
/// </summary>
public sealed class SoundManager
{
    private readonly AudioSource?[] _audioSources = new AudioSource?[(int)Define.Sound.MaxCount];
    private readonly Dictionary<string, AudioClip?> _audioClips = new(StringComparer.Ordinal);

    /// <summary>The volume of the music started last; the music's volume when sound is switched on.</summary>
    public float oriBgmVol;

    /// <summary>The source of a channel, or null before <see cref="Init"/>.</summary>
    public AudioSource? SourceOf(Define.Sound type) =>
        type is >= Define.Sound.Bgm and < Define.Sound.MaxCount ? _audioSources[(int)type] : null;

    /// <summary>Builds "@Sound" with one child per channel ("Bgm", "Effect"); the music channel loops.</summary>
    public void Init()
    {
        var root = new SceneObject("@Sound");
        root.KeepAcrossLoads();
        var names = Enum.GetNames<Define.Sound>();
        for (var i = 0; i < names.Length - 1; i++)
        {
            var channel = new SceneObject(names[i], root);
            _audioSources[(int)Enum.Parse<Define.Sound>(names[i])] = channel.AddComponent<AudioSource>();
        }
        _audioSources[(int)Define.Sound.Bgm]!.Loop = true;
    }

    /// <summary>Plays the clip at <paramref name="path"/> on a channel; with the sound setting off nothing is loaded.</summary>
    public void Play(string path, Define.Sound type = Define.Sound.Effect, float volume = 1.0f)
    {
        if (!Managers.Data.UseSound) return;
        Play(GetOrAddAudioClip(path, type), type, volume);
    }

    /// <summary>
    /// Plays a clip: music replaces what the music channel plays and starts from its beginning; an effect
    /// plays once over whatever the effect channel already plays.
    /// </summary>
    public void Play(AudioClip? audioClip, Define.Sound type = Define.Sound.Effect, float volume = 1.0f)
    {
        if (!Managers.Data.UseSound || audioClip is null) return;
        if (type == Define.Sound.Bgm)
        {
            if (_audioSources[(int)Define.Sound.Bgm] is not { } music) return;
            if (music.IsPlaying) music.Stop();
            music.Volume = volume;
            music.Clip = audioClip;
            music.Play();
            oriBgmVol = volume;
            return;
        }
        if (_audioSources[(int)Define.Sound.Effect] is not { } effect) return;
        effect.Volume = volume;
        effect.PlayOneShot(audioClip);
    }

    /// <summary>
    /// The clip at <paramref name="path"/>: music is asked of the resource manager every time, effects are
    /// remembered (a missing one too). A missing clip is logged at every request.
    /// </summary>
    public AudioClip? GetOrAddAudioClip(string path, Define.Sound type = Define.Sound.Effect)
    {
        AudioClip? audioClip;
        if (type == Define.Sound.Bgm)
        {
            audioClip = Managers.Resource.Load<AudioClip>(path);
        }
        else if (!_audioClips.TryGetValue(path, out audioClip))
        {
            audioClip = Managers.Resource.Load<AudioClip>(path);
            _audioClips.Add(path, audioClip);
        }
        if (audioClip is null) Log.Info("AudioClip Missing ! " + path);
        return audioClip;
    }

    /// <summary>Mutes the music (off) or gives it back the volume it was started at (on); it keeps running either way.</summary>
    public void BgmOnOff(bool isOn)
    {
        if (_audioSources[(int)Define.Sound.Bgm] is { } music) music.Volume = isOn ? oriBgmVol : 0f;
    }

    /// <summary>Does nothing: the channels and the remembered clips outlive scene changes.</summary>
    public void Clear() { }
}
