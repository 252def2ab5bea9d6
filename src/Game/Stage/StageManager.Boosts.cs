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

    // Per kind: the run that owns the flag now, or null.
    private readonly BoostRun?[] _boostRuns = new BoostRun?[3];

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
        Hud?.RvPopupPanelOnOff((int)BoostKind.DoubleSpawn, false, BoughtBoostSeconds);
        if (buildingCompleteCount != 3 || !isFirstFree || _stageLevel != 0) return;
        isFirstFree = false;
        TaskUtil.TaskDelay(this, SecondOfferDelay, () =>
        {
            popUpType = (int)BoostKind.RailSpeed;
            Hud?.RvPopupPanelOnOff((int)BoostKind.RailSpeed, true, FreeBoostSeconds);
            Hud?.RvVehicleSpeedUp_Button?.SceneObject.SetActive(true);
        });
    }

    /// <summary>Opens the free-boost popup for kind <paramref name="_num"/> with a bought boost's seconds.</summary>
    public void Test(int _num)
    {
        popUpType = _num;
        Hud?.RvPopupPanelOnOff(_num, true, BoughtBoostSeconds);
    }

    // The first village offers a free double spawn 3 s after its third building; a village change drops it.
    private void OnBuildingCompleting(int completedBefore)
    {
        if (completedBefore != 2 || _stageLevel != 0) return;
        TaskUtil.TaskDelay(this, FirstOfferDelay, () =>
        {
            popUpType = (int)BoostKind.DoubleSpawn;
            Hud?.RvPopupPanelOnOff((int)BoostKind.DoubleSpawn, true, FreeBoostSeconds);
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
        var running = _boostRuns[(int)kind];
        var seconds = IsBoostRunning(kind) && running is not null ? Math.Max(time, running.EndsAt - now) : time;
        running?.Timer?.Kill();
        var run = new BoostRun(this, kind, seconds, now);
        _boostRuns[(int)kind] = run;
        SetBoostFlag(kind, true);
        if (kind == BoostKind.RailSpeed && _railSpeed * 0.5f < MinBoostedRailStep) _railSpeed = MinBoostedRailStep * 2;

        if (kind == BoostKind.VehicleSpeed) AllVehicleSetLevel();
        Hud?.RvGaugeStart(run);
        run.Timer = Tween.Sequence().AppendInterval(seconds).OnComplete(() => EndBoost(run));
    }

    private void EndBoost(BoostRun run)
    {
        var kind = run.Kind;
        _boostRuns[(int)kind] = null;
        SetBoostFlag(kind, false);
        if (kind == BoostKind.VehicleSpeed) AllVehicleSetLevel();
        // The HUD resets the shared button only for the run it shows, and only while this village is shown.
        Hud?.RvGaugeEnd(run);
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

    private Button? BoostButton(BoostKind kind) => kind switch
    {
        BoostKind.DoubleSpawn => Hud?.RvDoubleSpawn_Button,
        BoostKind.RailSpeed => Hud?.RvRailSpeedUp_Button,
        _ => Hud?.RvVehicleSpeedUp_Button,
    };
}
