namespace Conveyville.Platform.Ui;

/// <summary>How a button or toggle shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>It does not show it.</summary>
    None,
    /// <summary>It tints its target graphic with the colour of the state.</summary>
    ColorTint,
    /// <summary>
    /// It sets the trigger named after the state ("Normal", "Highlighted", "Pressed", "Disabled") on the
    /// animator of its object when the state changes.
    /// </summary>
    Animation,
}
