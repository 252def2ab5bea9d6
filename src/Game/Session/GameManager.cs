using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Stage;
using Conveyville.Kit.Ads;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Session;

/// <summary>
/// The player's progress across villages: money, tickets, villages cleared and the village shown, order
/// level, play time and the ad counters. Money and tickets change only through <see cref="CalcMoney"/> and
/// <see cref="TicketUpdate"/>; each value is saved as it changes.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The build's test group, stored in <see cref="isA"/>.</summary>
    public enum ABType
    {
        A = 0,
        B = 1,
    }

    /// <summary>The villages in play order (index 0 is the first village).</summary>
    public StageManager[] stageManagers = [];

    /// <summary>The village shown.</summary>
    public StageManager? currentStageManager;

    /// <summary>Villages cleared; saved.</summary>
    public int stageLevel;

    /// <summary>Index of the village shown in <see cref="stageManagers"/>; not saved.</summary>
    public int currentStageLevel;

    /// <summary>The money; saved.</summary>
    public double money;

    /// <summary>Seconds of play; saved every 10 s.</summary>
    public int playTime;

    /// <summary>The build's test group, read as <see cref="ABType"/>; set by the scene.</summary>
    public int isA;

    /// <summary>The interval of the interstitial loop, replaced by the remote value before each wait.</summary>
    public int IsInterval = 120;

    /// <summary>Interstitials asked for; saved.</summary>
    public int IsCount;

    /// <summary>Rewarded videos counted; saved.</summary>
    public int RvCount;

    /// <summary>Tickets; saved.</summary>
    public int ticketCount;

    private RaycastHit _tempHit;

    /// <summary>Tap selection: the object under the last touch start and under the last touch end.</summary>
    public SceneObject?[] _tempObj = new SceneObject?[2];

    /// <summary>Order level; saved.</summary>
    public int orderLevel;

    /// <summary>Orders completed towards the next order level (0 to 9); saved.</summary>
    public int orderCount;

    /// <summary>Orders completed in total; saved.</summary>
    public int orderCountStack;

    /// <summary>The HUD's sound toggle; not saved.</summary>
    public bool isSound = true;

    /// <summary>Whether the daily free ticket can be taken; saved.</summary>
    public bool readyDailyTicket = true;

    /// <summary>When the daily free ticket was last taken; saved.</summary>
    public DateTime lastGetTicketTime = DateTime.MinValue;

    /// <summary>The sea, whose texture scrolls without end; set by the scene.</summary>
    public MeshRenderer? _seaMat;

    /// <summary>The test group's name ("A", "B", or the digits of a value outside the enumeration).</summary>
    public string GroupName => Enum.IsDefined(typeof(ABType), isA) ? ((ABType)isA).ToString() : NumberText.Of(isA);

    /// <summary>The start-up: load the progress, show the village cleared last (clamped), draw money and tickets.</summary>
    public void Init()
    {
        LoadData();
        if (stageManagers is null || stageManagers.Length == 0)
        {
            Log.Error("GameManager: the scene lists no village, so there is nothing to show");
            return;
        }
        currentStageLevel = stageLevel;
        ChangeStage(0);
        PayRewardsLeftInClearedVillages();
        CalcMoney(0);
        TicketUpdate(0);
        StartSea();
        ShowBoostButtonsAtStart();
    }

    /// <summary>
    /// Pays, once, every reward of a building completed but not collected in a cleared village other than the
    /// one shown: the last building's completion clears its village at once, so a player who closes the game
    /// before collecting it starts in the next village and would never see that button again. The village shown
    /// offers its own buttons.
    /// </summary>
    private void PayRewardsLeftInClearedVillages()
    {
        for (var i = 0; i < stageManagers.Length && i < stageLevel; i++)
        {
            if (i == currentStageLevel || stageManagers[i] is not { IsAlive: true } village) continue;
            foreach (var building in village.buildingList) building?.PayRewardLeftUncollected(village);
        }
    }

    /// <summary>Loads every saved value, then redraws the order panel.</summary>
    public void LoadData()
    {
        var save = GameSave.Store;
        // More villages cleared than there are is kept: the last village is shown.
        stageLevel = SavedRange.NotNegative(save, SaveKeys.StageLevel);
        money = SavedRange.Money(save, SaveKeys.Money);
        playTime = SavedRange.NotNegative(save, SaveKeys.PlayTime);
        orderLevel = SavedRange.NotNegative(save, SaveKeys.OrderLevel);
        orderCount = SavedRange.Within(save, SaveKeys.OrderCount, 0, 9);
        orderCountStack = SavedRange.NotNegative(save, SaveKeys.OrderCountStack);
        ticketCount = SavedRange.NotNegative(save, SaveKeys.TicketCount);
        IsCount = SavedRange.NotNegative(save, SaveKeys.IsCount);
        RvCount = SavedRange.NotNegative(save, SaveKeys.RvCount);
        readyDailyTicket = save.Get(SaveKeys.ReadyDailyTicket);
        lastGetTicketTime = save.Get(SaveKeys.LastGetTicketTime);
        UpdateOrderPanel();
    }

    /// <summary>The only change of money: money becomes max(0, money + (1 + 0.1 × order level) × value).</summary>
    public void CalcMoney(double _value)
    {
        if (!double.IsFinite(_value))
        {
            Log.Error($"GameManager.CalcMoney: {NumberText.Of(_value)} is not an amount of money; the money stays {NumberText.Whole(money)}");
            return;
        }
        var next = Math.Max(0, money + (1 + 0.1 * orderLevel) * _value);
        money = double.IsFinite(next) ? next : double.MaxValue;
        ShowMoney();
        GameSave.Store.Set(SaveKeys.Money, money);
        currentStageManager?.CheckMoney();
        currentStageManager?.ChangeUI();
    }

    /// <summary>The only change of tickets: never below 0, saturating at the largest count.</summary>
    public void TicketUpdate(int _count)
    {
        // Added in 64 bits: a wrap past the int range would clamp to 0 and lose every ticket.
        ticketCount = (int)Math.Clamp((long)ticketCount + _count, 0, int.MaxValue);
        GameSave.Store.Set(SaveKeys.TicketCount, ticketCount);
        ShowTickets();
    }

    /// <summary>The ticket count as the HUD shows it ("9999" from 9999 on).</summary>
    public static string TicketText(int count) => count >= 9999 ? "9999" : NumberText.Of(count);

    /// <summary>Shows the village <paramref name="_num"/> steps away from the one shown, clamped to the villages that exist.</summary>
    public void ChangeStage(int _num = 0)
    {
        if (stageManagers is null || stageManagers.Length == 0)
        {
            Log.Error("GameManager.ChangeStage: the scene lists no village");
            return;
        }
        foreach (var village in stageManagers)
            if (village is not null && village.IsAlive) village.SceneObject.SetActive(false);
        currentStageLevel = (int)Math.Clamp((long)currentStageLevel + _num, 0, stageManagers.Length - 1);
        var shown = stageManagers[currentStageLevel];
        if (shown is null || !shown.IsAlive)
        {
            currentStageManager = null;
            Log.Error($"GameManager.ChangeStage: village {NumberText.Of(currentStageLevel)} of the list is missing");
            return;
        }
        currentStageManager = shown;
        shown.SceneObject.SetActive(true);
        shown.SetStage();
        GetComponent<NavSurface>()?.Bake();
        shown.ChangeUI();
        ResetBoostPanel();
        CalcMoney(0);
    }

    /// <summary>One order completed: every tenth raises the order level.</summary>
    public void OrderComplete()
    {
        // The counters stop at the largest int instead of wrapping to a negative number that would be saved and reported.
        orderCount++;
        if (orderCountStack < int.MaxValue) orderCountStack++;
        if (orderCount == 10)
        {
            if (orderLevel < int.MaxValue) orderLevel++;
            orderCount = 0;
            SendEvent("Order", $"{GroupName}_OrderLevel-{NumberText.Of(orderLevel)}");
        }
        var save = GameSave.Store;
        save.Set(SaveKeys.OrderLevel, orderLevel);
        save.Set(SaveKeys.OrderCount, orderCount);
        save.Set(SaveKeys.OrderCountStack, orderCountStack);
        UpdateOrderPanel();
        SendEvent("Order", $"{GroupName}_OrderCountStack-{NumberText.Of(orderCountStack)}");
    }

    /// <summary>The village shown has been completed: count it and, after the unlock notice, offer the next one.</summary>
    public void ClearStage()
    {
        SendEvent("Village", $"{GroupName}_VillageClear-{NumberText.Of(stageLevel)}");
        stageLevel++;
        GameSave.Store.Set(SaveKeys.StageLevel, stageLevel);
        PlayUnlockNotice();
    }

    /// <summary>Counts one rewarded video.</summary>
    public void RvCountFunc()
    {
        if (RvCount < int.MaxValue) RvCount++;
        SendEvent("Ads", $"{GroupName}RvCount-{NumberText.Of(RvCount)}");
        GameSave.Store.Set(SaveKeys.RvCount, RvCount);
    }

    /// <summary>Refreshes the buy button of the village shown.</summary>
    public void CheckMoney() => currentStageManager?.CheckMoney();

    /// <summary>Refreshes the upgrade list of the village shown.</summary>
    public void CheckScrollUpgradePrice() => currentStageManager?.ChangeUI();

    /// <summary>Saves "stageLevel", "money", "orderLevel" and "orderCount".</summary>
    public void SaveData()
    {
        var save = GameSave.Store;
        save.Set(SaveKeys.StageLevel, stageLevel);
        save.Set(SaveKeys.Money, money);
        save.Set(SaveKeys.OrderLevel, orderLevel);
        save.Set(SaveKeys.OrderCount, orderCount);
    }

    /// <summary>Adds three tickets.</summary>
    public void BuyTicket_1()
    {
        Log.Info("buy ticket_1");
        TicketUpdate(3);
        SendEvent("Rv", GroupName + "_GetTicketX3");
    }

    /// <summary>A test operation for the scene's controls: asks the kit to show the audio logo ad.</summary>
    public void TestShowPlayOn() => _ = AdsManager.ShowPlayOn();

    /// <summary>Does nothing.</summary>
    public void Clear() { }

    internal RaycastHit TempHit
    {
        get => _tempHit;
        set => _tempHit = value;
    }
}
