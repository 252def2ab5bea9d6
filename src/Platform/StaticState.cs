namespace Conveyville.Platform;

/// <summary>
/// The one list of resets for statics that the game and the kit keep. A type registers its reset when it
/// first sets a static; tests call <see cref="ResetAll"/> before making a fresh engine.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers a reset (once per distinct delegate).</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
            if (!Resets.Contains(reset)) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
