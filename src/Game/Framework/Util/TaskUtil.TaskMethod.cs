using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.Framework;

public static partial class TaskUtil
{
    /// <summary>One running job: its owner, whether it was killed, and its cancellation source.</summary>
    public abstract class TaskMethod
    {
        /// <summary>The component the job belongs to.</summary>
        public readonly Component owner;

        /// <summary>True once the job was killed or ran to its end.</summary>
        public bool isKill;

        /// <summary>The job's own cancellation, linked to the owner's destroy and deactivation; null once released.</summary>
        protected CancellationTokenSource? tokenSource;

        private readonly CancellationToken _token;

        /// <summary>Binds the job to <paramref name="owner"/>; derived constructors then start the body.</summary>
        protected TaskMethod(Component owner)
        {
            ArgumentNullException.ThrowIfNull(owner);
            this.owner = owner;
            var sceneObject = owner.SceneObject;
            tokenSource = CancellationTokenSource.CreateLinkedTokenSource(sceneObject.DestroyedToken, sceneObject.DeactivatedToken);
            _token = tokenSource.Token;
        }

        /// <summary>Whether the job's cancellation source has been released.</summary>
        internal bool IsReleased => tokenSource is null;

        /// <summary>Stops the job; it ends at the next frame without running anything more. A second call does nothing.</summary>
        public void Kill()
        {
            if (isKill) return;
            isKill = true;
            Release(cancel: true);
        }

        /// <summary>A wait of <paramref name="seconds"/> of game time; a cancelled wait ends the job quietly.</summary>
        protected FrameAwaitable Wait(float seconds) => owner.Engine.Tasks.DelayMilliseconds(ToMilliseconds(seconds), _token);

        /// <summary>Waits until <paramref name="condition"/> is true, asked once per frame from the next frame on.</summary>
        protected FrameAwaitable WaitUntil(Func<bool> condition) => owner.Engine.Tasks.WaitUntil(condition, _token);

        /// <summary>Starts a body from the derived constructor; it runs at once, inside the call, up to its first wait.</summary>
        protected static void RunBody(Func<Task> body) => _ = body();

        /// <summary>
        /// Ends a body that did not run to its end: quietly when it was cancelled, with one log line for an
        /// error. The source is released on every such path, so nothing stays registered on the owner.
        /// Bodies catch inside themselves: their waits resume inline on the main thread, and so must this.
        /// </summary>
        protected void End(Exception exception)
        {
            if (exception is not OperationCanceledException) Log.Exception(exception, $"{GetType().Name} of {owner}");
            if (!isKill) Release(cancel: false);
        }

        private void Release(bool cancel)
        {
            var source = tokenSource;
            if (source is null) return;
            tokenSource = null;
            if (cancel) source.Cancel();
            source.Dispose();
        }
    }
}
