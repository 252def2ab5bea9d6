using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Framework;

/// <summary>
/// "ButtonAnimation": the press animation a button may be given when it is wired. It rests in "Normal"; the
/// button's "Pressed" trigger plays one short pulse, which runs to its end (a quick release must not cut it)
/// and returns to rest.
/// </summary>
public static class ButtonAnimation
{
    /// <summary>The controller's resource name.</summary>
    public const string Name = "ButtonAnimation";

    /// <summary>Seconds of the press pulse.</summary>
    public const float PulseSeconds = 0.2f;

    /// <summary>Makes the controller.</summary>
    public static AnimatorController Create() => new AnimatorController(Name) { DefaultState = "Normal" }
        .With(new AnimatorState("Normal"))
        .With(new AnimatorState("Pressed", MotionKind.Pulse, PulseSeconds) { Amplitude = 0.1f })
        .With(new AnimatorTransition("Normal", "Pressed", "Pressed"))
        .With(new AnimatorTransition("Pressed", "Normal"));
}
