using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Platform.Ui;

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

    private Button Boost(int kind) => Hud.RV_Panel!.GetChild(kind).GetComponent<Button>()!;

    [Fact]
    public void A_running_gauge_empties_and_counts_down_on_game_time_and_its_end_frees_the_button()
    {
        var village = _game.Village();
        var run = Hud.RvGaugeStart(0, 60, village);
        var boost = Hud.RV_Panel!.GetChild(0);
        Assert.False(Boost(0).Interactable);
        Assert.False(boost.At("Rv_Img").ActiveSelf);
        _game.StepSeconds(30);
        Assert.InRange(boost.At("Guage_Group/Guage_Img").GetComponent<Image>()!.FillAmount, 0.49f, 0.51f);
        Assert.Equal("30", boost.TextAt("Guage_Group/Time_Text"));
        Assert.True(Hud.RvGaugeEnd(0, village, run));
        Assert.True(Boost(0).Interactable);
        Assert.False(boost.At("Guage_Group").ActiveSelf);
        Assert.True(boost.At("Rv_Img").ActiveSelf);
    }

    [Theory]
    // A boost of the village left behind ends after a newer boost of the same kind was bought elsewhere.
    [InlineData(true, false)]
    // The same village bought the kind again (a free boost while a paid one runs): only the newer run frees it.
    [InlineData(false, false)]
    public void An_older_boost_ending_never_frees_a_button_that_a_newer_boost_holds(bool changeVillage, bool freedByOld)
    {
        var game = Managers.Game!;
        var first = _game.Village();
        var oldRun = Hud.RvGaugeStart(1, 60, first);
        if (changeVillage) game.ChangeStage(1);
        var second = _game.Village();
        Assert.True(Boost(1).Interactable == changeVillage, "a change of village resets the buttons");
        var newRun = Hud.RvGaugeStart(1, 60, second);

        Assert.Equal(freedByOld, Hud.RvGaugeEnd(1, first, oldRun));
        Assert.False(Boost(1).Interactable);
        Assert.True(Hud.RvGaugeEnd(1, second, newRun));
        Assert.True(Boost(1).Interactable);
    }

    [Fact]
    public void A_boost_ending_while_its_village_is_not_shown_leaves_the_buttons_alone()
    {
        var first = _game.Village();
        var run = Hud.RvGaugeStart(2, 60, first);
        Managers.Game!.ChangeStage(1);
        Boost(2).Interactable = false;
        Assert.False(Hud.RvGaugeEnd(2, first, run));
        Assert.False(Boost(2).Interactable);
    }
}
