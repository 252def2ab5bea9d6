/*
 * Covers the path of a full-screen ad from a Show call through a presenter and back to the ad
 * events. A show reaches the presenter at the next frame as a session, and what the presenter
 * reports on that session comes out as events one frame later. HoldingPresenter only collects
 * sessions, so tests can make the reports themselves; others use a throwing presenter, the
 * automatic one, or a playback object with times passed in. The rig records events as text with
 * time, ad kind, event and unit, and the tests compare those lines.
 */
using static Conveyville.Platform.Tests.Sdk.MediationRig;

namespace Conveyville.Platform.Tests.Sdk;

public class FullscreenAdPresenterTests
{
    private sealed class HoldingPresenter : IFullscreenAdPresenter
    {
        public List<IFullscreenAdSession> Sessions { get; } = new();

        public void Present(IFullscreenAdSession session) => Sessions.Add(session);
    }

    /// <summary>
    /// Returns a rig with an interstitial and a rewarded ad loaded and the clock at 1 s. The load
    /// events are cleared, so what a test finds in Seen comes from showing.
    /// </summary>
    private static MediationRig LoadedRig(IFullscreenAdPresenter presenter)
    {
        var rig = new MediationRig();
        rig.Ads.Presenter = presenter;
        rig.Ads.Interstitials.Load(Inter);
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame(1);
        rig.Seen.Clear();
        return rig;
    }

    [Fact]
    public void The_presenter_gets_the_ad_at_the_next_frame_and_its_reports_arrive_a_frame_later()
    {
        var presenter = new HoldingPresenter();
        var rig = LoadedRig(presenter);
        rig.Ads.EnqueueShow(Reward, AdShowOutcome.FailsToDisplay()); // the presenter decides, not the script
        rig.Ads.Rewarded.Show(Reward, "shop");
        Assert.Empty(presenter.Sessions);
        rig.Frame();
        var session = Assert.Single(presenter.Sessions);
        Assert.Equal((AdFormatKind.Rewarded, Reward, "REWARDED", "shop"), (session.Request.Format, session.Request.AdUnitId, session.Request.Info.AdFormat, session.Request.Info.Placement));

        session.ReportDisplayed();
        // A report is only queued; the event appears with the next frame, never inside the
        // presenter's own call.
        Assert.Empty(rig.Seen);
        rig.Frame();
        session.ReportRewarded();
        // The second reward, the second close and the failure after closing must leave no trace in
        // the events.
        session.ReportRewarded();
        session.ReportClosed();
        session.ReportClosed();
        session.ReportDisplayFailed("late");
        rig.Frame();

        // The clock stood at 1 s after loading. The show takes one frame of 1/64 s to reach the
        // presenter and the report another, giving 1.031; the next frame gives 1.047.
        Assert.Equal(new[] { "1.031 RV Displayed rv-unit", "1.031 RV Revenue rv-unit", "1.047 RV Reward rv-unit", "1.047 RV Hidden rv-unit" }, rig.Seen);
        Assert.True(session.IsClosed);
        Assert.False(rig.Ads.IsShowingFullscreenAd);
        // The scripted outcome is still waiting, which shows that a show handled by a presenter
        // does not use it up.
        Assert.Equal(1, rig.Ads.PendingShowOutcomes(Reward));
    }

    /// <summary>
    /// The first item lists the reports in order, the second the events expected. Closing without a
    /// displayed report still yields Displayed and Revenue first, and a reward after closing is
    /// still delivered. A failure counts only before display: it then ends the course and later
    /// reports are ignored, while after display it is itself ignored.
    /// </summary>
    public static TheoryData<string, string[]> OutOfOrderReports => new()
    {
        { "close", new[] { "Displayed", "Revenue", "Hidden" } },
        { "reward close", new[] { "Displayed", "Revenue", "Reward", "Hidden" } },
        { "close reward", new[] { "Displayed", "Revenue", "Hidden", "Reward" } },
        { "fail close reward", new[] { "DisplayFailed AdDisplayFailed" } },
        { "displayed fail close", new[] { "Displayed", "Revenue", "Hidden" } },
    };

