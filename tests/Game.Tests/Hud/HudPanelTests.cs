/*
 * Tests the HUD of the started game: how its controls are bound to fields, which panels open and
 * close, and what the order rows, colour buttons and boost popup show. The constructor starts the
 * real game, and the tests then call the HUD's methods directly and read the resulting scene
 * objects. Panels are reached by field name through reflection, so those names are part of what is
 * tested. The last two tests build the HUD template themselves, to alter it or to check its
 * contract.
 */
using System.Reflection;
using Conveyville.Game.Content.Hud;
using Conveyville.Game.Framework;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Tests.Hud;

[Collection(GameCollection.Name)]
public sealed class HudPanelTests : IDisposable
{
    /// <summary>
    /// The panels ChangePanel has to close. Unlock_Panel is left out on purpose, because it must
    /// stay open; the test adds it by hand where needed.
    /// </summary>
    private static readonly string[] Closable = ["FactoryBase_Panel", "BlockMachine_Panel", "Scroll_Panel", "Order_Panel", "Setting_Panel", "Shop_Panel"];

    private readonly GameHarness _game = new();

    public HudPanelTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    private UI_GameScene Hud => _game.Hud();

    /// <summary>
    /// Reads the public field of that name from the HUD. A field that exists but is empty fails
    /// with the panel's name, while a name without a field fails on the null FieldInfo.
    /// </summary>
    private SceneObject Panel(string name) =>
        (SceneObject?)typeof(UI_GameScene).GetField(name)!.GetValue(Hud) ?? throw new Xunit.Sdk.XunitException($"{name} is not bound");

