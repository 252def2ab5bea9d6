namespace Conveyville.Platform.Audio;

/// <summary>Wave shapes of a generated tone.</summary>
public enum ToneShape
{
    /// <summary>A pure sine.</summary>
    Sine,
    /// <summary>A square wave.</summary>
    Square,
    /// <summary>A triangle wave.</summary>
    Triangle,
    /// <summary>A rising saw wave.</summary>
    Saw,
    /// <summary>White noise from a fixed seed.</summary>
    Noise,
}