    [Theory]
    [MemberData(nameof(OutOfOrderReports))]
    public void Presenter_reports_in_any_order_give_a_well_formed_course(string reports, string[] expected)
    {
        var presenter = new HoldingPresenter();
        var rig = LoadedRig(presenter);
        rig.Ads.Rewarded.Show(Reward);
        rig.Frame();
        var session = presenter.Sessions[0];
        foreach (var report in reports.Split(' '))
        {
            switch (report)
            {
                case "displayed": session.ReportDisplayed(); break;
                case "reward": session.ReportRewarded(); break;
                case "close": session.ReportClosed(); break;
                case "fail": session.ReportDisplayFailed("no surface"); break;
            }
        }

        rig.Frame();
        // The time is cut off at the first space, since only the order and kind of events matter
        // here.
        Assert.Equal(expected.Select(e => "RV " + e + " rv-unit"), rig.Seen.Select(s => s[(s.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void A_throwing_presenter_turns_into_a_display_failure()
    {
        var rig = LoadedRig(new ThrowingPresenter());
        rig.Ads.Interstitials.Show(Inter);
        // The first frame calls the presenter, which throws; the second delivers the failure, and
        // the ad no longer counts as showing.
        rig.Frames(2);
        Assert.Equal(new[] { "1.031 IS DisplayFailed AdDisplayFailed is-unit" }, rig.Seen);
        Assert.Equal("full-screen ad presenter: no window", Assert.Single(rig.LogSink.Messages(Conveyville.Platform.SystemServices.LogSeverity.Exception)));
        Assert.False(rig.Ads.IsShowingFullscreenAd);
    }

    private sealed class ThrowingPresenter : IFullscreenAdPresenter
    {
        public void Present(IFullscreenAdSession session) => throw new InvalidOperationException("no window");
    }

    /// <summary>
    /// With timings of 3 and 5 seconds the interstitial closes at 1.031 + 3 = 4.031 and the
    /// rewarded ad at 1.031 + 5 = 6.031, its reward just before. Skipping closes it one frame after
    /// display, with no reward.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "1.031 IS Displayed", "1.031 IS Revenue", "4.031 IS Hidden" })]
    [InlineData(true, false, new[] { "1.031 RV Displayed", "1.031 RV Revenue", "6.031 RV Reward", "6.031 RV Hidden" })]
    [InlineData(true, true, new[] { "1.031 RV Displayed", "1.031 RV Revenue", "1.047 RV Hidden" })]
    public void The_automatic_presenter_plays_on_real_time(bool rewarded, bool skip, string[] expected)
    {
        var rig = new MediationRig();
        var presenter = new Conveyville.StandIns.Mediation.AutomaticFullscreenAdPresenter(rig.Queue, new FullscreenAdTimings(3, 5)) { SkipRewarded = skip };
        rig.Ads.Presenter = presenter;
        rig.Ads.Interstitials.Load(Inter);
        rig.Ads.Rewarded.Load(Reward);
        rig.Frame(1);
        rig.Seen.Clear();
        if (rewarded) rig.Ads.Rewarded.Show(Reward);
        else rig.Ads.Interstitials.Show(Inter);

        // Six seconds of frames carry the clock from 1 s to 7 s, past the last expected event at
        // 6.031.
        rig.Frames(64 * 6);

        Assert.Equal(expected, rig.Seen.Select(s => s[..s.LastIndexOf(' ')]));
        Assert.Equal(1, presenter.PresentedCount);
    }

    [Fact]
    public void Playback_gives_the_interstitial_close_button_after_its_delay_and_the_reward_at_the_countdown_end()
    {
        var presenter = new HoldingPresenter();
        var rig = LoadedRig(presenter);
        rig.Ads.Interstitials.Show(Inter);
        rig.Frame();
        // Playback takes the current time as an argument, so 10 is simply its start and has no tie
        // to the rig's clock. Frames are stepped only to deliver the reports.
        var inter = new FullscreenAdPlayback(presenter.Sessions[0], 10, new FullscreenAdTimings(3, 5));
        Assert.Equal((2.0, false), (inter.SecondsLeft(11), inter.CanClose(11)));
        // The button opens at 10 + 3 = 13. Closing at 12.5 is refused and returns false, while
        // exactly 13 is accepted, so the limit is inclusive.
        Assert.False(inter.Close(12.5));
        Assert.True(inter.Close(13));
        Assert.True(inter.IsFinished);
        // This frame delivers the closing of the first ad before the second is shown.
        rig.Frame();

        rig.Ads.Rewarded.Show(Reward);
        rig.Frame();
        var rewarded = new FullscreenAdPlayback(presenter.Sessions[1], 20, new FullscreenAdTimings(3, 5));
        // Closing before 20 + 5 = 25 would forfeit the reward. At exactly 25 an update grants it,
        // and from then on closing is no longer a skip.
        Assert.True(rewarded.WouldSkip(24));
        rewarded.Update(24.5);
        Assert.False(rewarded.IsRewardGranted);
        rewarded.Update(25);
        Assert.True(rewarded.IsRewardGranted);
        Assert.False(rewarded.WouldSkip(25));
        Assert.True(rewarded.Close(26));
        rig.Frame();

        // Both the time and the unit are cut off, leaving ad kind and event. The test reports
        // nothing on the sessions itself, so these events come from the playback objects.
        Assert.Equal(new[] { "IS Displayed", "IS Revenue", "IS Hidden", "RV Displayed", "RV Revenue", "RV Reward", "RV Hidden" },
            rig.Seen.Select(s => s[(s.IndexOf(' ') + 1)..s.LastIndexOf(' ')]));
    }
}
