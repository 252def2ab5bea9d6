/*
 * Checks what the player can buy in a village: the four rows of the upgrade list, the machines and
 * the upgrade of a selected machine. Most tests call Started for a running first village, write
 * prices, levels or money straight into its fields, and then have the game redraw or tap a button.
 * The results are read back from the HUD, the village, the save store and the recorded analytics
 * events. Fields written by hand do not redraw anything here, so a check call or a panel change
 * has to come before the HUD is read.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Hud;

/// <summary>
/// The game keeps its state in the static Managers, so these tests must not overlap with others
/// that use it; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// The index is the row number, in the same order as the cases in SetRow: spawn, speed,
    /// capacity, rail.
    /// </summary>
    private static readonly string[] LevelKeys =
        ["Stage_0_Vehicle_Spawn_Level", "Stage_0_Vehicle_Speed_Level", "Stage_0_Vehicle_Capacity_Level", "Stage_0_Rail_Level"];

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private StageManager Started()
    {
        _game.Start();
        _game.StepFrames();
        return _game.Shown;
    }

    /// <summary>
    /// Gives a row a table of equal prices and a level, without paying or redrawing. The level may
    /// equal the length, which is the state where nothing is left to buy.
    /// </summary>
    private static void SetRow(StageManager village, int row, int level, int length, double price)
    {
        var prices = Enumerable.Repeat(price, length).ToArray();
        switch (row)
        {
            case 0: village._spawnLevel_Prices = prices; village._vehicle_Spawn_Level = level; break;
            case 1: village._speedLevel_Prices = prices; village._vehicle_Speed_Level = level; break;
            case 2: village._capacityLevel_Prices = prices; village._vehicle_Capacity_Level = level; break;
            // Row 3 lands here, and so would any other number, so callers must pass 0 to 3.
            default: village._railSpeedLevel_Prices = prices; village._rail_Speed_Level = level; break;
        }
    }

    /// <summary>
    /// The cases sit on the limits: money equal to the price is enough, 499 against 500 is not, a
    /// price of 0 can be paid with 0, and a level equal to the length shows Max however much money
    /// there is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 500.0, 500.0, "500", true)]
    [InlineData(1, 2, 5, 499.0, 500.0, "500", false)]
    [InlineData(2, 4, 5, 1e6, 1500.0, "1500", true)]
    [InlineData(3, 0, 5, 0.0, 0.0, "0", true)]
    [InlineData(3, 5, 5, 1e6, 100.0, "Max", false)]
    [InlineData(0, 50, 50, 1e6, 100.0, "Max", false)]
    public void A_row_shows_its_price_against_the_money_or_Max_at_the_end_of_its_table(
        int row, int level, int length, double money, double price, string shown, bool pressable)
    {
        var village = Started();
        SetRow(village, row, level, length, price);
        Managers.Game!.money = money;
        village.CheckScrollUpgradePrice();

        var button = _game.Hud()._scrollUpgButtons[row]!;
        var priceText = button.SceneObject.At(HudNames.UpgradePriceText).GetComponent<Text>()!;
        // Levels index the price table from 0, so a level equal to the length has no price left to
        // show.
        var atMax = level >= length;
        Assert.Equal(shown, priceText.Content);
        Assert.Equal(pressable, button.Interactable);
        // The free upgrade is offered in just one state, a row with levels left that the money
        // does not cover. With 499 against 500 it shows; at Max the row is not pressable either,
        // yet the offer stays hidden.
        Assert.Equal(!pressable && !atMax, button.SceneObject.At(HudNames.FreeUpgradeButton).ActiveSelf);
        // Max keeps the white text although its button is disabled; the other colour is for a
        // price the player cannot pay.
        Assert.Equal(pressable || atMax ? Color.White : Color.FromHex("#FF4D00"), priceText.Color);
        Assert.Equal(village.scrollUpName[row], _game.Hud()._scrollUpgContent[row]!.TextAt(HudNames.UpgradeNameText));
        Assert.Same(village.scrollUpImg[row], _game.Hud()._scrollUpgContent[row]!.At(HudNames.UpgradeImage).GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(0, "Add Truck", "Upgrade_AddVehicle")]
    [InlineData(2, "Add Truck", "Upgrade_AddVehicle")]
    [InlineData(3, "Add Wagon", "Upgrade_AddWagon")]
    [InlineData(4, "Add Wagon", "Upgrade_AddWagon")]
    public void The_first_row_names_and_pictures_the_vehicle_it_adds(int village, string name, string picture)
    {
        // The village is chosen through the save before the game starts, so the row is filled from
        // the loaded stage and not from a later switch.
        _game.Start(save => save.SetInt("stageLevel", village), returningPlayer: true, frames: 1);
        _game.Shown.CheckScrollUpgradePrice();
        var row = _game.Hud()._scrollUpgContent[0]!;
        Assert.Equal(name, row.TextAt(HudNames.UpgradeNameText));
        Assert.Equal(picture, row.At(HudNames.UpgradeImage).GetComponent<Image>()!.Sprite?.Name);
    }

    [Theory]
    [InlineData(0, "Vehicle", "A_StageNum-0_AddVehicle-1")]
    [InlineData(1, "Vehicle", "A_StageNum-0_SpeedUp-1")]
    [InlineData(2, "Vehicle", "A_StageNum-0_CapacityUp-1")]
    [InlineData(3, "BlockMachine", "A_StageNum-0_RailUpgrade-1")]
    public void Tapping_a_row_pays_its_price_raises_its_level_saves_every_level_and_sends_its_event(int row, string eventName, string value)
    {
        var village = Started();
        SetRow(village, row, 0, 5, 250);
        // The test relies on a balance of 0 before this call: 1000 added and 250 paid must leave
        // exactly 750.
        Managers.Game!.CalcMoney(1000);
        var vehicles = village._vehicleList.Count;
        var hud = _game.Hud();
        _game.TapOn(hud.Scroll_Button);
        // The list needs time to open before its buttons can be tapped where they lie.
        _game.StepSeconds(0.5);

        _game.TapOn(hud._scrollUpgButtons[row]);

        Assert.Equal(750, Managers.Game.money);
        Assert.Equal(1, village.RowLevel(row));
        var save = _game.Engine.SaveStore;
        // The default of -1 tells a level saved as 0 from a key that was never written, so the
        // three untouched rows must be saved too.
        for (var r = 0; r < 4; r++) Assert.Equal(r == row ? 1 : 0, save.GetInt(LevelKeys[r], -1));
        Assert.Equal(village._blockMachineCount, save.GetInt("Stage_0_BlockMachineCount", -1));
        Assert.Equal(vehicles + (row == 0 ? 1 : 0), village._vehicleList.Count);
        if (row == 3) Assert.Equal(0.475f, village._railSpeed);
        // The price text stays at 250 because the next level costs the same in this table; level 1
        // of 5 is not the end.
        Assert.Equal("250", hud._scrollUpgButtons[row]!.SceneObject.TextAt(HudNames.UpgradePriceText));
        // The event need not be recorded at the moment of the tap, so the game runs on until it
        // turns up.
        _game.RunUntil(() => _game.AnalyticsEvents.Any(e => e.Name == eventName), 60 * 64);
        Assert.Contains((eventName, value), _game.AnalyticsEvents);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_free_upgrade_that_arrives_after_its_row_reached_the_end_changes_nothing(int row)
    {
        var village = Started();
        // Level 5 in a table of 5 stands one past the last price, so an upgrade that went ahead
        // would have no entry to use.
        SetRow(village, row, 5, 5, 100);
        var (vehicles, rail) = (village._vehicleList.Count, village._railSpeed);
        // Called directly because the row's button is disabled at Max and could not deliver it.
        village.VehicleUpgrade(row, false);
        Assert.Equal(5, village.RowLevel(row));
        Assert.Equal((vehicles, rail), (village._vehicleList.Count, village._railSpeed));
        Assert.Equal("Max", _game.Hud()._scrollUpgButtons[row]!.SceneObject.TextAt(HudNames.UpgradePriceText));
    }

    [Fact]
    public void Buying_every_machine_saves_each_count_sends_each_event_and_hides_the_buy_button_at_the_end()
    {
        var village = Started();
        var machines = village._blockMachineList.Count;
        Assert.True(machines >= 2, "the first village sells at least two machines");
        var canvas = village._machineCanvas!;
        for (var bought = 0; bought < machines; bought++)
        {
            // Exactly the price is put in place each round, so the purchase must bring the balance
            // to 0 and no money carries over to the next machine.
            Managers.Game!.money = village._blockMachine_Prices[bought];
            // Money was set through the field, so the button's state has to be worked out again
            // before it is read.
            village.CheckMoney();
            Assert.True(canvas.ActiveSelf);
            var button = canvas.GetChild(1).GetComponent<Button>()!;
            Assert.True(button.Interactable, $"machine {bought + 1} is affordable with exactly its price");
            Assert.True(button.Click());
            Assert.Equal(bought + 1, village._blockMachineCount);
            Assert.Equal(bought + 1, _game.Engine.SaveStore.GetInt("Stage_0_BlockMachineCount"));
            Assert.Equal(0, Managers.Game.money);
            Assert.True(village._blockMachineList[bought].SceneObject.ActiveSelf);
        }
        Assert.False(canvas.ActiveSelf);
        // One call beyond the last machine must leave the count where it is.
        village.AddBlockMachine();
        Assert.Equal(machines, village._blockMachineCount);
        _game.RunUntil(() => _game.AnalyticsEvents.Count(e => e.Name == "BlockMachine") >= machines, 60 * 64);
        // Comparing the whole sequence checks order as well as content: counts 1, 2, 3 and so on,
        // with no gap or repeat among the recorded events.
        Assert.Equal(
            Enumerable.Range(1, machines).Select(n => $"A_StageNum-0_MachineCount-{n}"),
            _game.AnalyticsEvents.Where(e => e.Name == "BlockMachine").Select(e => e.Value!));
    }

    [Fact]
    public void The_buy_button_is_not_pressable_a_coin_short_of_the_price()
    {
        var village = Started();
        var price = village._blockMachine_Prices[village._blockMachineCount];
        // A free machine would make one coin short a negative balance, so a price of 0 is replaced
        // in the table as well as in the local variable; 99 is then tested against 100.
        if (price == 0) village._blockMachine_Prices[village._blockMachineCount] = price = 100;
        Managers.Game!.money = price - 1;
        village.CheckMoney();
        var button = village._machineCanvas!.GetChild(1).GetComponent<Button>()!;
        Assert.False(button.Interactable);
        Assert.False(button.Click());
        Assert.Equal(0, village._blockMachineCount);
    }

    [Fact]
    public void The_machine_panel_upgrade_pays_and_redraws_the_selected_machine()
    {
        var village = Started();
        village.AddBlockMachine(false);
        var machine = village._blockMachineList[0];
        machine._upgradePrices = [100, 200, 300, 400, 500];
        // The panel draws the selected machine, so the selection has to be made before the panel
        // is opened.
        village._selectBlockMachine = machine;
        Managers.Game!.CalcMoney(150);
        var hud = _game.Hud();
        hud.ChangePanel((int)HudPanel.Machine);
        _game.StepSeconds(0.5);
        // At level 0 the panel shows the first price, the interval of 6 seconds and the second
        // that the upgrade takes off.
        Assert.Equal(("100", "6s", "-1s"), (hud.BlockMachine_Upgrade_Price_Text!.Content, hud.BlockMachine_Status_Text!.Content, hud.BlockMachine_UpgradeValue_Text!.Content));

        _game.TapOn(hud.BlockMachine_Upgrade_Button);

        Assert.Equal((1, 5f), (machine._level, machine._spawnInterval));
        Assert.Equal(50, Managers.Game.money);
        Assert.Equal(("200", "5s"), (hud.BlockMachine_Upgrade_Price_Text.Content, hud.BlockMachine_Status_Text.Content));
        // The 50 coins left do not cover the next price of 200.
        Assert.False(hud.BlockMachine_Upgrade_Button!.Interactable);
    }
}
