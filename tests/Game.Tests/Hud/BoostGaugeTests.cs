using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Hud;

[Collection(GameCollection.Name)]
public sealed class BoostGaugeTests : IDisposable
{
    private readonly GameHarness _game = new();

    public BoostGaugeTests()
    {
        _game.Engine.SaveStore.SetInt("stageLevel", 1);
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    private UI_GameScene Hud => _game.Hud();

    // A minute's run of the village's, handed to the HUD as the village hands it over.
    private BoostRun Show(BoostKind kind, StageManager village)
    {
        var run = new BoostRun(village, kind, 60, _game.Engine.Time.GameSeconds);
        Hud.RvGaugeStart(run);
        return run;
    }

    private Button Boost(BoostKind kind) => Hud.RV_Panel!.GetChild((int)kind).GetComponent<Button>()!;

    [Fact]
    public void A_running_gauge_empties_and_counts_down_on_game_time_and_its_end_frees_the_button()
    {
        var village = _game.Shown;
        var run = Show(BoostKind.DoubleSpawn, village);
        var boost = Hud.RV_Panel!.GetChild(0);
        Assert.False(Boost(BoostKind.DoubleSpawn).Interactable);
        Assert.False(boost.At(HudNames.VideoMark).ActiveSelf);
        _game.StepSeconds(30);
        Assert.InRange(boost.At(HudNames.GaugeFill).GetComponent<Image>()!.FillAmount, 0.49f, 0.51f);
        Assert.Equal("30", boost.TextAt(HudNames.GaugeTimeText));
        Assert.True(Hud.RvGaugeEnd(run));
        Assert.True(Boost(BoostKind.DoubleSpawn).Interactable);
        Assert.False(boost.At(HudNames.GaugeGroup).ActiveSelf);
        Assert.True(boost.At(HudNames.VideoMark).ActiveSelf);
    }

    [Theory]
    // A boost of the village left behind ends after a newer boost of the same kind was bought elsewhere.
    [InlineData(true, false)]
    // The same village bought the kind again (a free boost while a paid one runs): only the newer run frees it.
    [InlineData(false, false)]
    public void An_older_boost_ending_never_frees_a_button_that_a_newer_boost_holds(bool changeVillage, bool freedByOld)
    {
        var game = Managers.Game!;
        var first = _game.Shown;
        var oldRun = Show(BoostKind.RailSpeed, first);
        if (changeVillage) game.ChangeStage(1);
        var second = _game.Shown;
        Assert.True(Boost(BoostKind.RailSpeed).Interactable == changeVillage, "a change of village resets the buttons");
        var newRun = Show(BoostKind.RailSpeed, second);

        Assert.Equal(freedByOld, Hud.RvGaugeEnd(oldRun));
        Assert.False(Boost(BoostKind.RailSpeed).Interactable);
        Assert.True(Hud.RvGaugeEnd(newRun));
        Assert.True(Boost(BoostKind.RailSpeed).Interactable);
    }

    [Fact]
    public void A_boost_ending_while_its_village_is_not_shown_leaves_the_buttons_alone()
    {
        var first = _game.Shown;
        var run = Show(BoostKind.VehicleSpeed, first);
        Managers.Game!.ChangeStage(1);
        Boost(BoostKind.VehicleSpeed).Interactable = false;
        Assert.False(Hud.RvGaugeEnd(run));
        Assert.False(Boost(BoostKind.VehicleSpeed).Interactable);
    }
}
