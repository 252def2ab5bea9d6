/*
 * Runs a callback on the elements of a collection in turn, the first inside the constructor call,
 * and waits after each one, the last included, before the job marks itself killed.
 */
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>A walk over a collection with a wait between elements.</summary>
    public sealed class CollectionTaskMethod<T> : TaskMethod
    {
        /// <summary>The collection the job walks.</summary>
        public readonly IEnumerable<T> collection;

        /// <summary>Starts the job.</summary>
        public CollectionTaskMethod(Component owner, float interval, IEnumerable<T> collection, Action<T, int>? task) : base(owner)
        {
            // Checked outside the body, so a null collection throws to the caller instead of being
            // logged by End.
            ArgumentNullException.ThrowIfNull(collection);
            this.collection = collection;
            RunBody(async () =>
            {
                try
                {
                    var index = 0;
                    // The enumerator stays open across the waits, so a List changed between steps
                    // throws here and ends the job.
                    foreach (var element in collection)
                    {
                        task?.Invoke(element, index);
                        if (isKill) break;
                        await Wait(interval);
                        index++;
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
}
