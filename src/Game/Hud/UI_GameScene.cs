using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

/// <summary>
/// The in-game HUD, the game scene's scene UI. When created it binds its controls by <see cref="Texts"/>,
/// <see cref="Buttons"/> and <see cref="GameObjects"/>, registers itself in <see cref="Managers._gameUi"/> and
/// exposes every control as a public field of the member's name. The session, the villages and the world
/// objects change those fields directly; the HUD keeps no state beyond its controls.
/// </summary>
public sealed partial class UI_GameScene : UI_Scene
{
    // Texts.
    public Text? Money_Text;
    public Text? Ticket_Text;
    public Text? BlockMachine_Upgrade_Price_Text;
    public Text? BlockMachine_Status_Text;
    public Text? BlockMachine_UpgradeValue_Text;

    // Buttons.
    public Button? Scroll_Button;
    public Button? Speed_RV_Button;
    public Button? View_Button;
    public Button? Cpi_Rail_Button;
    public Button? NextStage_Button;
    public Button? Order_Button;
    public Button? Shop_Button;
    public Button? Setting_Button;
    public Button? RvDoubleSpawn_Button;
    public Button? RvRailSpeedUp_Button;
    public Button? RvVehicleSpeedUp_Button;
    public Button? ViewChange_Button;
    public Button? AddCar_Button;
    public Button? BlockMachine_Close_Button;
    public Button? BlockMachine_Upgrade_Button;
    public Button? Scroll_Close_Button;
    public Button? Order_Close_Button;
    public Button? Test_PreStage_Button;
    public Button? Test_NextStage_Button;
    public Button? Product_Ticket_1;
    public Button? Sound_Button;

    // Scene objects.
    public SceneObject? BlockCount_Group;
    public SceneObject? RV_Panel;
    public SceneObject? FactoryBase_Panel;
    public SceneObject? BlockMachine_Panel;
    public SceneObject? BlockMachine_Color_Buttons_Group;
    public SceneObject? Scroll_Panel;
    public SceneObject? Scroll_Content;
    public SceneObject? MaskImg;
    public SceneObject? Unlock_Panel;
    public SceneObject? Order_Panel;
    public SceneObject? Order_Level_Group;
    public SceneObject? Order_Group;
    public SceneObject? Mask_Panel;
    public SceneObject? Rv_Popup_Panel;
    public SceneObject? Shop_Panel;
    public SceneObject? AdBreak_Panel;
    public SceneObject? Setting_Panel;

    /// <summary>The four colour buttons of the machine panel, in block colour order.</summary>
    public Button?[] _blockMachineColorButtons = new Button?[4];

    /// <summary>The four storage counters, in block colour order.</summary>
    public Text?[] _blockCountTexts = new Text?[4];

    /// <summary>The four upgrade rows: add vehicle, vehicle speed, vehicle capacity, rail speed.</summary>
    public SceneObject?[] _scrollUpgContent = new SceneObject?[4];

    /// <summary>Each upgrade row's "Upgrade_Button".</summary>
    public Button?[] _scrollUpgButtons = new Button?[4];

    /// <summary>Binds the controls, registers the HUD and wires its buttons, while it is being instantiated.</summary>
    protected override void OnCreate()
    {
        Bind<Text>(typeof(Texts));
        Bind<Button>(typeof(Buttons));
        Bind<SceneObject>(typeof(GameObjects));
        Managers._gameUi = this;
        Init();
        CopyBindings();
        FillArrays();
        WireButtons();
        ShowDevelopmentControls();
    }

