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

    // Per kind: which start owns the flag now, and when it ends in game seconds.
    private readonly int[] _boostGeneration = new int[3];
    private readonly double[] _boostEndsAt = new double[3];

    /// <summary>Every block machine ticks every 0.5 s for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_DoubleSpawn(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(BoostKind.DoubleSpawn, notFree, _time);

    /// <summary>Every vehicle runs twice as fast for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_VehicleSpeedUp(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(BoostKind.VehicleSpeed, notFree, _time);

    /// <summary>The rails move blocks twice as fast for <paramref name="_time"/> seconds; sends its "Rv" event when bought.</summary>
    public void RV_RailSpeedUp(bool notFree = true, float _time = BoughtBoostSeconds) => StartBoost(BoostKind.RailSpeed, notFree, _time);

    /// <summary>Takes the free boost the popup offers; in the first village the first claim schedules the second offer.</summary>
    public void FreeRvFunc()
    {
        switch ((BoostKind)popUpType)
        {
            case BoostKind.VehicleSpeed: RV_VehicleSpeedUp(false, FreeBoostSeconds); break;
            case BoostKind.RailSpeed: RV_RailSpeedUp(false, FreeBoostSeconds); break;
            case BoostKind.DoubleSpawn: RV_DoubleSpawn(false, FreeBoostSeconds); break;
        }
        _gameUi?.RvPopupPanelOnOff((int)BoostKind.DoubleSpawn, false, BoughtBoostSeconds);
        if (buildingCompleteCount != 3 || !isFirstFree || _stageLevel != 0) return;
        isFirstFree = false;
        TaskUtil.TaskDelay(this, SecondOfferDelay, () =>
        {
            popUpType = (int)BoostKind.RailSpeed;
            _gameUi?.RvPopupPanelOnOff((int)BoostKind.RailSpeed, true, FreeBoostSeconds);
            _gameUi?.RvVehicleSpeedUp_Button?.SceneObject.SetActive(true);
        });
    }

    /// <summary>Opens the free-boost popup for kind <paramref name="_num"/> with a bought boost's seconds.</summary>
    public void Test(int _num)
    {
        popUpType = _num;
        _gameUi?.RvPopupPanelOnOff(_num, true, BoughtBoostSeconds);
    }

    // The first village offers a free double spawn 3 s after its third building; a village change drops it.
    private void OnBuildingCompleting(int completedBefore)
    {
        if (completedBefore != 2 || _stageLevel != 0) return;
        TaskUtil.TaskDelay(this, FirstOfferDelay, () =>
        {
            popUpType = (int)BoostKind.DoubleSpawn;
            _gameUi?.RvPopupPanelOnOff((int)BoostKind.DoubleSpawn, true, FreeBoostSeconds);
        });
    }

    private void StartBoost(BoostKind kind, bool notFree, float time)
    {
        var button = BoostButton(kind);
        if (kind != BoostKind.VehicleSpeed && button is { SceneObject.ActiveSelf: false }) button.SceneObject.SetActive(true);
        if (notFree) SendEvent("Rv", BoostEventValue(kind));
        if (!float.IsFinite(time) || time < 0) time = 0;

        // A boost started while one of its kind runs takes over and lasts at least as long as the one running.
        var now = Engine.Time.GameSeconds;
        var seconds = IsBoostRunning(kind) ? Math.Max(time, _boostEndsAt[(int)kind] - now) : time;
        var generation = ++_boostGeneration[(int)kind];
        _boostEndsAt[(int)kind] = now + seconds;
        SetBoostFlag(kind, true);
        if (kind == BoostKind.RailSpeed && _railSpeed * 0.5f < MinBoostedRailStep) _railSpeed = MinBoostedRailStep * 2;

        if (kind == BoostKind.VehicleSpeed) AllVehicleSetLevel();
        var run = _gameUi?.RvGaugeStart(kind, (float)seconds, this) ?? 0;
        Tween.Sequence().AppendInterval(seconds).OnComplete(() => EndBoost(kind, generation, run));
    }

    private void EndBoost(BoostKind kind, int generation, int run)
    {
        // A later start of this kind owns the flag now; it ends the boost itself.
        if (generation != _boostGeneration[(int)kind]) return;
        SetBoostFlag(kind, false);
        if (kind == BoostKind.VehicleSpeed) AllVehicleSetLevel();
        // The HUD resets the shared button only for its latest run, and only while this village is shown.
        _gameUi?.RvGaugeEnd(kind, this, run);
        if (kind == BoostKind.RailSpeed) _railSpeed = RailSpeedAt(_rail_Speed_Level);
    }

    private bool IsBoostRunning(BoostKind kind) => kind switch
    {
        BoostKind.DoubleSpawn => isRvDoubleSpawn,
        BoostKind.RailSpeed => isRvRailSpeedUp,
        _ => isRvVehicleSpeedUp,
    };

    private void SetBoostFlag(BoostKind kind, bool on)
    {
        switch (kind)
        {
            case BoostKind.DoubleSpawn: isRvDoubleSpawn = on; break;
            case BoostKind.RailSpeed: isRvRailSpeedUp = on; break;
            default: isRvVehicleSpeedUp = on; break;
        }
    }

    private string BoostEventValue(BoostKind kind)
    {
        var prefix = GroupName + "_StageNum-" + NumberText.Of(_stageLevel);
        return kind switch
        {
            BoostKind.DoubleSpawn => prefix + "_RvDoubleSpawn",
            BoostKind.RailSpeed => prefix + "_RvRailSpeedUp",
            _ => prefix + "__RvVehicleSpeedUp",
        };
    }

    private Button? BoostButton(BoostKind kind)
    {
        var hud = _gameUi ?? Managers._gameUi;
        return kind switch
        {
            BoostKind.DoubleSpawn => hud?.RvDoubleSpawn_Button,
            BoostKind.RailSpeed => hud?.RvRailSpeedUp_Button,
            _ => hud?.RvVehicleSpeedUp_Button,
        };
    }
}
