/*
 * Connects the HUD's buttons to panel switches, village actions and tutorial hooks. WireButtons
 * walks the bound controls, the colour and upgrade arrays and the children of the order, popup,
 * shop and settings objects, passing each through Wire. Handlers reach the game through Game and
 * Shown, so a press without a game or village mostly falls through the null checks. Binding has to
 * come first, because a control that is still null gets no handler.
 */
using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    private static GameManager? Game => Managers.Game;

    /// <summary>
    /// Read again at each use; a village stored at wiring time would keep receiving presses after a
    /// stage change.
    /// </summary>
    private static StageManager? Shown => Managers.Game?.currentStageManager;

    /// <summary>Wires every button once, replacing whatever code added before; each handler acts on the village shown when it runs.</summary>
    private void WireButtons()
    {
        Wire(Scroll_Button, ScrollButton);
        Wire(Scroll_Close_Button, () => Scroll_Panel?.SetActive(false));
        Wire(BlockMachine_Close_Button, () => ChangePanel((int)HudPanel.None));
        Wire(BlockMachine_Upgrade_Button, () => Shown?.SelectBlockMachine_Upgrade());
        Wire(Order_Button, () => ChangePanel((int)HudPanel.Order));
        Wire(Order_Close_Button, () => PanelOnOff(Order_Panel, false));
        Wire(NextStage_Button, NextStageButton);
        Wire(Test_PreStage_Button, () => Game?.ChangeStage(-1));
        Wire(Test_NextStage_Button, () => Game?.ChangeStage(1));
        Wire(Shop_Button, ShopButton);
        Wire(Setting_Button, SettingButton);

        // The empty handler still replaces earlier code-added ones, so a press runs nothing from
        // code.
        Wire(Speed_RV_Button, () => { });
        Wire(View_Button, () => OnViewButton());
        Wire(ViewChange_Button, () => OnViewChangeButton());
        Wire(AddCar_Button, () => OnAddCarButton());
        Wire(Cpi_Rail_Button, () => OnCpiRailButton());
        Wire(Sound_Button, () => OnSoundButton());
        Wire(Product_Ticket_1, () => OnDailyTicketButton());
        Wire(RvDoubleSpawn_Button, () => OnBoostButton(BoostKind.DoubleSpawn));
        Wire(RvRailSpeedUp_Button, () => OnBoostButton(BoostKind.RailSpeed));
        Wire(RvVehicleSpeedUp_Button, () => OnBoostButton(BoostKind.VehicleSpeed));

        for (var i = 0; i < _blockMachineColorButtons.Length; i++)
        {
            // A for loop has one shared i, so each handler needs its own copy; otherwise all would
            // pass the final value, the array's length.
            var colour = i;
            Wire(_blockMachineColorButtons[i], () => ColourButton(colour));
        }

        for (var i = 0; i < _scrollUpgButtons.Length; i++)
        {
            var row = i;
            Wire(_scrollUpgButtons[i], () => Shown?.VehicleUpgrade(row, true));
            Wire(_scrollUpgButtons[i]?.SceneObject.FindChild(HudNames.FreeUpgradeButton)?.GetComponent<Button>(), () => OnFreeUpgradeButton(row));
        }

        // Wires at most three rows, fewer when the group has fewer children; slot is both the
        // child index and the order index given to the village.
        if (Order_Group is { } orders)
            for (var i = 0; i < 3 && i < orders.ChildCount; i++)
            {
                var slot = i;
                var row = orders.GetChild(i);
                Wire(row.FindChild(HudNames.ClaimButton)?.GetComponent<Button>(), () => Shown?.RewardOrder(slot));
                Wire(row.FindChild(HudNames.WaitRefreshButton)?.GetComponent<Button>(), () => OnOrderRefreshButton(slot));
            }

        if (Rv_Popup_Panel is { } popup)
        {
            Wire(popup.FindChild(HudNames.FreeClaimButton)?.GetComponent<Button>(), () => OnFreeBoostClaimButton());
            Wire(popup.FindChild(HudNames.CloseButton)?.GetComponent<Button>(), () => OnFreeBoostCloseButton());
        }

        // The shop and settings cards carry a close button of their own.
        WireClose(Shop_Panel);
        WireClose(Setting_Panel);
    }

    private static void Wire(Button? button, Action action)
    {
        // A missing control is skipped, so an incomplete HUD still gets its other buttons wired.
        if (button is not null) button.AddButtonEvent(action);
    }

    private void WireClose(SceneObject? panel)
    {
        if (panel?.FindChild(HudNames.CloseButton)?.GetComponent<Button>() is { } close) Wire(close, () => PanelOnOff(panel, false));
    }

    private void ScrollButton()
    {
        // Pressing while the list is open closes only the list; otherwise ChangePanel closes the
        // other panels first. The tutorial hook runs either way.
        if (Scroll_Panel is { ActiveSelf: true }) PanelOnOff(Scroll_Panel, false);
        else ChangePanel((int)HudPanel.Scroll);
        OnScrollButtonTutorial();
    }

    private void ColourButton(int colour)
    {
        // The machine changes only if one is selected, but the button marks move regardless.
        Shown?._selectBlockMachine?.SetBlockType(colour, true);
        BlockMachine_SetColor(colour);
        OnColourButtonTutorial();
    }

    private void NextStageButton()
    {
        Game?.ChangeStage(1);
        NextStage_Button?.SceneObject.SetActive(false);
    }

    private void ShopButton()
    {
        // Other is -1 and matches no case in ChangePanel, so this only closes panels. It must come
        // first: the shop is among those closed, and the reverse order would hide it again.
        ChangePanel((int)HudPanel.Other);
        PanelOnOff(Shop_Panel, true, 0.3f);
        OnShopOpened();
    }

    private void SettingButton()
    {
        // As with the shop, closing comes first because the settings panel is itself one of the
        // panels ChangePanel closes.
        ChangePanel((int)HudPanel.Other);
        PanelOnOff(Setting_Panel, true, 0.3f);
    }
}
