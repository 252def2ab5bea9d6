/*
 * Polls a condition from the next frame on, then runs an action once, so the action waits a frame
 * even if the condition already holds.
 */
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>An action run once a condition has become true.</summary>
    public sealed class WaitUntilTaskMethod : TaskMethod
    {
        /// <summary>Starts the job.</summary>
        public WaitUntilTaskMethod(Component owner, Action? task, Func<bool> condition) : base(owner) => RunBody(async () =>
        {
            try
            {
                await WaitUntil(condition);
                // Killed first, so the action sees isKill as true, and if it throws, End only
                // logs.
                Kill();
                task?.Invoke();
            }
            catch (Exception exception)
            {
                End(exception);
            }
        });
    }
}
