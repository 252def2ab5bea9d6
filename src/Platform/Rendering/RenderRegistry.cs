namespace Conveyville.Platform.Rendering;

/// <summary>
/// The enabled presentation components of one engine, in the order they were enabled, for the host's
/// renderer to walk without allocating. Runs the camera brains after late updates.
/// </summary>
public sealed class RenderRegistry : IFrameSystem
{
    private long _stamp;

    // World-space canvases without a camera of their own are seen through the main camera.
    internal RenderRegistry(Engine engine) => engine.Ui.DefaultWorldCamera = () => MainCamera;

    /// <summary>Enabled cameras.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>Enabled virtual cameras.</summary>
    public List<VirtualCamera> VirtualCameras { get; } = new();

    /// <summary>Enabled camera brains.</summary>
    public List<CameraBrain> CameraBrains { get; } = new();

    /// <summary>Enabled mesh renderers.</summary>
    public List<MeshRenderer> MeshRenderers { get; } = new();

    /// <summary>Enabled particle systems.</summary>
    public List<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Enabled world texts.</summary>
    public List<WorldText> WorldTexts { get; } = new();

    /// <summary>Enabled video players.</summary>
    public List<VideoPlayer> VideoPlayers { get; } = new();

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < Cameras.Count; i++)
                if (Cameras[i].SceneObject.Tag == Camera.MainCameraTag) return Cameras[i];
            return null;
        }
    }

    /// <summary>The enabled virtual camera with the highest priority (latest enabled among equals), or null.</summary>
    public VirtualCamera? BestVirtualCamera()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < VirtualCameras.Count; i++)
        {
            var candidate = VirtualCameras[i];
            if (best is null || candidate.Priority > best.Priority ||
                (candidate.Priority == best.Priority && candidate.EnabledStamp > best.EnabledStamp))
                best = candidate;
        }
        return best;
    }

    internal long NextStamp() => ++_stamp;

    void IFrameSystem.Tick(Engine engine)
    {
        for (var i = 0; i < CameraBrains.Count; i++) CameraBrains[i].Tick();
    }
}
