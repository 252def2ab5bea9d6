namespace Conveyville.Game.Framework;

/// <summary>The scene UI of the current scene and the stack of popups above it.</summary>
public sealed partial class UIManager
{
    /// <summary>Closes every popup and forgets the scene UI.</summary>
    public void Clear() { }
}
