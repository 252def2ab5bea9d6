using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>An action repeated at an interval while a condition holds.</summary>
    public sealed class WhileTaskMethod : TaskMethod
    {
        /// <summary>The wait between cycles, read again before every wait.</summary>
        public float intervalTime;

        /// <summary>Starts the job.</summary>
        public WhileTaskMethod(Component owner, float interval, float startDelay, Action? task, Func<bool>? condition = null) : base(owner)
        {
            intervalTime = interval;
            RunBody(async () =>
            {
                try
                {
                    if (startDelay > 0) await Wait(startDelay);
                    while (true)
                    {
                        if (condition is not null && !condition())
                        {
                            Kill();
                            return;
                        }
                        task?.Invoke();
                        if (isKill) return;
                        await Wait(intervalTime);
                    }
                }
                catch (Exception exception)
                {
                    End(exception);
                }
            });
        }

        /// <summary>Changes the length of the next wait.</summary>
        public void SetIntervalTime(float interval) => intervalTime = interval;

        /// <summary>The length of the next wait.</summary>
        public float GetIntervalTime() => intervalTime;
    }
}
