using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Audio;

/// <summary>The ears of the scene, usually on the main camera; the host hears through the first enabled one.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.AudioRegistry.Listeners.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.AudioRegistry.Listeners.Remove(this);
}
