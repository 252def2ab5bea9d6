namespace Conveyville.Platform.Tweens;

/// <summary>Static access to the current engine's tweens, by target.</summary>
public static class Tweening
{
    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/>; with <paramref name="complete"/> each
    /// first jumps to its end with its callbacks. Answers how many were killed (0 without an engine).
    /// </summary>
    public static int Kill(object target, bool complete = false) => Engine.CurrentOrNull?.Tweens.Kill(target, complete) ?? 0;

    /// <summary>Completes every tween whose target is <paramref name="target"/>; answers how many.</summary>
    public static int Complete(object target) => Engine.CurrentOrNull?.Tweens.Complete(target) ?? 0;

    /// <summary>Whether a tween with <paramref name="target"/> as its target is active.</summary>
    public static bool IsTweening(object target) => Engine.CurrentOrNull?.Tweens.IsTweening(target) ?? false;

    /// <summary>Kills every tween of the current engine.</summary>
    public static int KillAll(bool complete = false) => Engine.CurrentOrNull?.Tweens.KillAll(complete) ?? 0;
}
