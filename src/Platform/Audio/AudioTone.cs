namespace Conveyville.Platform.Audio;

/// <summary>
/// Parameters of a generated tone: shape, start and end frequency in hertz (a sweep when they differ), peak
/// volume, and the seconds over which it fades out at its end.
/// </summary>
public readonly record struct AudioTone(ToneShape Shape, float StartHertz, float EndHertz, float Volume = 0.5f, float FadeOutSeconds = 0.05f);
