/*
 * Drives the overlay directly with a hand-set clock and a session that writes down its reports, so
 * countdown, button and reward are checked without an engine or a painter. A test presents a
 * session, feeds pointer readings through HandlePointer, moves the clock and calls Update, then
 * compares the session's report string. RunFrames does this frame by frame for timed taps; other
 * tests make the calls themselves where a single press or a clock jump matters. The layout test
 * needs only a window size.
 */
using Conveyville.Desktop.Ads;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Time;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Desktop.Tests.Ads;

public sealed class FullscreenAdOverlayTests
{
    /// <summary>
    /// 1/64 has an exact binary form, so adding it up lands exactly on values such as 2.953125 and
    /// a tap can be found by equality.
    /// </summary>
    private const double Frame = 1 / 64.0;

    // A tap at T presses while the clock shows T and lifts in the next frame; reports carry the real time they came at.
    public static TheoryData<AdFormatKind, double[], string> Courses => new()
    {
        { AdFormatKind.Interstitial, [], "displayed@0" },
        { AdFormatKind.Interstitial, [1, 2.953125], "displayed@0" },
        { AdFormatKind.Interstitial, [3], "displayed@0 closed@3.015625" },
        { AdFormatKind.Interstitial, [1, 6, 7], "displayed@0 closed@6.015625" },
        { AdFormatKind.Rewarded, [], "displayed@0 rewarded@5" },
        { AdFormatKind.Rewarded, [2], "displayed@0 closed@2.015625" },
        { AdFormatKind.Rewarded, [0.5, 8], "displayed@0 closed@0.515625" },
        { AdFormatKind.Rewarded, [7], "displayed@0 rewarded@5 closed@7.015625" },
        { AdFormatKind.Rewarded, [5], "displayed@0 rewarded@5 closed@5.015625" },
        // Pressed as a skip in the last frame, lifted after the reward: it closes nothing.
        { AdFormatKind.Rewarded, [4.984375], "displayed@0 rewarded@5" },
    };

    /// <summary>
    /// An interstitial can be closed only once 3 s have passed, so its tap at 1 does nothing and
    /// the one at 6 closes on the lift at 6.015625. A rewarded ad can be skipped from the start,
    /// but leaving before 5 s brings no reward.
    /// </summary>
    [Theory]
    [MemberData(nameof(Courses))]
    public void The_countdown_the_buttons_and_the_reward_follow_real_time(AdFormatKind format, double[] taps, string expected)
    {
        var (overlay, clock) = MakeOverlay();
        var session = new RecordingSession(format, clock);
        overlay.Present(session);

        RunFrames(overlay, clock, until: 10, taps);

        Assert.Equal(expected, session.Course);
        Assert.Equal(!expected.Contains("closed"), overlay.IsShowing);
    }

    [Theory]
    [InlineData(AdFormatKind.Interstitial, 0, "None", 3)]
    [InlineData(AdFormatKind.Interstitial, 2.984375, "None", 1)]
    [InlineData(AdFormatKind.Interstitial, 3, "Close", 0)]
    [InlineData(AdFormatKind.Rewarded, 0, "Skip", 5)]
    [InlineData(AdFormatKind.Rewarded, 4.5, "Skip", 1)]
    [InlineData(AdFormatKind.Rewarded, 5, "Close", 0)]
    public void The_button_and_the_seconds_shown_change_when_the_countdown_ends(AdFormatKind format, double at, string button, int secondsShown)
    {
        var (overlay, clock) = MakeOverlay();
        overlay.Present(new RecordingSession(format, clock));

        // At 0 no frame runs, so that case checks the state Present leaves. At 4.5 of 5 s, 0.5 is
        // left and rounds up to 1.
        RunFrames(overlay, clock, until: at, []);

        Assert.Equal(button, overlay.Button.ToString());
        Assert.Equal(secondsShown, (int)Math.Ceiling(overlay.SecondsLeft));
        Assert.True(overlay.IsShowing);
    }

    [Fact]
    public void A_skip_held_past_the_end_of_the_countdown_does_not_close_the_ad_it_rewarded()
    {
        var (overlay, clock) = MakeOverlay();
        var session = new RecordingSession(AdFormatKind.Rewarded, clock);
        overlay.Present(session);
        var button = overlay.Layout.ButtonCenter;
        // The pointer must be seen up once after Present; otherwise the next press would count as
        // a finger that was already down and be ignored.
        overlay.HandlePointer(button, false);

        clock.Set(4.5);
        overlay.Update();
        overlay.HandlePointer(button, true);
        Assert.True(overlay.IsButtonHeld);
        // One jump passes the end at 5, so the reward carries 5.5, the time of the Update that
        // noticed it.
        clock.Set(5.5);
        overlay.Update();
        // The press began on Skip and the button is now Close, so this lift closes nothing.
        overlay.HandlePointer(button, false);

        Assert.Equal("displayed@0 rewarded@5.5", session.Course);
        Assert.True(overlay.IsShowing);
        Assert.Equal(AdOverlayButton.Close, overlay.Button);
    }

