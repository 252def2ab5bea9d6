using Conveyville.Platform.Input;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The shared part of buttons and toggles: whether they are usable, and the tint of their graphic for the
/// state they are in (normal, under the pointer, pressed, not usable). Usable means <see cref="Interactable"/>,
/// enabled on an active object, and inside no canvas group that is not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Graphic? _tinted;
    private SelectableState? _animatedState;

    /// <summary>Whether the control responds (it shows its disabled tint when not).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that is tinted; null means the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tint per state.</summary>
    public ColorTint Colors { get; set; } = ColorTint.Default;

    /// <summary>How the state is shown: a tint (the default), animator triggers, or not at all.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The state the control shows now.</summary>
    public SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled
        : _pressed ? SelectableState.Pressed
        : _hovered ? SelectableState.Highlighted
        : SelectableState.Normal;

    /// <summary>Whether the control responds now: interactable, enabled and active, and not inside a closed group.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.EffectiveFor(SceneObject).Interactable;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        _pressed = true;
        RefreshTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshTint();
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshTint();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => RefreshTint();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        if (_tinted is not null) _tinted.Tint = Color.White;
        _tinted = null;
        _animatedState = null;
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate() => RefreshTint();

    /// <summary>Shows the current state now (tint or animator trigger, by <see cref="Transition"/>).</summary>
    public void RefreshTint()
    {
        var state = State;
        var target = Transition == SelectableTransition.ColorTint ? TargetGraphic ?? SceneObject.GetComponent<Graphic>() : null;
        if (_tinted is not null && _tinted != target) _tinted.Tint = Color.White;
        _tinted = target;
        if (target is not null) target.Tint = Colors.For(state);
        if (Transition != SelectableTransition.Animation)
        {
            _animatedState = null;
            return;
        }
        if (_animatedState == state || SceneObject.GetComponent<Animator>() is not { } animator) return;
        _animatedState = state;
        animator.SetTrigger(TriggerName(state));
    }

    private static string TriggerName(SelectableState state) => state switch
    {
        SelectableState.Highlighted => "Highlighted",
        SelectableState.Pressed => "Pressed",
        SelectableState.Disabled => "Disabled",
        _ => "Normal",
    };
}
