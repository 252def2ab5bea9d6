using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform;

/// <summary>Actions that run before the first scene loads and after it has loaded (before any start callback).</summary>
public sealed class StartupHooks
{
    private readonly List<Action> _before = new();
    private readonly List<Action> _after = new();

    /// <summary>Runs <paramref name="action"/> before the first scene is built.</summary>
    public void BeforeFirstSceneLoad(Action action) => _before.Add(action);

    /// <summary>Runs <paramref name="action"/> once the first scene is built, before its first frame.</summary>
    public void AfterFirstSceneLoad(Action action) => _after.Add(action);

    internal void RunBefore()
    {
        foreach (var action in _before) Guard.Run(action, "before-first-scene hook");
    }

    internal void RunAfter()
    {
        foreach (var action in _after) Guard.Run(action, "after-first-scene hook");
    }
}
