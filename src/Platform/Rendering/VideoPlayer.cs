using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Plays a <see cref="VideoClip"/> stand-in for its length on real time, once or looping; the host draws a
/// panel with the clip's name and progress. Disabling the player stops it.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoClip? _clip;

    /// <summary>The clip; changing it stops the player.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Whether the player starts when it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Size of the panel in the object's local units.</summary>
    public Vector2 PanelSize { get; set; } = Vector2.One;

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the clip is paused part way.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Raised when a clip starts playing from its beginning.</summary>
    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>Raised when the clip reaches its end (every time round when looping).</summary>
    public event Action<VideoPlayer>? PlaybackFinished;

    /// <summary>Plays the clip from the start, or on from a pause; without a clip nothing happens.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            return;
        }
        Time = 0;
        IsPlaying = true;
        PlaybackStarted?.Invoke(this);
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.RenderRegistry.VideoPlayers.Add(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.RenderRegistry.VideoPlayers.Remove(this);
        Stop();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (!IsPlaying || _clip is null) return;
        Time += Engine.Time.UnscaledDelta;
        if (Time < _clip.LengthSeconds) return;
        if (IsLooping)
        {
            Time = _clip.LengthSeconds > 0 ? Time % _clip.LengthSeconds : 0;
            PlaybackFinished?.Invoke(this);
            return;
        }
        Time = _clip.LengthSeconds;
        IsPlaying = false;
        PlaybackFinished?.Invoke(this);
    }
}
