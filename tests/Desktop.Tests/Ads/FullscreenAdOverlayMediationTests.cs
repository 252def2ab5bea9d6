using Conveyville.Desktop.Ads;

namespace Conveyville.Desktop.Tests.Ads;

public sealed class FullscreenAdOverlayMediationTests
{
    /// <summary>
    /// A binary fraction, so summed frame times stay exact and the equality checks on the clock
    /// hold.
    /// </summary>
    private const double Frame = 1 / 64.0;

    // Shown at 1.5 s; each report reaches the game with the next frame's notifications.
    [Theory]
    [InlineData(null, "loaded@1.015625 displayed@1.515625 revenue@1.515625 reward@6.515625", true)]
    [InlineData(3.0, "loaded@1.015625 displayed@1.515625 revenue@1.515625 hidden@3.03125", false)]
    [InlineData(8.0, "loaded@1.015625 displayed@1.515625 revenue@1.515625 reward@6.515625 hidden@8.03125", false)]
    public void A_rewarded_ad_shown_by_the_stand_in_plays_in_the_overlay_on_real_time_while_game_time_stands_still(
        double? tapAt, string expected, bool stillShowing)
    {
        using var save = new TempFolder("desktop");
        using var engine = new Engine(new EngineOptions { SaveDirectory = save.Path });
        using var standIns = DesktopSdks.Install(engine, save.Path);
        var overlay = new FullscreenAdOverlay(engine.Time.Real, engine.Screen, painter: null);
        engine.AddSystem(FramePhase.Input, overlay);
        var mediation = standIns.Mediation;
        mediation.Presenter = overlay;
        var rewarded = mediation.Rewarded;
        var course = new List<string>();
        void Note(string what) => course.Add(string.Create(CultureInfo.InvariantCulture, $"{what}@{engine.Time.RealSeconds}"));
        rewarded.Loaded += (_, _) => Note("loaded");
        rewarded.Displayed += (_, _) => Note("displayed");
        rewarded.RevenuePaid += (_, _) => Note("revenue");
        rewarded.ReceivedReward += (_, _, _) => Note("reward");
        rewarded.Hidden += (_, _) => Note("hidden");
        engine.Time.TimeScale = 0;

        mediation.Initialize();
        engine.Step(Frame);
        rewarded.Load("rv");
        var button = overlay.Layout.ButtonCenter;
        var pressed = false;
        while (engine.Time.RealSeconds < 12)
        {
            var now = engine.Time.RealSeconds;
            // Called one frame early because the step below moves the clock to 1.5, from where the
            // 5 s countdown runs.
            if (now == 1.5 - Frame) rewarded.Show("rv");
            // A tap at 3 presses at 3 and lifts at 3.015625, and its close reaches the game at
            // 3.03125. A null tapAt matches no frame.
            var down = !pressed && tapAt == now;
            overlay.HandlePointer(button, down);
            pressed = down;
            engine.Step(Frame);
        }

        Assert.Equal(expected, string.Join(" ", course));
        Assert.Equal(stillShowing, overlay.IsShowing);
        Assert.Equal(stillShowing, mediation.IsShowingFullscreenAd);
        Assert.Equal(0, engine.Time.GameSeconds);
    }
}
