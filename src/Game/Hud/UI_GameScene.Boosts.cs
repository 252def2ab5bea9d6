using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    // The latest run shown on each boost button: who started it and its number.
    private readonly (StageManager? Owner, int Run)[] _boostRuns = new (StageManager?, int)[Enum.GetValues<BoostKind>().Length];
    private int _lastBoostRun;

    /// <summary>
    /// Shows boost <paramref name="kind"/> running for <paramref name="_time"/>
    /// seconds for <paramref name="owner"/>: the button not pressable, its gauge emptying and its counter running
    /// down on game time, the video mark hidden. Answers the run's number for <see cref="RvGaugeEnd"/>.
    /// </summary>
    public int RvGaugeStart(BoostKind kind, float _time, StageManager owner)
    {
        if (BoostButton(kind) is not { } boost) return 0;
        if (boost.GetComponent<Button>() is { } button) button.Interactable = false;
        boost.FindChild(HudNames.GaugeGroup)?.SetActive(true);
        if (boost.FindChild(HudNames.GaugeFill)?.GetComponent<Image>() is { } gauge)
        {
            Tweening.Kill(gauge);
            gauge.FillAmount = 1;
            Tween.To(() => gauge.FillAmount, v => gauge.FillAmount = v, 0f, _time).SetEase(Ease.Linear).SetTarget(gauge);
        }
        if (boost.FindChild(HudNames.GaugeTimeText)?.GetComponent<Text>() is { } time)
        {
            Tweening.Kill(time);
            var seconds = (int)_time;
            time.Content = NumberText.Of(seconds);
            Tween.To(() => seconds, v => time.Content = NumberText.Of(seconds = v), 0, _time).SetEase(Ease.Linear).SetTarget(time);
        }
        boost.FindChild(HudNames.VideoMark)?.SetActive(false);
        _boostRuns[(int)kind] = (owner, ++_lastBoostRun);
        return _lastBoostRun;
    }

    /// <summary>
    /// Ends run <paramref name="run"/> of boost <paramref name="kind"/>: the button usable again, the gauge
    /// hidden and full, the video mark shown. Only the latest run of that kind, and only while its village is
    /// the one shown, resets the button: an older boost ending must not free a button a newer boost holds.
    /// </summary>
    public bool RvGaugeEnd(BoostKind kind, StageManager owner, int run)
    {
        if (!Enum.IsDefined(kind) || _boostRuns[(int)kind].Run != run || _boostRuns[(int)kind].Owner != owner) return false;
        if (Managers.Game?.currentStageManager != owner) return false;
        _boostRuns[(int)kind] = default;
        if (BoostButton(kind) is not { } boost) return true;
        if (boost.GetComponent<Button>() is { } button) button.Interactable = true;
        boost.FindChild(HudNames.GaugeGroup)?.SetActive(false);
        if (boost.FindChild(HudNames.GaugeFill)?.GetComponent<Image>() is { } gauge) gauge.FillAmount = 1;
        boost.FindChild(HudNames.VideoMark)?.SetActive(true);
        return true;
    }

    private SceneObject? BoostButton(BoostKind kind) =>
        Enum.IsDefined(kind) && RV_Panel is { } panel && (int)kind < panel.ChildCount ? panel.GetChild((int)kind) : null;
}
