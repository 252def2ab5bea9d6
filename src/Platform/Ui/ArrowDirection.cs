namespace Conveyville.Platform.Ui;

/// <summary>Where an arrow or triangle sprite points.</summary>
public enum ArrowDirection
{
    /// <summary>Towards the top of the sprite.</summary>
    Up,
    /// <summary>Towards the right edge.</summary>
    Right,
    /// <summary>Towards the bottom.</summary>
    Down,
    /// <summary>Towards the left edge.</summary>
    Left,
}
