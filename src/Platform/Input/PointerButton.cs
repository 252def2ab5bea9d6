namespace Conveyville.Platform.Input;

/// <summary>A mouse button; the left one is the finger.</summary>
public enum PointerButton
{
    /// <summary>Button 0, the finger.</summary>
    Left,
    /// <summary>Button 1.</summary>
    Right,
    /// <summary>Button 2.</summary>
    Middle,
}
