/*
 * Shows the session's state on screen: money, tickets, order progress, boost buttons and the
 * unlock notice on the HUD, and the scrolling sea texture. The HUD methods look up
 * Managers._gameUi on each call and do nothing while it is null. They only read the session's
 * fields, so a caller changes the value first and then calls the matching redraw.
 */
using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Session;

public sealed partial class GameManager
{
    private void ShowMoney()
    {
        if (Managers._gameUi?.Money_Text is { } text) text.SetContent(NumberText.Whole(money, stackalloc char[32]));
    }

    private void ShowTickets()
    {
        if (Managers._gameUi?.Ticket_Text is { } text) text.Content = TicketText(ticketCount);
    }

    /// <summary>Redraws the order-level panel of the HUD: level, income factor, progress and gauge.</summary>
    public void UpdateOrderPanel()
    {
        var group = Managers._gameUi?.Order_Level_Group;
        if (group is null) return;
        SetText(group, HudNames.OrderLevelText, NumberText.Format("Level {0}", orderLevel));
        // Level 3 gives 100 + 30, shown as 130%; the long arithmetic keeps a very high level from
        // overflowing int.
        SetText(group, HudNames.OrderBenefitText, NumberText.Format("{0}%", 100L + 10L * orderLevel));
        SetText(group, HudNames.OrderExpText, NumberText.Format("{0} / 10", orderCount));
        if (Util.FindChild<Image>(group, HudNames.OrderGaugeImg, true) is { } gauge) gauge.FillAmount = orderCount * 0.1f;
    }

    // Shown once a village has been cleared; on the first village only after its third building.
    private void ShowBoostButtonsAtStart()
    {
        var hud = Managers._gameUi;
        if (hud is null) return;
        bool show;
        // On village 0, three or more completed buildings leave the buttons as they are; two or
        // fewer, or no current village, hide them.
        if (stageLevel != 0) show = true;
        else if (currentStageManager is { buildingCompleteCount: > 2 }) return;
        else show = false;
        foreach (var button in new[] { hud.RvDoubleSpawn_Button, hud.RvRailSpeedUp_Button, hud.RvVehicleSpeedUp_Button })
            button?.SceneObject.SetActive(show);
    }

    private static void ResetBoostPanel() => Managers._gameUi?.InitRvPanel();

    // Not kept and never stopped: the notice shows for 2 s, then the next-village button appears.
    private static void PlayUnlockNotice()
    {
        var hud = Managers._gameUi;
        if (hud is null) return;
        // The steps share the HUD captured above, even if Managers._gameUi changes during the
        // wait.
        Tween.Sequence()
            .AppendCallback(() => hud.ChangePanel((int)HudPanel.Unlock))
            .AppendInterval(2)
            .AppendCallback(() =>
            {
                if (hud.Unlock_Panel is { } panel) hud.PanelOnOff(panel, false);
            })
            .OnComplete(() => hud.NextStage_Button?.SceneObject.SetActive(true));
    }

    private void StartSea()
    {
        if (_seaMat is not { IsAlive: true } sea) return;
        // The tween starts from the current offset, so zero makes each loop cover one whole
        // texture width; on a repeating texture, offset 1 looks like 0 and the restart doesn't
        // show.
        sea.TextureOffset = Vector2.Zero;
        Tween.To(() => sea.TextureOffset, v => sea.TextureOffset = v, new Vector2(1, 0), 5)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(sea);
    }

    private static void SendEvent(string name, string value) => GameEvents.Send(name, value);

    private static void SetText(Platform.SceneGraph.SceneObject group, string child, string content)
    {
        if (Util.FindChild<Text>(group, child, true) is { } text) text.Content = content;
    }
}
