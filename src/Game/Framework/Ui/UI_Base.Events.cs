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
            case Define.UIEvent.Click: Rebind(ref handler.OnClickAction, action); break;
            case Define.UIEvent.Drag: Rebind(ref handler.OnDragAction, action); break;
            case Define.UIEvent.Up: Rebind(ref handler.OnUpAction, action); break;
            case Define.UIEvent.Down: Rebind(ref handler.OnDownAction, action); break;
        }
    }

    /// <summary>Binds an action that takes the pointer event data; it runs before the plain actions of the event.</summary>
    public static void BindEvent(SceneObject go, Action<PointerEventData> action, Define.UIEvent type = Define.UIEvent.Click)
    {
        var handler = Util.GetOrAddComponent<UI_EventHandler>(go);
        switch (type)
        {
            case Define.UIEvent.Click: Rebind(ref handler.OnClickHandler, action); break;
            case Define.UIEvent.Drag: Rebind(ref handler.OnDragHandler, action); break;
            case Define.UIEvent.Up: Rebind(ref handler.OnUpHandler, action); break;
            case Define.UIEvent.Down: Rebind(ref handler.OnDownHandler, action); break;
        }
    }

    // Taken off first, so an action bound again is on the list once, at the end.
    private static void Rebind<T>(ref T? list, T action) where T : Delegate =>
        list = (T?)Delegate.Combine(Delegate.Remove(list, action), action);
}
