using Conveyville.Kit.Core;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Kit.Ads;

public sealed partial class PlayOn
{
    /// <summary>Forwards the app's pause and resume to the audio logo service; it sits on the service's dispatcher object.</summary>
    public sealed class ApplicationLifecycleTracker : Component
    {
        /// <inheritdoc />
        protected override void OnPause(bool paused)
        {
            PellwickLogger.Info("PlayOn OnApplicationPause(" + (paused ? "True" : "False") + ")");
            Sdk.OnApplicationPause(paused);
        }
    }
}
