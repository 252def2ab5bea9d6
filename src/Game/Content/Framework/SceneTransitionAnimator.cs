using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Framework;

/// <summary>
/// "SceneTrasitionAnimator" (spelled so): the fades of the scene transition overlay. It rests clear,
/// "FadeOut" covers the screen in half a second and "FadeIn" uncovers it again.
/// </summary>
public static class SceneTransitionAnimator
{
    /// <summary>The controller's resource name.</summary>
    public const string Name = "SceneTrasitionAnimator";

    /// <summary>Seconds of each fade; the scene changer waits as long before it loads.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>Makes the controller.</summary>
    public static AnimatorController Create() => new AnimatorController(Name) { DefaultState = "Clear" }
        .With(new AnimatorState("Clear", MotionKind.Fade, 0.01f) { FromAlpha = 0, ToAlpha = 0 })
        .With(new AnimatorState("FadeOut", MotionKind.Fade, FadeSeconds) { FromAlpha = 0, ToAlpha = 1 })
        .With(new AnimatorState("FadeIn", MotionKind.Fade, FadeSeconds) { FromAlpha = 1, ToAlpha = 0 });
}
