using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Kit.Ads;
using Conveyville.Kit.Remote;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.Session;

public sealed partial class GameManager
{
    /// <summary>Remote key of the interstitial interval.</summary>
    public const string IsIntervalKey = "IsInterval";

    /// <summary>The interval used when the remote value is below 1 s.</summary>
    public const int FallbackIsInterval = 120;

    /// <summary>How long the ad-break notice stays before the interstitial.</summary>
    public const float AdBreakSeconds = 1.5f;

    /// <summary>Machines the first village must hold before the game asks for interstitials.</summary>
    public const int MachinesBeforeInterstitials = 4;

    private int? _warnedInterval;

    /// <summary>First frame: the play-time loop, then the interstitial loop.</summary>
    protected override void OnStart()
    {
        StartRoutine(Cor_Update());
        StartRoutine(Cor_IsUpdate());
    }

    /// <summary>The play-time loop: one second of play at a time, saved every tenth, and the shop's daily ticket kept current.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        while (true)
        {
            yield return Util.WaitGet(1);
            if (playTime < int.MaxValue) playTime++;
            if (playTime % 10 == 0)
            {
                GameSave.Store.Set(SaveKeys.PlayTime, playTime);
                SendEvent("Village", $"{GroupName}_PlayTime-{NumberText.Of(playTime)}");
            }
            if (Managers._gameUi?.Shop_Panel is { ActiveSelf: true }) DailyTicketUpdate();
        }
    }

    /// <summary>
    /// The interstitial loop: two intervals after the first frame, then one interval after each check, an ad
    /// break once the first village holds four machines and an interstitial is loaded.
    /// </summary>
    public IEnumerator<Wait?> Cor_IsUpdate()
    {
        IsInterval = ReadIsInterval();
        yield return Util.WaitGet(IsInterval);
        while (true)
        {
            IsInterval = ReadIsInterval();
            yield return Util.WaitGet(IsInterval);
            if (!FirstVillageHoldsEnoughMachines() || !AdsManager.IsInterstitialReady()) continue;
            var notice = Managers._gameUi?.AdBreak_Panel;
            notice?.SetActive(true);
            yield return Util.WaitGet(AdBreakSeconds);
            notice?.SetActive(false);
            AdsManager.ShowInterstitial();
            if (IsCount < int.MaxValue) IsCount++;
            SendEvent("Ads", $"{GroupName}_IsCount-{NumberText.Of(IsCount)}");
            GameSave.Store.Set(SaveKeys.IsCount, IsCount);
        }
    }

    private bool FirstVillageHoldsEnoughMachines() =>
        stageManagers is { Length: > 0 } && stageManagers[0] is { } first && first._blockMachineCount >= MachinesBeforeInterstitials;

    // Below 1 s the loop would check every frame and flash the ad-break notice every 1.5 s.
    private int ReadIsInterval()
    {
        var value = RemoteConfig.GetInt(IsIntervalKey);
        if (value >= 1)
        {
            _warnedInterval = null;
            return value;
        }
        if (_warnedInterval != value)
        {
            _warnedInterval = value;
            Log.Warning($"GameManager: the remote {IsIntervalKey} {NumberText.Of(value)} is below 1 s; the interstitial loop waits {NumberText.Of(FallbackIsInterval)} s");
        }
        return FallbackIsInterval;
    }
}
