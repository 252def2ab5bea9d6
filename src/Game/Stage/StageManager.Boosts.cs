using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>Seconds of a bought boost, and of a free one from the popup.</summary>
    public const float BoughtBoostSeconds = 60, FreeBoostSeconds = 20;

    /// <summary>Delays of the first village's free offers: after the third building, and after the first claim.</summary>
    public const float FirstOfferDelay = 3, SecondOfferDelay = 10;

    /// <summary>The shortest rail step the rail boost lets a rail take.</summary>
    public const float MinBoostedRailStep = 0.05f;

    private const int DoubleSpawnKind = 0, RailKind = 1, VehicleKind = 2;

    // Per kind: which start owns the flag now, and when it ends in game seconds.
    private readonly int[] _boostGeneration = new int[3];
    private readonly double[] _boostEndsAt = new double[3];

    /// <summary>Every block machine ticks every 0.5 s for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_DoubleSpawn(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(DoubleSpawnKind, notFree, _time);

    /// <summary>Every vehicle runs twice as fast for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_VehicleSpeedUp(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(VehicleKind, notFree, _time);

    /// <summary>The rails move blocks twice as fast for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_RailSpeedUp(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(RailKind, notFree, _time);

    /// <summary>Takes the free boost the popup offers; in the first village the first claim schedules the second offer.</summary>
    public void FreeRvFunc()
    {
        switch (popUpType)
        {
            case VehicleKind: RV_VehicleSpeedUp(false, FreeBoostSeconds); break;
            case RailKind: RV_RailSpeedUp(false, FreeBoostSeconds); break;
            case DoubleSpawnKind: RV_DoubleSpawn(false, FreeBoostSeconds); break;
        }
        _gameUi?.RvPopupPanelOnOff(0, false, 60);
        if (buildingCompleteCount != 3 || !isFirstFree || _stageLevel != 0) return;
        isFirstFree = false;
        TaskUtil.TaskDelay(this, SecondOfferDelay, () =>
        {
            popUpType = RailKind;
            _gameUi?.RvPopupPanelOnOff(RailKind, true, FreeBoostSeconds);
            _gameUi?.RvVehicleSpeedUp_Button?.SceneObject.SetActive(true);
        });
    }

    /// <summary>Opens the free-boost popup for kind <paramref name="_num"/> with 60 s.</summary>
    public void Test(int _num)
    {
        popUpType = _num;
        _gameUi?.RvPopupPanelOnOff(_num, true, 60);
    }

    // The first village offers a free double spawn 3 s after its third building; a village change drops it.
    private void OnBuildingCompleting(int completedBefore)
    {
        if (completedBefore != 2 || _stageLevel != 0) return;
        TaskUtil.TaskDelay(this, FirstOfferDelay, () =>
        {
            popUpType = DoubleSpawnKind;
            _gameUi?.RvPopupPanelOnOff(DoubleSpawnKind, true, FreeBoostSeconds);
        });
    }

    private void StartBoost(int kind, bool notFree, float time)
    {
        var button = BoostButton(kind);
        if (kind != VehicleKind && button is { SceneObject.ActiveSelf: false }) button.SceneObject.SetActive(true);
        if (notFree) SendEvent("Rv", BoostEventValue(kind));
        if (!float.IsFinite(time) || time < 0) time = 0;

        // A boost started while one of its kind runs takes over and lasts at least as long as the one running.
        var now = Engine.Time.GameSeconds;
        var seconds = IsBoostRunning(kind) ? Math.Max(time, _boostEndsAt[kind] - now) : time;
        var generation = ++_boostGeneration[kind];
        _boostEndsAt[kind] = now + seconds;
        SetBoostFlag(kind, true);
        if (kind == RailKind && _railSpeed * 0.5f < MinBoostedRailStep) _railSpeed = MinBoostedRailStep * 2;

        if (kind == VehicleKind) AllVehicleSetLevel();
        var run = _gameUi?.RvGaugeStart(kind, (float)seconds, this) ?? 0;
        Tween.Sequence().AppendInterval(seconds).OnComplete(() => EndBoost(kind, generation, run));
    }

    private void EndBoost(int kind, int generation, int run)
    {
        // A later start of this kind owns the flag now; it ends the boost itself.
        if (generation != _boostGeneration[kind]) return;
        SetBoostFlag(kind, false);
        if (kind == VehicleKind) AllVehicleSetLevel();
        // The HUD resets the shared button only for its latest run, and only while this village is shown.
        _gameUi?.RvGaugeEnd(kind, this, run);
        if (kind == RailKind) _railSpeed = RailSpeedAt(_rail_Speed_Level);
    }

    private bool IsBoostRunning(int kind) => kind switch
    {
        DoubleSpawnKind => isRvDoubleSpawn,
        RailKind => isRvRailSpeedUp,
        _ => isRvVehicleSpeedUp,
    };

    private void SetBoostFlag(int kind, bool on)
    {
        switch (kind)
        {
            case DoubleSpawnKind: isRvDoubleSpawn = on; break;
            case RailKind: isRvRailSpeedUp = on; break;
            default: isRvVehicleSpeedUp = on; break;
        }
    }

    private string BoostEventValue(int kind)
    {
        var prefix = GroupName + "_StageNum-" + NumberText.Of(_stageLevel);
        return kind switch
        {
            DoubleSpawnKind => prefix + "_RvDoubleSpawn",
            RailKind => prefix + "_RvRailSpeedUp",
            _ => prefix + "__RvVehicleSpeedUp",
        };
    }

    private Button? BoostButton(int kind)
    {
        var hud = _gameUi ?? Managers._gameUi;
        return kind switch
        {
            DoubleSpawnKind => hud?.RvDoubleSpawn_Button,
            RailKind => hud?.RvRailSpeedUp_Button,
            _ => hud?.RvVehicleSpeedUp_Button,
        };
    }
}
