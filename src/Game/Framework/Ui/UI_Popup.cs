using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

/// <summary>
/// The base of every popup: it takes the next sorting order when the manager initialises it, and offers a
/// scale (unscaled time) and fade (game time) transition for opening and closing.
/// </summary>
public abstract class UI_Popup : UI_Base
{
    private const double TransitionSeconds = 0.3;

    /// <summary>The popup's canvas group, faded by the transitions.</summary>
    protected CanvasGroup? _canvasGroup;

    /// <summary>The target of the last transition started.</summary>
    protected Transform? _tr;

    /// <summary>Whether a transition runs.</summary>
    protected bool _isTransition;

    /// <summary>Whether an open or close transition runs.</summary>
    public bool IsTransition => _isTransition;

    /// <inheritdoc />
    public override void Init()
    {
        Managers.UI.SetCanvas(SceneObject, true);
        _canvasGroup = Util.GetOrAddComponent<CanvasGroup>(SceneObject);
    }

    /// <summary>Closes the popup at once: its transition stops, then the manager removes and destroys it.</summary>
    public virtual void ClosePopupUI()
    {
        if (_tr is not null) Tweening.Kill(_tr);
        Managers.UI.ClosePopupUI(this);
    }

    /// <summary>Fades the popup in and scales <paramref name="tr"/> from 0 to 1, then runs <paramref name="action"/>; ignored during a transition unless forced.</summary>
    public void OpenPop(Transform tr, Action? action = null, bool isForced = false)
    {
        if (!isForced && _isTransition) return;
        if (_canvasGroup is { } group)
        {
            group.Alpha = 0;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, TransitionSeconds).SetTarget(group);
        }
        _tr = tr;
        _isTransition = true;
        tr.LocalScale = Vector3.Zero;
        tr.DoScale(Vector3.One, TransitionSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            _isTransition = false;
            action?.Invoke();
        });
    }

    /// <summary>Fades the popup out and scales <paramref name="tr"/> to 0, then closes it and runs <paramref name="action"/>; ignored during a transition unless forced.</summary>
    public void ClosePop(Transform tr, Action? action = null, bool isForced = false)
    {
        if (!isForced && _isTransition) return;
        if (_canvasGroup is { } group)
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, TransitionSeconds).SetTarget(group);
        _isTransition = true;
        _tr = tr;
        tr.DoScale(Vector3.Zero, TransitionSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() =>
        {
            _isTransition = false;
            ClosePopupUI();
            action?.Invoke();
        });
    }
}
