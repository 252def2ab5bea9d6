using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>A delayed action.</summary>
    public sealed class DelayTaskMethod : TaskMethod
    {
        /// <summary>Starts the job: wait <paramref name="time"/>, kill, run <paramref name="task"/>.</summary>
        public DelayTaskMethod(Component owner, float time, Action? task) : base(owner) => RunBody(async () =>
        {
            try
            {
                await Wait(time);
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
