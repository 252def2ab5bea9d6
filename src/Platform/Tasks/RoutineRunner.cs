using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Time;

namespace Conveyville.Platform.Tasks;

/// <summary>
/// Steps every coroutine once per frame. A routine runs at once up to its first wait; a timed wait ends on
/// the first later frame at which its clock has reached its due time (<see cref="DueTime"/>). Routines stop
/// when their object is deactivated or destroyed, not when only their component is disabled.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly FrameTime _time;

    internal RoutineRunner(FrameTime time) => _time = time;

    /// <summary>The number of routines still running.</summary>
    public int Count => _routines.Count(static r => r.IsRunning);

    /// <summary>Starts a routine owned by <paramref name="owner"/> and runs it up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator<Wait?> body)
    {
        var routine = new Routine(owner);
        if (!owner.SceneObject.ActiveInHierarchy || owner.Destroyed)
        {
            Log.Error($"Routine could not be started because {owner.SceneObject.Name} is inactive");
            routine.IsRunning = false;
            return routine;
        }
        routine.Stack.Push(body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine of a component.</summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].IsRunning = false;
    }

    internal void StopAllOn(SceneObject sceneObject)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner.SceneObject == sceneObject) _routines[i].IsRunning = false;
    }

    /// <summary>Steps the routines whose waits are over.</summary>
    public void Tick()
    {
        var count = _routines.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && IsReady(routine)) Advance(routine);
            anyDone |= !routine.IsRunning;
        }
        if (anyDone) _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsReady(Routine routine)
    {
        var frame = _time.FrameCount;
        if (frame <= routine.WaitFrame) return false;
        var wait = routine.Current;
        if (wait is null) return true;
        switch (wait.Kind)
        {
            case WaitKind.Frames: return frame >= routine.WaitFrame + wait.FrameCount;
            case WaitKind.GameSeconds: return DueTime.IsReached(_time.GameSeconds, routine.DueSeconds);
            case WaitKind.RealSeconds: return DueTime.IsReached(_time.RealSeconds, routine.DueSeconds);
            case WaitKind.Until: return Test(routine, wait.Condition!, true);
            case WaitKind.While: return Test(routine, wait.Condition!, false);
            default: return true;
        }
    }

    private static bool Test(Routine routine, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"routine wait condition of {routine.Owner}");
            routine.IsRunning = false;
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        while (routine.IsRunning && routine.Stack.Count > 0)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"routine of {routine.Owner}");
                routine.IsRunning = false;
                return;
            }
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Stack.Pop();
                continue;
            }
            var wait = top.Current;
            if (wait is { Kind: WaitKind.Routine, Nested: { } nested })
            {
                routine.Stack.Push(nested);
                continue;
            }
            routine.Current = wait;
            routine.WaitFrame = _time.FrameCount;
            routine.DueSeconds = wait?.Kind switch
            {
                WaitKind.GameSeconds => _time.GameSeconds + wait.Duration,
                WaitKind.RealSeconds => _time.RealSeconds + wait.Duration,
                _ => 0,
            };
            return;
        }
        routine.IsRunning = false;
    }
}
