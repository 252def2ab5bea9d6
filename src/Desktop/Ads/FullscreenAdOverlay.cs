using System.Numerics;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Time;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Desktop.Ads;

/// <summary>
/// The mediation stand-in's full-screen ads in the window: a modal card over everything, on real time. An
/// interstitial offers its close button once the close delay has run; a rewarded ad counts down to its
/// reward and offers a skip (no reward) until then, a close after. While it shows it owns the finger; a
/// button acts when a press that began on it is lifted on it, as on a phone.
/// </summary>
internal sealed class FullscreenAdOverlay : IFullscreenAdPresenter, IScreenOverlay, IFrameSystem
{
    private readonly IClock _realClock;
    private readonly ScreenInfo _screen;
    private readonly AdOverlayPainter? _painter;
    private FullscreenAdPlayback? _playback;
    private AdOverlayButton _pressed;
    private bool _wasDown;

    /// <summary>An overlay timed on <paramref name="realClock"/>, hit-tested in <paramref name="screen"/>, drawn by <paramref name="painter"/>.</summary>
    public FullscreenAdOverlay(IClock realClock, ScreenInfo screen, AdOverlayPainter? painter, FullscreenAdTimings? timings = null)
    {
        _realClock = realClock ?? throw new ArgumentNullException(nameof(realClock));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _painter = painter;
        Timings = timings ?? new FullscreenAdTimings();
    }

    /// <summary>How long the ads play.</summary>
    public FullscreenAdTimings Timings { get; }

    /// <summary>The ad on screen, or null.</summary>
    public FullscreenAdPlayback? Playback => _playback;

    /// <inheritdoc />
    public bool IsShowing => _playback is { IsFinished: false };

    /// <summary>Where the card and its button are in the current window.</summary>
    public AdOverlayLayout Layout => new(_screen.Width, _screen.Height);

    /// <summary>Seconds of the countdown left on real time; 0 without an ad.</summary>
    public double SecondsLeft => _playback?.SecondsLeft(_realClock.ElapsedSeconds) ?? 0;

    /// <summary>Share of the countdown that has run, 0 to 1.</summary>
    public double Progress
    {
        get
        {
            if (_playback is null) return 0;
            var length = _playback.IsRewarded ? Timings.RewardedSeconds : Timings.InterstitialCloseDelaySeconds;
            return length <= 0 ? 1 : Math.Clamp(1 - SecondsLeft / length, 0, 1);
        }
    }

    /// <summary>What the button does now.</summary>
    public AdOverlayButton Button
    {
        get
        {
            if (!IsShowing) return AdOverlayButton.None;
            var now = _realClock.ElapsedSeconds;
            if (_playback!.WouldSkip(now)) return AdOverlayButton.Skip;
            return _playback.CanClose(now) ? AdOverlayButton.Close : AdOverlayButton.None;
        }
    }

    /// <summary>Whether the finger is held on the button it pressed.</summary>
    public bool IsButtonHeld { get; private set; }

    /// <inheritdoc />
    public void Present(IFullscreenAdSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (IsShowing)
        {
            session.ReportDisplayFailed("Another full-screen ad is on screen");
            return;
        }
        _playback = new FullscreenAdPlayback(session, _realClock.ElapsedSeconds, Timings);
        // A finger still down from the tap that asked for the ad must lift before it can press the card.
        _wasDown = true;
        _pressed = AdOverlayButton.None;
        IsButtonHeld = false;
    }

    /// <summary>Moves the ad on to the current real time: the reward at the end of a rewarded countdown.</summary>
    public void Update()
    {
        if (_playback is null) return;
        _playback.Update(_realClock.ElapsedSeconds);
        if (_playback.IsFinished) _playback = null;
    }

    /// <inheritdoc />
    public void Tick(Engine engine) => Update();

    /// <inheritdoc />
    public void HandlePointer(Vector2 position, bool down)
    {
        if (!IsShowing) return;
        var onButton = Layout.IsOnButton(position);
        if (down && !_wasDown) _pressed = onButton ? Button : AdOverlayButton.None;
        else if (!down && _wasDown && _pressed != AdOverlayButton.None && onButton) Activate(_pressed);
        if (!down) _pressed = AdOverlayButton.None;
        _wasDown = down;
        IsButtonHeld = down && onButton && _pressed != AdOverlayButton.None;
    }

    /// <inheritdoc />
    public void Draw(int width, int height)
    {
        if (IsShowing) _painter?.Draw(this, new AdOverlayLayout(width, height));
    }

    // The button acts only as what it was when pressed: a skip pressed just before the reward is not a close.
    private void Activate(AdOverlayButton pressed)
    {
        var playback = _playback!;
        var now = _realClock.ElapsedSeconds;
        if (pressed == AdOverlayButton.Close && !playback.CanClose(now)) return;
        if (pressed == AdOverlayButton.Skip && !playback.WouldSkip(now)) return;
        playback.Close(now);
        Update();
    }
}
