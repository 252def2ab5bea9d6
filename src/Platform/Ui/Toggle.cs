using Conveyville.Platform.Input;

namespace Conveyville.Platform.Ui;

/// <summary>
/// An on/off control: a click while usable flips it, its check-mark graphic shows while it is on, and
/// <see cref="OnValueChanged"/> runs when the value changes. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    /// <summary>The value-changed listeners (persistent and run-time).</summary>
    public UiValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Whether the toggle is on; setting it runs the listeners when the value changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            RefreshCheckmark();
        }
    }

    /// <summary>The group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is null) return;
            value.Register(this);
            if (_isOn) value.NotifyToggleOn(this, notify: true);
        }
    }

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshCheckmark();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => _group?.Unregister(this);

    internal void Set(bool value, bool notify)
    {
        var before = _isOn;
        _isOn = value;
        // The one toggle that is on in a group that must keep one on cannot be switched off.
        if (_group is { } group && (_isOn || (!group.AllowSwitchOff && !group.AnyOtherOn(this))))
        {
            _isOn = true;
            group.NotifyToggleOn(this, notify);
        }
        if (before == _isOn) return;
        RefreshCheckmark();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void RefreshCheckmark()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
    }
}
