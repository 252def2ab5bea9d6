/*
 * Plays at most one simulated ad at a time and exposes the logo's placement and play state as a
 * snapshot. ShowAd marks the unit as playing, then posts two callbacks to the owner's notification
 * queue: one raises Impression, the other ends the ad after the owner's AdSeconds. CloseAd and
 * Dispose end it sooner. The unit's own lock guards its mutable state.
 */
namespace Conveyville.StandIns.AudioLogo;

/// <summary>An ad unit of <see cref="StandInAudioLogoSdk"/>.</summary>
public sealed class StandInAudioLogoAdUnit : IAudioLogoAdUnit
{
    /// <summary>
    /// ShowAd reads the owner's AdAvailable, which takes the owner's lock, while holding this one.
    /// Owner code must therefore not call into a unit's locked members under its own lock, or the
    /// two could deadlock.
    /// </summary>
    private readonly object _lock = new();
    private readonly StandInAudioLogoSdk _owner;
    private AudioLogoPosition _position;
    private int _offsetX;
    private int _offsetY;
    private int _size;
    private object? _rectangle;
    private bool _playing;
    /// <summary>
    /// Number of the latest show, which lets a stop callback recognise its own ad.
    /// </summary>
    private long _play;
    private bool _disposed;
    private AudioLogoUnitSnapshot? _snapshot;

    internal StandInAudioLogoAdUnit(StandInAudioLogoSdk owner, AudioLogoAdUnitType type, string placementId)
    {
        _owner = owner;
        Type = type;
        PlacementId = placementId;
    }

    /// <inheritdoc />
    public AudioLogoAdUnitType Type { get; }

    /// <summary>The placement this unit plays.</summary>
    public string PlacementId { get; }

    /// <inheritdoc />
    public event Action<AudioLogoImpression>? Impression;

    /// <summary>The unit's current state: the same object while nothing has changed (the desktop reads it every frame).</summary>
    public AudioLogoUnitSnapshot Snapshot
    {
        get
        {
            lock (_lock)
            {
                // Type is left out of the comparison because it cannot change after construction.
                if (_snapshot is { } s && s.Position == _position && s.OffsetX == _offsetX && s.OffsetY == _offsetY && s.Size == _size
                    && ReferenceEquals(s.LinkedRectangle, _rectangle) && s.IsPlaying == _playing && s.IsDisposed == _disposed)
                    return s;
                return _snapshot = new AudioLogoUnitSnapshot(Type, _position, _offsetX, _offsetY, _size, _rectangle, _playing, _disposed);
            }
        }
    }

    /// <inheritdoc />
    public void SetLogo(AudioLogoPosition position, int offsetX, int offsetY, int size)
    {
        _owner.Record(nameof(SetLogo), position, offsetX, offsetY, size);
        lock (_lock)
        {
            if (_disposed) return;
            (_position, _offsetX, _offsetY, _size, _rectangle) = (position, offsetX, offsetY, size, null);
        }
    }

    /// <inheritdoc />
    public void LinkLogoToRect(AudioLogoPosition position, object rectangle, object? canvas, bool flexibleSize)
    {
        ArgumentNullException.ThrowIfNull(rectangle);
        _owner.Record(nameof(LinkLogoToRect), position, rectangle, canvas, flexibleSize);
        lock (_lock)
        {
            // Offsets and size keep their earlier values; canvas and flexibleSize are only
            // recorded.
            if (_disposed) return;
            (_position, _rectangle) = (position, rectangle);
        }
    }

    /// <inheritdoc />
    public bool IsAdAvailable()
    {
        lock (_lock)
            if (_disposed || _playing) return false;
        // Read outside the unit's lock, so the answer can be outdated by the time of ShowAd, which
        // checks again.
        return _owner.AdAvailable;
    }

    /// <inheritdoc />
    public void ShowAd()
    {
        _owner.Record(nameof(ShowAd), Type);
        long play;
        lock (_lock)
        {
            // Checked and taken in one step, so two shows at once start one ad.
            if (_disposed || _playing || !_owner.AdAvailable) return;
            _playing = true;
            play = ++_play;
        }

        var impression = new AudioLogoImpression(PlacementId, Type, _owner.ImpressionRevenue);
        // Subscribers are looked up when the callback runs, and closing the ad first does not
        // cancel the impression.
        _owner.Notifications.Post(0, () => SdkHandlers.Raise(Impression, impression, "audio logo impression handler", _owner.Notifications.Log));
        _owner.Notifications.Post(_owner.AdSeconds, () =>
        {
            // Show 1, close, show 2: the first timer finds _play at 2, not 1, and leaves the
            // second ad playing.
            lock (_lock)
                if (_play == play) _playing = false;
        });
    }

    /// <inheritdoc />
    public void CloseAd()
    {
        _owner.Record(nameof(CloseAd), Type);
        lock (_lock) _playing = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _owner.Record("DisposeAdUnit", Type);
        lock (_lock)
        {
            _disposed = true;
            _playing = false;
        }
    }
}
