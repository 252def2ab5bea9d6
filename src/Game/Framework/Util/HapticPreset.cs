namespace Conveyville.Game.Framework;

/// <summary>The haptic presets a device can play.</summary>
public enum HapticPreset
{
    LightImpact,
    SoftImpact,
    Selection,
    RigidImpact,
    MediumImpact,
    HeavyImpact,
}
