namespace Conveyville.Platform.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth, with the camera's clear colour.</summary>
    SolidColor,
    /// <summary>Depth only; what earlier cameras drew stays.</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}
