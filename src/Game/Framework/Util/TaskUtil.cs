using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>
/// Small timed jobs that belong to an owner component: they wait on scaled game time, counted on the frame
/// loop, and end silently when the owner's object is deactivated or destroyed.
/// </summary>
public static partial class TaskUtil
{
    /// <summary>Runs <paramref name="task"/> after <paramref name="time"/> seconds of game time.</summary>
    public static DelayTaskMethod TaskDelay(Component owner, float time, Action? task) => new(owner, time, task);

    /// <summary>After <paramref name="startDelay"/>, runs <paramref name="task"/> every interval while <paramref name="condition"/> holds.</summary>
    public static WhileTaskMethod TaskWhile(Component owner, float interval, float startDelay, Action? task, Func<bool>? condition = null) =>
        new(owner, interval, startDelay, task, condition);

    /// <summary>Runs <paramref name="task"/> once <paramref name="condition"/> has become true.</summary>
    public static WaitUntilTaskMethod TaskWaitUntil(Component owner, Action? task, Func<bool> condition) => new(owner, task, condition);

    /// <summary>Runs <paramref name="task"/> for i from start while i is below end, adding the iterator, with a wait after each step.</summary>
    public static ForTaskMethod TaskFor(Component owner, float interval, int startValue, int endValue, int iterator, Action<int>? task) =>
        new(owner, interval, startValue, endValue, iterator, task);

    /// <summary>Runs <paramref name="task"/> with each element and its index, with a wait after each.</summary>
    public static CollectionTaskMethod<T> TaskCollection<T>(Component owner, float interval, IEnumerable<T> collection, Action<T, int>? task) =>
        new(owner, interval, collection, task);

    /// <summary>
    /// The whole milliseconds of a wait of <paramref name="seconds"/>: the float product rounded half to even.
    /// Negative and non-finite waits are refused.
    /// </summary>
    public static int ToMilliseconds(float seconds)
    {
        // Converting infinity would saturate to a wait of 24.8 days; refuse it instead.
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a wait must be a finite number of seconds, 0 or more");
        var product = (float)(seconds * 1000f);
        var rounded = Math.Round((double)product, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : (int)rounded;
    }
}
