using System.Reflection;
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

    // Each bound control goes into the public field of its member's name, so adding a control is a member, a
    // field and the builder naming it by nameof the field; a member without its field fails the HUD's creation.
    private void CopyBindings()
    {
        CopyInto<Texts, Text>();
        CopyInto<Buttons, Button>();
        CopyInto<GameObjects, SceneObject>();
    }

    private void CopyInto<TNames, T>() where TNames : struct, Enum where T : class
    {
        foreach (var member in Enum.GetValues<TNames>())
            ControlField(member.ToString()).SetValue(this, Get<T>(member));
    }

    /// <summary>The public field of the control bound as <paramref name="name"/>.</summary>
    internal static FieldInfo ControlField(string name) =>
        typeof(UI_GameScene).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"{nameof(UI_GameScene)} has no field for its bound control {name}");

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
