using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

/// <summary>
/// The in-game HUD: binds its controls by name when it is created, registers itself as the shared HUD and
/// keeps each control in a field named like its member. This first HUD holds the displays the session
/// draws; its panels and controls grow with the game.
/// </summary>
public class UI_GameScene : UI_Scene
{
    public enum Texts
    {
        Money_Text,
        Ticket_Text,
    }

    public enum Buttons
    {
        NextStage_Button,
        RvDoubleSpawn_Button,
        RvRailSpeedUp_Button,
        RvVehicleSpeedUp_Button,
    }

    public enum GameObjects
    {
        Order_Level_Group,
        Unlock_Panel,
    }

    public Text? Money_Text;
    public Text? Ticket_Text;
    public Button? NextStage_Button;
    public Button? RvDoubleSpawn_Button;
    public Button? RvRailSpeedUp_Button;
    public Button? RvVehicleSpeedUp_Button;
    public SceneObject? Order_Level_Group;
    public SceneObject? Unlock_Panel;

    /// <summary>Price of the selected machine's next level in the machine panel.</summary>
    public Text? BlockMachine_Upgrade_Price_Text;

    /// <summary>The selected machine's spawn interval in the machine panel.</summary>
    public Text? BlockMachine_Status_Text;

    /// <summary>What the next level takes off the interval, in the machine panel.</summary>
    public Text? BlockMachine_UpgradeValue_Text;

    /// <summary>The machine panel's upgrade button.</summary>
    public Button? BlockMachine_Upgrade_Button;

    /// <summary>The four storage counters, one child per block colour with its icon.</summary>
    public SceneObject? BlockCount_Group;

    /// <summary>The four storage counters' texts, indexed by block colour.</summary>
    public Text?[] _blockCountTexts = new Text?[4];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Bind<Text>(typeof(Texts));
        Bind<Button>(typeof(Buttons));
        Bind<SceneObject>(typeof(GameObjects));
        Managers._gameUi = this;
        Init();
        Money_Text = GetText(Texts.Money_Text);
        Ticket_Text = GetText(Texts.Ticket_Text);
        NextStage_Button = GetButton(Buttons.NextStage_Button);
        RvDoubleSpawn_Button = GetButton(Buttons.RvDoubleSpawn_Button);
        RvRailSpeedUp_Button = GetButton(Buttons.RvRailSpeedUp_Button);
        RvVehicleSpeedUp_Button = GetButton(Buttons.RvVehicleSpeedUp_Button);
        Order_Level_Group = GetObject(GameObjects.Order_Level_Group);
        Unlock_Panel = GetObject(GameObjects.Unlock_Panel);
    }

    /// <summary>Opens panel <paramref name="_num"/> (3: the unlock notice); every other value opens nothing.</summary>
    public void ChangePanel(int _num)
    {
        if (_num == 3 && Unlock_Panel is not null) PanelOnOff(Unlock_Panel, true);
    }

    /// <summary>Hides a panel at once, or shows it with a scale-in on game time.</summary>
    public void PanelOnOff(SceneObject _obj, bool isOn, float _time = 0.3f)
    {
        if (!isOn)
        {
            _obj.SetActive(false);
            return;
        }
        _obj.SetActive(true);
        _obj.Transform.LocalScale = Vector3.Zero;
        _obj.Transform.DoScale(Vector3.One, _time).SetEase(Ease.OutBack);
    }

    /// <summary>Makes the boost buttons usable again.</summary>
    public void InitRvPanel()
    {
        foreach (var button in new[] { RvDoubleSpawn_Button, RvRailSpeedUp_Button, RvVehicleSpeedUp_Button })
            if (button is not null) button.Interactable = true;
    }
}
