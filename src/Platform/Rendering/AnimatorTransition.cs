namespace Conveyville.Platform.Rendering;

/// <summary>
/// A change of state: from <see cref="From"/> (any state when null) to <see cref="To"/>, when
/// <see cref="Trigger"/> is set, or, without a trigger, when the state that does not loop ends.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger = null);
