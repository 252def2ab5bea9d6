/*
 * Stores the actions that UI_Base.BindEvent attaches to one scene object and runs them when the
 * event system reports a click, drag, press or release there.
 */
using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>Relays the event system's click, drag, down and up to the actions bound to them; event-data actions first.</summary>
public sealed class UI_EventHandler : Component, IPointerClickHandler, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// These stay fields because BindEvent hands them by ref to Rebind, which a property would not
    /// allow; null means nothing is bound.
    /// </summary>
    public Action? OnClickAction;
    public Action? OnDragAction;
    public Action? OnDownAction;
    public Action? OnUpAction;
    public Action<PointerEventData>? OnClickHandler;
    public Action<PointerEventData>? OnDragHandler;
    public Action<PointerEventData>? OnDownHandler;
    public Action<PointerEventData>? OnUpHandler;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        // An exception from an event-data action leaves the method here, so the plain actions of
        // that click do not run.
        OnClickHandler?.Invoke(eventData);
        OnClickAction?.Invoke();
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        OnDragHandler?.Invoke(eventData);
        OnDragAction?.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        OnDownHandler?.Invoke(eventData);
        OnDownAction?.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        OnUpHandler?.Invoke(eventData);
        OnUpAction?.Invoke();
    }
}
