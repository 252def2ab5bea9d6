using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Kit.Ads;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>What a free upgrade was paid with: one ticket, or one watched video.</summary>
    public const int TicketKind = 1, VideoKind = 0;

    private static readonly string[] TicketUpgradeValues =
        ["{0}_Use_StageNum-{1}_AddVehicle", "{0}_Use_StageNum-{1}_RvVehicleSpeed", "{0}_Use_StageNum-{1}_RvVehicleCapacity", "{0}_Use_StageNum-{1}_RvRailSpeed"];

    private static readonly string[] VideoUpgradeValues =
        ["{0}_StageNum-{1}_RvAddVehicle", "{0}_StageNum-{1}_RvVehicleSpeed", "{0}_StageNum-{1}_RvVehicleCapacity", "{0}_StageNum-{1}_RvRailSpeed"];

    // Each control's reward is made once and passed again at every tap.
    private readonly Dictionary<string, Action> _rewards = new();

    /// <summary>
    /// The free upgrade of row <paramref name="_num"/> on the village shown, then its event: "Ticket" for
    /// <see cref="TicketKind"/>, or the counted video and "Rv" for <see cref="VideoKind"/>.
    /// </summary>
    public void ScrollUpgButtonFunc(int _num, int isTicketType)
    {
        Log.Info("ScrollUpgButtonFunc");
        var game = Managers.Game;
        game?.currentStageManager?.VehicleUpgrade(_num, false);
        if (_num < 0 || _num >= TicketUpgradeValues.Length) return;
        string name, format;
        if (isTicketType == TicketKind)
        {
            name = "Ticket";
            format = TicketUpgradeValues[_num];
        }
        else
        {
            game?.RvCountFunc();
            name = "Rv";
            format = VideoUpgradeValues[_num];
        }
        GameEvents.Send(name, NumberText.Format(format, GameEvents.GroupName, game?.currentStageLevel ?? 0));
    }

    // Boost buttons: one ticket, or a video whose reward starts the boost on the village shown then.
    private void OnBoostButton(BoostKind kind)
    {
        Action start = kind switch
        {
            BoostKind.DoubleSpawn => static () => Shown?.RV_DoubleSpawn(true, StageManager.BoughtBoostSeconds),
            BoostKind.RailSpeed => static () => Shown?.RV_RailSpeedUp(true, StageManager.BoughtBoostSeconds),
            _ => static () => Shown?.RV_VehicleSpeedUp(true, StageManager.BoughtBoostSeconds),
        };
        SpendThenAct(start, Reward("boost" + NumberText.Of((int)kind), start));
    }

    private void OnOrderRefreshButton(int slot)
    {
        void Refresh() => Shown?.RV_Order_Refresh(slot);
        SpendThenAct(Refresh, Reward("order" + NumberText.Of(slot), Refresh));
    }

    // The upgrade row's free upgrade acts first and spends after; only its video path counts the video.
    private void OnFreeUpgradeButton(int row)
    {
        var game = Game;
        if (game is null) return;
        if (game.ticketCount >= 1)
        {
            ScrollUpgButtonFunc(row, TicketKind);
            game.TicketUpdate(-1);
            return;
        }
        AdsManager.ShowRewarded(Reward("upgrade" + NumberText.Of(row), () => ScrollUpgButtonFunc(row, VideoKind)));
    }

    // The daily free ticket is always a video: its reward takes the day's ticket and gives three.
    private void OnDailyTicketButton() =>
        AdsManager.ShowRewarded(Reward("daily", static () =>
        {
            if (Managers.Game is not { } game) return;
            game.DailyFreeTicket();
            game.TicketUpdate(3);
        }));

    private static void SpendThenAct(Action act, Action reward)
    {
        var game = Game;
        if (game is null) return;
        if (game.ticketCount >= 1)
        {
            game.TicketUpdate(-1);
            act();
            return;
        }
        AdsManager.ShowRewarded(reward);
    }

    private Action Reward(string key, Action action)
    {
        if (!_rewards.TryGetValue(key, out var kept)) _rewards[key] = kept = action;
        return kept;
    }
}
