using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Hud;

/// <summary>The first village played with the finger only: world buy button, upgrade list, machine panel, orders.</summary>
[Collection(GameCollection.Name)]
public sealed class FirstVillagePlayTests : IDisposable
{
    private const int Minute = 60 * 64;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_player_buys_machines_and_upgrades_and_claims_an_order_through_taps_alone()
    {
        // One small order in the first slot, so the claim comes within a minute of play.
        _game.Engine.SaveStore.Set("Order_0_0", new
        {
            person = 0, orderCount = 1, orderType = new[] { 0 }, blockCount = new[] { 10 },
            rewardCount = 50.0, isComplete = false, waitTerm = 1800f, currentTerm = 0f
        });
        // A returning player with the tutorial off: its hooks, which close the list on the first truck, have their own tests.
        _game.Engine.SaveStore.SetBool("isFirst", false);
        _game.Start();
        Tutorial.TutorialManager._instance!.isComplete = true;
        _game.StepFrames();
        var save = _game.Engine.SaveStore;
        var hud = _game.Hud();
        var village = _game.Shown;
        var game = Managers.Game!;
        var buy = village._machineCanvas!.GetChild(1).GetComponent<Button>()!;
        Assert.Equal("0", hud.Money_Text!.Content);

        // The first machine is free: tap the price above it.
        _game.TapOn(buy);
        Assert.Equal(1, save.GetInt("Stage_0_BlockMachineCount"));
        Assert.True(village._blockMachineList[0].SceneObject.ActiveSelf);

        // Its red blocks ride into the storage; the counter shows them.
        _game.RunUntil(() => village._blockStorage!._blockCountArray[0] >= 10, 3 * Minute);
        Assert.Equal(village._blockStorage!._blockCountArray[0].ToString(System.Globalization.CultureInfo.InvariantCulture), hud._blockCountTexts[0]!.Content);

        // The order for ten red blocks can be claimed.
        _game.TapOn(hud.Order_Button);
        _game.StepSeconds(1.5);
        var claim = hud.Order_Group!.GetChild(0).At(HudNames.ClaimButton).GetComponent<Button>()!;
        Assert.True(claim.Interactable);
        var red = village._blockStorage._blockCountArray[0];
        _game.TapOn(claim);
        Assert.Equal(50, game.money);
        Assert.Equal("50", hud.Money_Text.Content);
        Assert.Equal(red - 10, village._blockStorage._blockCountArray[0]);
        Assert.Equal(1, save.GetInt("orderCountStack"));
        Assert.True(hud.Order_Group.GetChild(0).At(HudNames.WaitImg).ActiveSelf);
        _game.TapOn(hud.Order_Close_Button);
        Assert.False(hud.Order_Panel!.ActiveSelf);

        // The first truck is free too: from the upgrade list.
        _game.TapOn(hud.Scroll_Button);
        _game.StepSeconds(0.5);
        var truckRow = hud._scrollUpgButtons[0]!;
        Assert.True(truckRow.Interactable);
        _game.TapOn(truckRow);
        Assert.Equal(1, save.GetInt("Stage_0_Vehicle_Spawn_Level"));
        Assert.Single(village._vehicleList);
        _game.TapOn(hud.Scroll_Close_Button);

        // The second machine takes 40 of the 50.
        var secondPrice = village._blockMachine_Prices[1];
        Assert.True(buy.Interactable);
        _game.TapOn(buy);
        Assert.Equal(2, save.GetInt("Stage_0_BlockMachineCount"));
        Assert.Equal(50 - secondPrice, game.money);
        Assert.Equal(50 - secondPrice, save.GetDouble("money"));

        // Deliveries pay for the first machine's upgrade, bought from its panel after a tap on the machine.
        var machine = village._blockMachineList[0];
        var upgradePrice = machine._upgradePrices[0];
        _game.RunUntil(() => game.money >= upgradePrice, 5 * Minute);
        _game.Tap(machine.SceneObject.Name);
        Assert.True(hud.BlockMachine_Panel!.ActiveSelf);
        Assert.Same(machine, village._selectBlockMachine);
        _game.StepSeconds(0.5);
        Assert.True(hud.BlockMachine_Upgrade_Button!.Interactable);
        var money = game.money;
        _game.TapOn(hud.BlockMachine_Upgrade_Button);
        Assert.Equal(1, save.GetInt("BlockMachine_0_0"));
        Assert.Equal(money - upgradePrice, game.money);
        Assert.Equal("5s", hud.BlockMachine_Status_Text!.Content);

        // And its colour changes from the panel.
        _game.TapOn(hud._blockMachineColorButtons[2]);
        Assert.Equal(2, (int)machine._spawnBlockType);
        Assert.False(hud._blockMachineColorButtons[2]!.Interactable);
        _game.TapOn(hud.BlockMachine_Close_Button);
        Assert.False(hud.BlockMachine_Panel.ActiveSelf);
        Assert.Empty(_game.LogOf(Platform.SystemServices.LogSeverity.Error));
        Assert.Empty(_game.LogOf(Platform.SystemServices.LogSeverity.Exception));
    }

    [Fact]
    public void A_tap_on_the_HUD_never_reaches_the_world_behind_it_and_a_tap_on_the_world_closes_the_panels()
    {
        _game.Start();
        _game.StepFrames();
        var hud = _game.Hud();
        _game.TapOn(hud.Scroll_Button);
        _game.StepSeconds(0.5);
        foreach (var name in new[] { HudNames.UpgradeNameText, HudNames.ExplainText, HudNames.UpgradeImage })
        {
            _game.TapOn(hud._scrollUpgContent[1]!.At(name));
            Assert.True(hud.Scroll_Panel!.ActiveSelf, $"a tap on the row's {name} reached the world");
        }
        _game.TapOn(hud.Money_Text);
        _game.TapOn(hud._blockCountTexts[0]);
        Assert.True(hud.Scroll_Panel!.ActiveSelf);

        // The middle of the screen above the list shows the village: a tap there closes the panels.
        _game.TapAt(new System.Numerics.Vector2(_game.Engine.Screen.Width / 2f, _game.Engine.Screen.Height * 0.7f));
        Assert.False(hud.Scroll_Panel.ActiveSelf);
    }
}
