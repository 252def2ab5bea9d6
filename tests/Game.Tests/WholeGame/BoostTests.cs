/*
 * Checks how long each boost of a village lasts, what it changes while it runs and what its end
 * restores. Tests call the village's RV_ methods directly and advance simulated time through the
 * harness, then read the village's flag, its vehicle or rail values and the boost's HUD button. A
 * boost started with no arguments runs for 60 seconds, while the free ones here are started with
 * false and 20. Later tests overlap two boosts, within one village or across two, so that one ends
 * while the other still runs.
 */
using Conveyville.Game.Tests.Hud;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>The three timed boosts of a village and their gauges on the HUD.</summary>
[Collection(GameCollection.Name)]
public sealed class BoostTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh on each use, so after ChangeStage it gives the village now shown; tests keep the
    /// earlier one in a local.
    /// </summary>
    private StageManager Village => _game.Shown;

    /// <summary>
    /// The panel's children must stand in the order of the BoostKind numbers, since the kind's
    /// number is used as the child index.
    /// </summary>
    private SceneObject ButtonOf(BoostKind kind) => _game.Hud().RV_Panel!.GetChild((int)kind);

    private static bool Flag(StageManager village, BoostKind kind) => kind switch
    {
        BoostKind.DoubleSpawn => village.isRvDoubleSpawn,
        BoostKind.RailSpeed => village.isRvRailSpeedUp,
        _ => village.isRvVehicleSpeedUp,
    };

    private static void Start(StageManager village, BoostKind kind, bool notFree, float seconds)
    {
        switch (kind)
        {
            case BoostKind.DoubleSpawn: village.RV_DoubleSpawn(notFree, seconds); break;
            case BoostKind.RailSpeed: village.RV_RailSpeedUp(notFree, seconds); break;
            default: village.RV_VehicleSpeedUp(notFree, seconds); break;
        }
    }

    [Theory]
    [InlineData(BoostKind.DoubleSpawn, true, 60, "Rv=A_StageNum-0_RvDoubleSpawn")]
    [InlineData(BoostKind.RailSpeed, true, 60, "Rv=A_StageNum-0_RvRailSpeedUp")]
    [InlineData(BoostKind.VehicleSpeed, true, 60, "Rv=A_StageNum-0__RvVehicleSpeedUp")]
    [InlineData(BoostKind.DoubleSpawn, false, 20, "")]
    [InlineData(BoostKind.RailSpeed, false, 20, "")]
    [InlineData(BoostKind.VehicleSpeed, false, 20, "")]
    public void A_boost_runs_its_gauge_and_counter_down_and_ends_on_time(BoostKind kind, bool notFree, float seconds, string events)
    {
        _game.Start(returningPlayer: true, frames: 1);
        var village = Village;
        var boost = ButtonOf(kind);
        var button = boost.GetComponent<Button>()!;
        var gauge = boost.At(HudNames.GaugeFill).GetComponent<Image>()!;
        // Events are counted from here, so those sent during startup stay out of the final
        // comparison.
        var mark = _game.AnalyticsEvents.Count;

        Start(village, kind, notFree, seconds);
        _game.StepFrames();
        Assert.True(Flag(village, kind));
        Assert.False(button.Interactable);
        Assert.True(boost.At(HudNames.GaugeGroup).ActiveSelf);
        Assert.False(boost.At(HudNames.VideoMark).ActiveSelf);
        Assert.InRange(gauge.FillAmount, 0.99f, 1f);
        Assert.Equal(((int)seconds).ToString(System.Globalization.CultureInfo.InvariantCulture), boost.TextAt(HudNames.GaugeTimeText));
        // The double-spawn and rail buttons are revealed by their boost; the vehicle one is not.
        Assert.Equal(kind != BoostKind.VehicleSpeed, boost.ActiveSelf);

        _game.StepSeconds(seconds / 2);
        Assert.InRange(gauge.FillAmount, 0.49f, 0.51f);
        Assert.Equal(((int)seconds / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), boost.TextAt(HudNames.GaugeTimeText));
        Assert.True(Flag(village, kind));

        // One frame has passed since the start, then two halves less two frames: for 60 seconds
        // that makes 60 seconds less one frame, so the flag must still be set. Three more frames
        // go just past the end.
        _game.StepSeconds(seconds / 2 - 2 * GameHarness.Frame);
        Assert.True(Flag(village, kind));
        _game.StepFrames(3);
        Assert.False(Flag(village, kind));
        Assert.True(button.Interactable);
        Assert.False(boost.At(HudNames.GaugeGroup).ActiveSelf);
        Assert.True(boost.At(HudNames.VideoMark).ActiveSelf);
        Assert.Equal(1f, gauge.FillAmount);
        Assert.Equal(events, string.Join("|", _game.GameEventsFrom(mark)));
    }

    [Fact]
    public void The_vehicle_boost_doubles_every_vehicle_at_once_including_one_bought_during_it()
    {
        _game.Start(save => save.SetInt("Stage_0_Vehicle_Spawn_Level", 2), returningPlayer: true, frames: 1);
        var village = Village;
        float[] Speeds() => village._vehicleList.Select(v => v.Agent!.Speed).ToArray();
        Assert.Equal([2f, 2f], Speeds());

        village.RV_VehicleSpeedUp();
        Assert.Equal([4f, 4f], Speeds());
        _game.StepSeconds(10);
        // Row 0 adds a third vehicle while the boost has 50 seconds left, and it must start at 4,
        // not at 2.
        village.VehicleUpgrade(0, false);
        Assert.Equal([4f, 4f, 4f], Speeds());

        _game.StepSeconds(50.1);
        Assert.Equal([2f, 2f, 2f], Speeds());
    }

    [Fact]
    public void A_vehicle_boost_ending_off_screen_gives_its_own_vehicles_their_normal_speed_while_the_village_shown_has_its_boost()
    {
        var game = _game.Start(save =>
        {
            save.SetInt("stageLevel", 1);
            save.SetInt("Stage_0_Vehicle_Spawn_Level", 2);
        }, returningPlayer: true, frames: 1).Session;
        // ChangeStage takes a step relative to the current village: from level 1, -1 shows the
        // first village and a later 1 returns.
        game.ChangeStage(-1);
        var first = Village;
        first.RV_VehicleSpeedUp();
        Assert.Equal([4f, 4f], first._vehicleList.Select(v => v.Agent!.Speed));
        _game.StepSeconds(10);
        game.ChangeStage(1);
        Village.RV_VehicleSpeedUp();
        // The first boost is now 60.1 seconds old and over, the second 50.1 seconds old and still
        // running.
        _game.StepSeconds(50.1);

        Assert.False(first.isRvVehicleSpeedUp);
        Assert.True(Village.isRvVehicleSpeedUp);
        Assert.Equal([2f, 2f], first._vehicleList.Select(v => v.Agent!.Speed));
    }

    [Fact]
    public void The_rail_boost_gives_back_the_rail_time_of_the_level_and_never_steps_faster_than_the_floor()
    {
        _game.Start(save => save.SetInt("Stage_0_Rail_Level", 4), returningPlayer: true, frames: 1);
        var village = Village;
        Assert.Equal(0.4f, village._railSpeed, 5);
        village.RV_RailSpeedUp();
        // The boost leaves _railSpeed at 0.4, since half of it, 0.2, is above the 0.05 floor.
        Assert.Equal(0.4f, village._railSpeed, 5);
        _game.StepSeconds(60.1);
        Assert.Equal(0.4f, village._railSpeed, 5);

        // A development rail time whose half would be below 0.05 s runs the boost at 0.05 s steps.
        village._railSpeed = 0.06f;
        village.RV_RailSpeedUp(false, 20);
        // Half of 0.06 would be 0.03, so the stored time is raised to 0.1, whose half is the 0.05
        // floor. The end then brings back 0.4 from the rail level, not the 0.06 set by hand.
        Assert.Equal(0.1f, village._railSpeed, 5);
        _game.StepSeconds(20.1);
        Assert.Equal(0.4f, village._railSpeed, 5);
    }

    [Fact]
    public void A_free_boost_started_while_a_bought_one_runs_never_cuts_the_bought_one_short()
    {
        _game.Start(returningPlayer: true, frames: 1);
        var village = Village;
        village.RV_RailSpeedUp();
        _game.StepSeconds(10);
        village.RV_RailSpeedUp(false, 20);
        // This reaches 35 seconds after the purchase. The free boost's time was up at 30, but the
        // bought one runs until 60, and the last wait goes to 60.1.
        _game.StepSeconds(25);
        Assert.True(village.isRvRailSpeedUp, "the free boost's end cleared the bought boost 25 s early");
        Assert.False(ButtonOf(BoostKind.RailSpeed).GetComponent<Button>()!.Interactable);
        _game.StepSeconds(25.1);
        Assert.False(village.isRvRailSpeedUp);
        Assert.True(ButtonOf(BoostKind.RailSpeed).GetComponent<Button>()!.Interactable);
    }

    [Theory]
    // The same village shown again: its flags were cleared, and a new boost was bought.
    [InlineData(0)]
    // Another village shown, which bought the same kind.
    [InlineData(1)]
    public void An_older_boost_ending_leaves_the_newer_one_and_its_button_alone(int next)
    {
        var game = _game.Start(save => save.SetInt("stageLevel", 1), returningPlayer: true, frames: 1).Session;
        game.ChangeStage(-1);
        var first = Village;
        first.RV_DoubleSpawn();
        _game.StepSeconds(10);
        game.ChangeStage(next);
        Assert.False(Village.isRvDoubleSpawn);
        Village.RV_DoubleSpawn();
        // At 65 seconds overall the older boost's 60 are up, while the newer one is 55 seconds old
        // and must keep its flag set and its button locked.
        _game.StepSeconds(55);
        Assert.True(Village.isRvDoubleSpawn);
        Assert.False(ButtonOf(BoostKind.DoubleSpawn).GetComponent<Button>()!.Interactable);
        _game.StepSeconds(5.1);
        Assert.False(Village.isRvDoubleSpawn);
        Assert.True(ButtonOf(BoostKind.DoubleSpawn).GetComponent<Button>()!.Interactable);
    }
}
