namespace Conveyville.Platform.Tweens;

/// <summary>How a looping tween plays its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward (out and back).</summary>
    Yoyo,
    /// <summary>Every loop continues from where the last one ended, by the same change (plain tweens only).</summary>
    Incremental,
}
