using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public abstract partial class UI_Base
{
    /// <summary>
    /// Binds <paramref name="action"/> to a pointer event of <paramref name="go"/> through its relay; binding
    /// one action again leaves it on the list once, at the end.
    /// </summary>
    public static void BindEvent(SceneObject go, Action action, Define.UIEvent type = Define.UIEvent.Click)
    {
        var handler = Util.GetOrAddComponent<UI_EventHandler>(go);
        switch (type)
        {
            case Define.UIEvent.Click:
                handler.OnClickAction -= action;
                handler.OnClickAction += action;
                break;
            case Define.UIEvent.Drag:
                handler.OnDragAction -= action;
                handler.OnDragAction += action;
                break;
            case Define.UIEvent.Up:
                handler.OnUpAction -= action;
                handler.OnUpAction += action;
                break;
            case Define.UIEvent.Down:
                handler.OnDownAction -= action;
                handler.OnDownAction += action;
                break;
        }
    }

    /// <summary>Binds an action that takes the pointer event data; it runs before the plain actions of the event.</summary>
    public static void BindEvent(SceneObject go, Action<PointerEventData> action, Define.UIEvent type = Define.UIEvent.Click)
    {
        var handler = Util.GetOrAddComponent<UI_EventHandler>(go);
        switch (type)
        {
            case Define.UIEvent.Click:
                handler.OnClickHandler -= action;
                handler.OnClickHandler += action;
                break;
            case Define.UIEvent.Drag:
                handler.OnDragHandler -= action;
                handler.OnDragHandler += action;
                break;
            case Define.UIEvent.Up:
                handler.OnUpHandler -= action;
                handler.OnUpHandler += action;
                break;
            case Define.UIEvent.Down:
                handler.OnDownHandler -= action;
                handler.OnDownHandler += action;
                break;
        }
    }
}
