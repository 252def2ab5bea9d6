using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>
    /// Closes the factory, machine, upgrade, order, settings and shop panels, then opens panel
    /// <paramref name="_num"/> (a <see cref="HudPanel"/>): the machine panel, the upgrade list, the unlock notice or the orders.
    /// </summary>
    public void ChangePanel(int _num)
    {
        PanelOnOff(FactoryBase_Panel, false);
        PanelOnOff(BlockMachine_Panel, false);
        PanelOnOff(Scroll_Panel, false);
        PanelOnOff(Order_Panel, false);
        PanelOnOff(Setting_Panel, false);
        PanelOnOff(Shop_Panel, false);
        switch ((HudPanel)_num)
        {
            case HudPanel.Machine:
                PanelOnOff(BlockMachine_Panel, true);
                var machine = Managers.Game?.currentStageManager?._selectBlockMachine;
                machine?.CheckPrice();
                OnMachinePanelOpened(machine);
                break;
            case HudPanel.Scroll:
                PanelOnOff(Scroll_Panel, true);
                Managers.Game?.currentStageManager?.CheckScrollUpgradePrice();
                break;
            case HudPanel.Unlock:
                PanelOnOff(Unlock_Panel, true);
                break;
            case HudPanel.Order:
                PanelOnOff(Order_Panel, true);
                break;
        }
    }

    /// <summary>Hides a panel at once, or shows it with a scale-in from nothing over <paramref name="_time"/> seconds of game time.</summary>
    public void PanelOnOff(SceneObject? _obj, bool isOn, float _time = 0.3f)
    {
        if (_obj is null || !_obj.IsAlive) return;
        if (!isOn)
        {
            _obj.SetActive(false);
            return;
        }
        _obj.SetActive(true);
        _obj.Transform.LocalScale = Vector3.Zero;
        _obj.Transform.DoScale(Vector3.One, _time).SetEase(Ease.OutBack);
    }

    /// <summary>Marks colour <paramref name="_num"/> as the selected machine's: its button marked and not pressable, the others pressable.</summary>
    public void BlockMachine_SetColor(int _num)
    {
        if (BlockMachine_Color_Buttons_Group is not { } group) return;
        for (var i = 0; i < 4 && i < group.ChildCount; i++) SetColorButton(group.GetChild(i), selected: false);
        if (_num >= 0 && _num < 4 && _num < group.ChildCount) SetColorButton(group.GetChild(_num), selected: true);
    }

    private static void SetColorButton(SceneObject button, bool selected)
    {
        if (button.ChildCount > 0) button.GetChild(0).SetActive(selected);
        if (button.GetComponent<Button>() is { } b) b.Interactable = !selected;
    }

    /// <summary>Draws order row <paramref name="_num"/>: the customer, one or two lines of blocks and the reward.</summary>
    public void SetOrderPanel(int _num, StageManager.OrderStruct _newOrder)
    {
        if (Order_Group is not { } group || _num < 0 || _num >= group.ChildCount) return;
        var row = group.GetChild(_num);
        SetSprite(row.FindChild(HudNames.PersonImg), _newOrder.personSprite);
        var sprites = _newOrder.blockSprite ?? [];
        var counts = _newOrder.blockCount ?? [];
        SetSprite(row.FindChild(HudNames.OrderLine0BlockImg), sprites.Length > 0 ? sprites[0] : null);
        SetText(row.FindChild(HudNames.OrderLine0CountText), counts.Length > 0 ? NumberText.Of(counts[0]) : "");
        var second = row.FindChild(HudNames.OrderLine1);
        if (_newOrder.orderCount > 1)
        {
            second?.SetActive(true);
            SetSprite(row.FindChild(HudNames.OrderLine1BlockImg), sprites.Length > 1 ? sprites[1] : null);
            SetText(row.FindChild(HudNames.OrderLine1CountText), counts.Length > 1 ? NumberText.Of(counts[1]) : "");
        }
        else
        {
            second?.SetActive(false);
        }
        SetText(row.FindChild(HudNames.ClaimRewardText), NumberText.Of(_newOrder.rewardCount));
    }

    /// <summary>Shows the free-boost popup for boost <paramref name="_num"/> (a <see cref="BoostKind"/>) lasting <paramref name="_time"/> seconds, or hides it.</summary>
    public void RvPopupPanelOnOff(int _num, bool isOn = true, float _time = StageManager.BoughtBoostSeconds)
    {
        if (Rv_Popup_Panel is not { } popup) return;
        if (!isOn)
        {
            popup.SetActive(false);
            return;
        }
        popup.SetActive(true);
        if (popup.FindDescendant(HudNames.PopupImages) is { } images)
            for (var i = 0; i < images.ChildCount && i < 3; i++) images.GetChild(i).SetActive(i == _num);
        var seconds = NumberText.Of((int)_time);
        var (title, explain) = (BoostKind)_num switch
        {
            BoostKind.DoubleSpawn => ("Machine Boost", $"Block Spawn X 2 \n {seconds} Seconds"),
            BoostKind.RailSpeed => ("Rail Boost", $"Rail Speed Up X 2 \n {seconds} Seconds"),
            BoostKind.VehicleSpeed => ("Truck Boost", $"Vhicle Speed Up X 2 \n {seconds} Seconds"),
            _ => (null, null),
        };
        if (title is null) return;
        SetText(popup.FindDescendant(HudNames.TitleText), title);
        SetText(popup.FindDescendant(HudNames.ExplainText), explain!);
    }

    /// <summary>
    /// Makes the three boost buttons usable again: their gauge tweens stopped where they are, the gauge hidden
    /// and the video mark shown. A boost that runs goes on until its own end.
    /// </summary>
    public void InitRvPanel()
    {
        foreach (var boost in BoostButtons())
        {
            if (boost.GetComponent<Button>() is { } button) button.Interactable = true;
            if (boost.FindChild(HudNames.GaugeFill)?.GetComponent<Image>() is { } gauge) Tweening.Kill(gauge);
            if (boost.FindChild(HudNames.GaugeTimeText)?.GetComponent<Text>() is { } time) Tweening.Kill(time);
            boost.FindChild(HudNames.GaugeGroup)?.SetActive(false);
            boost.FindChild(HudNames.VideoMark)?.SetActive(true);
        }
    }

    private static void SetSprite(SceneObject? target, Sprite? sprite)
    {
        if (target?.GetComponent<Image>() is not { } image) return;
        image.Sprite = sprite;
        // Without a picture an image would draw a plain white box.
        image.Enabled = sprite is not null;
    }

    private static void SetText(SceneObject? target, string content)
    {
        if (target?.GetComponent<Text>() is { } text) text.Content = content;
    }
}
