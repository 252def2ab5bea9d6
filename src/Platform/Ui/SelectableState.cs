namespace Conveyville.Platform.Ui;

/// <summary>The look state of a button or toggle.</summary>
public enum SelectableState
{
    /// <summary>Usable, not under the pointer.</summary>
    Normal,
    /// <summary>Under the pointer.</summary>
    Highlighted,
    /// <summary>Held down by the pointer.</summary>
    Pressed,
    /// <summary>Not usable (not interactable itself, or inside a group that is not).</summary>
    Disabled,
}
