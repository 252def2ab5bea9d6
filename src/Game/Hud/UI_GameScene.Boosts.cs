using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    // The run each boost button shows, as the village that started it handed it over.
    private readonly BoostRun?[] _boostRuns = new BoostRun?[Enum.GetValues<BoostKind>().Length];

    /// <summary>
    /// Shows <paramref name="run"/> on its boost button: the button not pressable, its gauge emptying and its
    /// counter running down on game time over the run's seconds, the video mark hidden.
    /// </summary>
    public void RvGaugeStart(BoostRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var kind = run.Kind;
        var _time = (float)run.Seconds;
        if (BoostButton(kind) is not { } boost) return;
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
        _boostRuns[(int)kind] = run;
    }

    /// <summary>
    /// Ends <paramref name="run"/>: its button usable again, the gauge hidden and full, the video mark shown.
    /// Only the run the button shows, and only while its village is the one shown, resets the button: an older
    /// boost ending must not free a button a newer boost holds. Answers whether it did.
    /// </summary>
    public bool RvGaugeEnd(BoostRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var kind = run.Kind;
        if (!Enum.IsDefined(kind) || _boostRuns[(int)kind] != run) return false;
        if (Managers.Game?.currentStageManager != run.Village) return false;
        _boostRuns[(int)kind] = null;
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
