/*
 * Counts towards an exclusive end value, with the first step run inside the constructor call and a
 * wait after each step, the last included.
 */
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>A counted loop with a wait between steps.</summary>
    public sealed class ForTaskMethod : TaskMethod
    {
        /// <summary>Starts the job.</summary>
        public ForTaskMethod(Component owner, float interval, int startValue, int endValue, int iterator, Action<int>? task) : base(owner) => RunBody(async () =>
        {
            try
            {
                // From 0 to 5 by 2 this runs 0, 2 and 4; a start at or past the end runs no step
                // and kills the job at once.
                for (var i = startValue; i < endValue; i = unchecked(i + iterator))
                {
                    task?.Invoke(i);
                    if (isKill) break;
                    await Wait(interval);
                }
                Kill();
            }
            catch (Exception exception)
            {
                End(exception);
            }
        });
    }
}
