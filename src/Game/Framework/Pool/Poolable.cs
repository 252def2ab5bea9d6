using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.Framework;

/// <summary>Marks a copy that belongs to a pool; its return timer gives it back after a delay of game time.</summary>
public sealed class Poolable : Component
{
    /// <summary>The running return timer, when one was started.</summary>
    public Routine? timerCor;

    private bool _isUsing;

    /// <summary>True while the copy is handed out; setting it false also stops a running return timer.</summary>
    public bool IsUsing
    {
        get => _isUsing;
        set
        {
            _isUsing = value;
            if (!value && timerCor is not null)
            {
                StopRoutine(timerCor);
                timerCor = null;
            }
        }
    }

    internal PoolManager.Pool? ParkedIn { get; set; }

    // Counts the times the pool handed this copy out, so a delayed removal can tell its own handing-out
    // from a later one.
    internal int HandOuts { get; set; }

    /// <summary>Starts the return timer: after <paramref name="duration"/> seconds of game time the copy goes back to its pool.</summary>
    public void Timer(float duration) => timerCor = StartRoutine(TimerCor(duration));

    /// <summary>The return timer's loop.</summary>
    public IEnumerator<Wait?> TimerCor(float duration)
    {
        yield return Util.WaitGet(duration);
        timerCor = null;
        Managers.Resource.Destroy(SceneObject);
    }
}