    [Fact]
    public void Every_member_of_the_three_enumerations_is_bound_to_its_field_and_the_arrays_are_full()
    {
        // A failed binding is written to the log and not thrown, so the log has to be searched for
        // it. The loop below then asks that every enumeration member has a public field of the
        // same name that holds something.
        Assert.DoesNotContain(_game.Log, line => line.StartsWith("Failed to bind(", StringComparison.Ordinal));
        foreach (var type in new[] { typeof(UI_GameScene.Texts), typeof(UI_GameScene.Buttons), typeof(UI_GameScene.GameObjects) })
            foreach (var name in Enum.GetNames(type))
                Assert.True(typeof(UI_GameScene).GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(Hud) is not null, $"{name} is empty");
        // The other way round: no control field is left without its member, and so never bound.
        var members = Enum.GetNames<UI_GameScene.Texts>().Concat(Enum.GetNames<UI_GameScene.Buttons>()).Concat(Enum.GetNames<UI_GameScene.GameObjects>());
        // Only fields of exactly these three types count as controls. The arrays of buttons, texts
        // and rows fall outside the filter, which is why their slots are checked one by one
        // further down.
        var controls = typeof(UI_GameScene).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Text) || f.FieldType == typeof(Button) || f.FieldType == typeof(SceneObject)).Select(f => f.Name);
        Assert.Empty(controls.Except(members));
        Assert.All(Hud._blockMachineColorButtons, Assert.NotNull);
        Assert.All(Hud._blockCountTexts, Assert.NotNull);
        Assert.All(Hud._scrollUpgContent, Assert.NotNull);
        Assert.All(Hud._scrollUpgButtons, Assert.NotNull);
        Assert.Same(Hud, Managers._gameUi);
        Assert.Equal(3, Hud.Order_Group!.ChildCount);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "BlockMachine_Panel")]
    [InlineData(2, "Scroll_Panel")]
    [InlineData(3, "Unlock_Panel")]
    [InlineData(4, "Order_Panel")]
    [InlineData(-1, null)]
    [InlineData(9, null)]
    public void ChangePanel_closes_the_six_panels_and_opens_the_one_of_its_number_but_never_closes_the_unlock_notice(int number, string? opened)
    {
        // All seven panels are opened first, so one found closed afterwards was closed by the
        // call. With number 2 only Scroll_Panel may remain of the six; 0, -1 and 9 open nothing,
        // and 3 names the unlock notice, so all six must be closed.
        foreach (var name in Closable.Append("Unlock_Panel")) Panel(name).SetActive(true);
        Hud.ChangePanel(number);
        foreach (var name in Closable) Assert.True(Panel(name).ActiveSelf == (name == opened), $"{name} after ChangePanel({number})");
        Assert.True(Panel("Unlock_Panel").ActiveSelf);
    }

    [Fact]
    public void A_panel_opened_while_the_game_is_paused_stays_at_scale_0_until_game_time_runs()
    {
        // The opening animation scales the panel up on game time. With TimeScale 0 the 64 frames
        // of the next step pass without moving it, so the panel is active but still at scale 0;
        // half a second of running time then completes it.
        _game.Engine.Time.TimeScale = 0;
        Hud.ChangePanel((int)HudPanel.Order);
        _game.StepSeconds(1);
        Assert.True(Hud.Order_Panel!.ActiveSelf);
        Assert.Equal(Vector3.Zero, Hud.Order_Panel.Transform.LocalScale);
        _game.Engine.Time.TimeScale = 1;
        _game.StepSeconds(0.5);
        Assert.Equal(Vector3.One, Hud.Order_Panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void BlockMachine_SetColor_marks_one_colour_and_leaves_the_other_three_pressable(int colour)
    {
        Hud.BlockMachine_SetColor(colour);
        for (var i = 0; i < 4; i++)
        {
            var button = Hud._blockMachineColorButtons[i]!;
            // The chosen colour cannot be pressed again and shows its mark, the button's first
            // child; for the other three both states are reversed.
            Assert.Equal(i != colour, button.Interactable);
            Assert.Equal(i == colour, button.SceneObject.GetChild(0).ActiveSelf);
        }
    }

    [Theory]
    [InlineData(new[] { 2 }, new[] { 30 }, 150.0, "150")]
    [InlineData(new[] { 0, 3 }, new[] { 20, 100 }, 600.0, "600")]
    public void SetOrderPanel_draws_the_customer_the_lines_and_a_whole_reward_without_decimals(int[] colours, int[] counts, double reward, string shown)
    {
        var village = _game.Shown;
        var order = new StageManager.OrderStruct
        {
            personSprite = village.peopleSprites.FirstOrDefault(),
            blockSprite = [BlockIcon(colours[0]), colours.Length > 1 ? BlockIcon(colours[1]) : null],
            orderCount = colours.Length,
            orderType = colours,
            blockCount = counts,
            rewardCount = reward,
            waitTerm = 1800,
        };
        // Slot 1 is the middle one of three rows. An order with one colour has to hide the second
        // line, and an order with two, such as 20 and 100 blocks, has to show it with its own
        // count. The reward is a double, yet 150.0 must read 150.
        Hud.SetOrderPanel(1, order);
        var row = Hud.Order_Group!.GetChild(1);
        Assert.Same(order.personSprite, row.At(HudNames.PersonImg).GetComponent<Image>()!.Sprite);
        Assert.Same(order.blockSprite[0], row.At(HudNames.OrderLine0BlockImg).GetComponent<Image>()!.Sprite);
        Assert.Equal(counts[0].ToString(System.Globalization.CultureInfo.InvariantCulture), row.TextAt(HudNames.OrderLine0CountText));
        Assert.Equal(colours.Length > 1, row.At(HudNames.OrderLine1).ActiveSelf);
        if (colours.Length > 1) Assert.Equal("100", row.TextAt(HudNames.OrderLine1CountText));
        Assert.Equal(shown, row.TextAt(HudNames.ClaimRewardText));
    }

    [Theory]
    [InlineData(0, 20f, "Machine Boost", "Block Spawn X 2 \n 20 Seconds")]
    [InlineData(1, 60f, "Rail Boost", "Rail Speed Up X 2 \n 60 Seconds")]
    [InlineData(2, 20.9f, "Truck Boost", "Vhicle Speed Up X 2 \n 20 Seconds")]
    public void The_free_boost_popup_shows_the_kind_its_title_and_its_whole_seconds(int kind, float seconds, string title, string explain)
    {
        // Seconds are cut, not rounded: 20.9 must read 20. The kind is also the index of the popup
        // image that shows, so the order of those children has to follow the kinds.
        Hud.RvPopupPanelOnOff(kind, true, seconds);
        var popup = Hud.Rv_Popup_Panel!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal((title, explain), (popup.TextAt(HudNames.TitleText), popup.TextAt(HudNames.ExplainText)));
        var images = popup.At(HudNames.PopupImages);
        for (var i = 0; i < 3; i++) Assert.Equal(i == kind, images.GetChild(i).ActiveSelf);
        Hud.RvPopupPanelOnOff(kind, false);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void InitRvPanel_makes_every_boost_button_usable_again_and_stops_its_gauge_where_it_is()
    {
        var boosts = Enumerable.Range(0, 3).Select(i => Hud.RV_Panel!.GetChild(i)).ToArray();
        foreach (var boost in boosts)
        {
            boost.GetComponent<Button>()!.Interactable = false;
            boost.At(HudNames.GaugeGroup).SetActive(true);
            boost.At(HudNames.VideoMark).SetActive(false);
            var gauge = boost.At(HudNames.GaugeFill).GetComponent<Image>()!;
            // Sets up a running boost by hand: the fill goes linearly to 0 over 60 seconds. The
            // gauge is set as the tween's target so that the tween can be found through it later,
            // as IsTweening does below.
            Tween.To(() => gauge.FillAmount, v => gauge.FillAmount = v, 0f, 60).SetEase(Ease.Linear).SetTarget(gauge);
        }
        _game.StepSeconds(30);
        Hud.InitRvPanel();
        _game.StepSeconds(10);
        foreach (var boost in boosts)
        {
            var gauge = boost.At(HudNames.GaugeFill).GetComponent<Image>()!;
            Assert.True(boost.GetComponent<Button>()!.Interactable);
            Assert.False(boost.At(HudNames.GaugeGroup).ActiveSelf);
            Assert.True(boost.At(HudNames.VideoMark).ActiveSelf);
            Assert.False(Tweening.IsTweening(gauge));
            // A full gauge is at 1 - 30/60 = 0.5 when InitRvPanel is called. Had the tween gone on
            // for the 10 seconds after that, the fill would be about 0.33 and outside this range,
            // so the check tells a stopped gauge from a running one.
            Assert.InRange(gauge.FillAmount, 0.45f, 0.55f);
        }
    }

    [Fact]
    public void A_template_with_more_colour_buttons_and_rows_than_slots_fills_the_first_four_and_wires_them()
    {
        SceneObject root;
        // The fifth colour button and the extra row are added while the construction scope is
        // still open, and the HUD's slots are read only once it has closed. The extras come after
        // the regular children, so the first four must still fill the slots in order.
        using (_game.Engine.BeginConstruction())
        {
            root = HudTemplate.Build(new HudArt());
            var colours = root.FindDescendant("BlockMachine_Color_Buttons_Group")!;
            var extra = new SceneObject("Purple_Button", colours);
            extra.AddComponent<RectTransform>();
            extra.AddComponent<Button>();
            var content = root.FindDescendant("Scroll_Content")!;
            new SceneObject("Extra_Row", content).AddComponent<RectTransform>();
        }
        var hud = root.GetComponent<UI_GameScene>()!;
        Assert.Equal(4, hud._blockMachineColorButtons.Length);
        Assert.Equal("Red_Button", hud._blockMachineColorButtons[0]!.Name);
        Assert.Equal("Blue_Button", hud._blockMachineColorButtons[3]!.Name);
        Assert.Equal("Rail_Row", hud._scrollUpgContent[3]!.Name);
        // Exactly one listener each: none would mean a button was not wired, two that it was wired
        // twice.
        Assert.All(hud._blockMachineColorButtons, b => Assert.Equal(1, b!.OnClick.ListenerCount));
    }

    [Fact]
    public void The_template_checks_its_contract_when_it_is_built()
    {
        var root = new SceneObject("UI_GameScene");
        // A bare object has the right name but none of the parts, so the check must throw. The
        // built template on the next line passes simply by not throwing.
        Assert.Throws<InvalidOperationException>(() => HudTemplate.CheckContract(root));
        using (_game.Engine.BeginConstruction()) HudTemplate.CheckContract(HudTemplate.Build(new HudArt()));
    }

    /// <summary>
    /// Gives null for a colour past the end of the village's sprites, where indexing would throw.
    /// </summary>
    private Sprite? BlockIcon(int colour) => _game.Shown.blockSprites.ElementAtOrDefault(colour);
}
