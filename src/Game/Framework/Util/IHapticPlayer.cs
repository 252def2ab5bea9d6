namespace Conveyville.Game.Framework;

/// <summary>Plays haptic feedback on a device that has it; hosts without one install none.</summary>
public interface IHapticPlayer
{
    /// <summary>Plays one preset.</summary>
    void Play(HapticPreset preset);

    /// <summary>Plays a constant vibration.</summary>
    void PlayConstant(float amplitude, float frequency, float duration);
}