    [Fact]
    public void Only_a_press_that_starts_and_ends_on_the_button_acts()
    {
        var (overlay, clock) = MakeOverlay();
        var session = new RecordingSession(AdFormatKind.Rewarded, clock);
        var layout = overlay.Layout;
        var button = layout.ButtonCenter;
        // Same column as the button but 10 above its top edge, so outside it.
        var beside = new Vector2(button.X, layout.Button.Y - 10);

        // The finger that asked for the ad is still down when it appears: lifting it does nothing.
        overlay.Present(session);
        overlay.HandlePointer(button, true);
        overlay.HandlePointer(button, false);
        // Pressed beside the button and slid onto it; pressed on it and slid off.
        overlay.HandlePointer(beside, true);
        overlay.HandlePointer(button, false);
        overlay.HandlePointer(button, true);
        overlay.HandlePointer(beside, false);
        Assert.True(overlay.IsShowing);

        // A full press still works after the ignored ones; the clock never moved, so it skips at 0
        // without a reward.
        overlay.HandlePointer(button, true);
        overlay.HandlePointer(button, false);
        Assert.Equal("displayed@0 closed@0", session.Course);
        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void A_second_ad_while_one_shows_fails_to_display_and_leaves_the_first_on_screen()
    {
        var (overlay, clock) = MakeOverlay();
        var first = new RecordingSession(AdFormatKind.Interstitial, clock);
        var second = new RecordingSession(AdFormatKind.Rewarded, clock);

        overlay.Present(first);
        overlay.Present(second);

        // The refused session gets its failure within Present itself, and no displayed report.
        Assert.Equal("display failed@0", second.Course);
        Assert.Same(first, overlay.Playback!.Session);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(180, 320)]
    public void The_card_and_its_button_fit_any_window(int width, int height)
    {
        var layout = new AdOverlayLayout(width, height);

        Assert.True(layout.Card.Left >= 0 && layout.Card.Top >= 0 && layout.Card.Right <= width && layout.Card.Bottom <= height);
        Assert.True(layout.Card.Contains(layout.Button) && layout.Card.Contains(layout.Creative));
        Assert.True(layout.Progress.Bottom <= layout.Button.Top, "the progress bar runs into the button");
        Assert.True(layout.IsOnButton(layout.ButtonCenter));
    }

    private static (FullscreenAdOverlay Overlay, ManualClock Clock) MakeOverlay()
    {
        var clock = new ManualClock();
        return (new FullscreenAdOverlay(clock, new ScreenInfo(), painter: null), clock);
    }

    // Frames as the window host runs them: the finger on the last frame's time, then the step's update on the new one.
    private static void RunFrames(FullscreenAdOverlay overlay, ManualClock clock, double until, double[] taps)
    {
        var button = overlay.Layout.ButtonCenter;
        var pressed = false;
        for (var t = clock.ElapsedSeconds; t < until; t += Frame)
        {
            // A press lasts one frame, as pressed forces the next reading up. A tap time that
            // falls on no frame matches nothing and is silently skipped, and so is a tap one frame
            // after another.
            var down = !pressed && Array.IndexOf(taps, t) >= 0;
            overlay.HandlePointer(button, down);
            pressed = down;
            clock.Set(t + Frame);
            overlay.Update();
        }
    }

    private sealed class RecordingSession(AdFormatKind format, IClock clock) : IFullscreenAdSession
    {
        private readonly List<string> _reports = new();

        /// <summary>
        /// The 5 here is the coin amount, not the countdown length, and interstitial requests carry
        /// the reward too.
        /// </summary>
        public FullscreenAdRequest Request { get; } =
            new(format, "unit", AdInfo.Empty("unit", format), new AdReward("coins", 5));

        public bool IsClosed { get; private set; }

        public string Course => string.Join(" ", _reports);

        public void ReportDisplayed() => Add("displayed");

        public void ReportRewarded() => Add("rewarded");

        public void ReportClosed()
        {
            IsClosed = true;
            Add("closed");
        }

        public void ReportDisplayFailed(string message)
        {
            IsClosed = true;
            Add("display failed");
        }

        /// <summary>
        /// The invariant culture keeps the decimal point, so 3.015625 matches the expected text
        /// whatever the machine's culture.
        /// </summary>
        private void Add(string what) =>
            _reports.Add(string.Create(CultureInfo.InvariantCulture, $"{what}@{clock.ElapsedSeconds}"));
    }
}