    private void CopyBindings()
    {
        Money_Text = Get<Text>(Texts.Money_Text);
        Ticket_Text = Get<Text>(Texts.Ticket_Text);
        BlockMachine_Upgrade_Price_Text = Get<Text>(Texts.BlockMachine_Upgrade_Price_Text);
        BlockMachine_Status_Text = Get<Text>(Texts.BlockMachine_Status_Text);
        BlockMachine_UpgradeValue_Text = Get<Text>(Texts.BlockMachine_UpgradeValue_Text);

        Scroll_Button = Get<Button>(Buttons.Scroll_Button);
        Speed_RV_Button = Get<Button>(Buttons.Speed_RV_Button);
        View_Button = Get<Button>(Buttons.View_Button);
        Cpi_Rail_Button = Get<Button>(Buttons.Cpi_Rail_Button);
        NextStage_Button = Get<Button>(Buttons.NextStage_Button);
        Order_Button = Get<Button>(Buttons.Order_Button);
        Shop_Button = Get<Button>(Buttons.Shop_Button);
        Setting_Button = Get<Button>(Buttons.Setting_Button);
        RvDoubleSpawn_Button = Get<Button>(Buttons.RvDoubleSpawn_Button);
        RvRailSpeedUp_Button = Get<Button>(Buttons.RvRailSpeedUp_Button);
        RvVehicleSpeedUp_Button = Get<Button>(Buttons.RvVehicleSpeedUp_Button);
        ViewChange_Button = Get<Button>(Buttons.ViewChange_Button);
        AddCar_Button = Get<Button>(Buttons.AddCar_Button);
        BlockMachine_Close_Button = Get<Button>(Buttons.BlockMachine_Close_Button);
        BlockMachine_Upgrade_Button = Get<Button>(Buttons.BlockMachine_Upgrade_Button);
        Scroll_Close_Button = Get<Button>(Buttons.Scroll_Close_Button);
        Order_Close_Button = Get<Button>(Buttons.Order_Close_Button);
        Test_PreStage_Button = Get<Button>(Buttons.Test_PreStage_Button);
        Test_NextStage_Button = Get<Button>(Buttons.Test_NextStage_Button);
        Product_Ticket_1 = Get<Button>(Buttons.Product_Ticket_1);
        Sound_Button = Get<Button>(Buttons.Sound_Button);

        BlockCount_Group = GetObject(GameObjects.BlockCount_Group);
        RV_Panel = GetObject(GameObjects.RV_Panel);
        FactoryBase_Panel = GetObject(GameObjects.FactoryBase_Panel);
        BlockMachine_Panel = GetObject(GameObjects.BlockMachine_Panel);
        BlockMachine_Color_Buttons_Group = GetObject(GameObjects.BlockMachine_Color_Buttons_Group);
        Scroll_Panel = GetObject(GameObjects.Scroll_Panel);
        Scroll_Content = GetObject(GameObjects.Scroll_Content);
        MaskImg = GetObject(GameObjects.MaskImg);
        Unlock_Panel = GetObject(GameObjects.Unlock_Panel);
        Order_Panel = GetObject(GameObjects.Order_Panel);
        Order_Level_Group = GetObject(GameObjects.Order_Level_Group);
        Order_Group = GetObject(GameObjects.Order_Group);
        Mask_Panel = GetObject(GameObjects.Mask_Panel);
        Rv_Popup_Panel = GetObject(GameObjects.Rv_Popup_Panel);
        Shop_Panel = GetObject(GameObjects.Shop_Panel);
        AdBreak_Panel = GetObject(GameObjects.AdBreak_Panel);
        Setting_Panel = GetObject(GameObjects.Setting_Panel);
    }

    private void FillArrays()
    {
        // Four slots each: a template with more children than slots fills the first four, never past the end.
        if (BlockMachine_Color_Buttons_Group is { } colours)
            for (var i = 0; i < colours.ChildCount && i < _blockMachineColorButtons.Length; i++)
                _blockMachineColorButtons[i] = colours.GetChild(i).GetComponent<Button>();

        if (BlockCount_Group is { } counters)
            for (var i = 0; i < _blockCountTexts.Length && i < counters.ChildCount; i++)
            {
                var counter = counters.GetChild(i);
                _blockCountTexts[i] = counter.ChildCount > 0 ? counter.GetChild(0).GetComponent<Text>() : null;
            }

        if (Scroll_Content is { } rows)
            for (var i = 0; i < rows.ChildCount && i < _scrollUpgContent.Length; i++)
            {
                var row = rows.GetChild(i);
                _scrollUpgContent[i] = row;
                _scrollUpgButtons[i] = row.FindChild(HudNames.UpgradeButton)?.GetComponent<Button>();
            }
    }

    /// <summary>The boost buttons under <see cref="RV_Panel"/>: its first three children, whatever else it holds.</summary>
    private IEnumerable<SceneObject> BoostButtons()
    {
        if (RV_Panel is not { } panel) yield break;
        for (var i = 0; i < 3 && i < panel.ChildCount; i++) yield return panel.GetChild(i);
    }
}
