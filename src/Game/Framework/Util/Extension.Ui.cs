using Conveyville.Platform.Input;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

public static partial class Extension
{
    /// <summary>
    /// Makes <paramref name="action"/> the button's only code-added click action (listeners set in the scene
    /// stay); with <paramref name="isPlayBoingAni"/> the button also gets the "ButtonAnimation" animation.
    /// </summary>
    public static void AddButtonEvent(this Button go, Action action, bool isPlayBoingAni = false)
    {
        go.OnClick.RemoveAllListeners();
        go.OnClick.AddListener(action);
        if (!isPlayBoingAni) return;
        go.Transition = SelectableTransition.Animation;
        var animator = go.SceneObject.GetOrAddComponent<Animator>();
        animator.Controller = Managers.Resource.Load<AnimatorController>("ButtonAnimation");
    }

    /// <summary>Forwards to <see cref="UI_Base.BindEvent(SceneObject, Action, Define.UIEvent)"/>.</summary>
    public static void BindEvent(this SceneObject go, Action action, Define.UIEvent type = Define.UIEvent.Click) =>
        UI_Base.BindEvent(go, action, type);

    /// <summary>Forwards to the form of <see cref="UI_Base.BindEvent(SceneObject, Action{PointerEventData}, Define.UIEvent)"/> that takes the event data.</summary>
    public static void BindEvent(this SceneObject go, Action<PointerEventData> action, Define.UIEvent type = Define.UIEvent.Click) =>
        UI_Base.BindEvent(go, action, type);

    /// <summary>Sets the anchored x and keeps the rest.</summary>
    public static void SetPositionX(this RectTransform tr, float value) => tr.AnchoredPosition = tr.AnchoredPosition with { X = value };

    /// <summary>Sets the anchored y and keeps the rest.</summary>
    public static void SetPositionY(this RectTransform tr, float value) => tr.AnchoredPosition = tr.AnchoredPosition with { Y = value };

    /// <summary>Sets the anchored z (the local depth) and keeps the rest.</summary>
    public static void SetPositionZ(this RectTransform tr, float value) => tr.Transform.LocalPosition = tr.Transform.LocalPosition with { Z = value };

    /// <summary>Sets the alpha of the graphic's colour and keeps red, green and blue.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
