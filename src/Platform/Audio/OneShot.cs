namespace Conveyville.Platform.Audio;

/// <summary>A clip an <see cref="AudioSource"/> plays once over whatever else it plays.</summary>
public readonly record struct OneShot(long Id, AudioClip Clip, float VolumeScale, float Elapsed);
