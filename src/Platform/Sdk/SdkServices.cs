using Conveyville.Platform.Sdk.Mediation;

namespace Conveyville.Platform.Sdk;

/// <summary>
/// The outside services one engine talks to, as interfaces. Installed in the engine as a frame system that
/// delivers the services' queued notifications once per frame on the main thread, before the updates.
/// </summary>
public sealed class SdkServices : IFrameSystem
{
    private readonly Action? _pump;

    /// <summary>Creates the set; <paramref name="pumpEachFrame"/> delivers the services' notifications.</summary>
    public SdkServices(Action? pumpEachFrame = null) => _pump = pumpEachFrame;

    /// <summary>The ad mediation service.</summary>
    public required IAdMediation Mediation { get; init; }

    /// <summary>The local stand-ins behind these interfaces, when they are stand-ins.</summary>
    public StandInSdks? StandIns { get; init; }

    /// <summary>The set installed in <paramref name="engine"/>, or null.</summary>
    public static SdkServices? Of(Engine engine) => engine.GetSystem<SdkServices>();

    /// <summary>Installs the set in <paramref name="engine"/>; an engine holds at most one.</summary>
    public void Install(Engine engine)
    {
        if (Of(engine) is not null) throw new InvalidOperationException("the engine already has its outside services");
        engine.AddSystem(FramePhase.Input, this);
    }

    /// <inheritdoc />
    public void Tick(Engine engine) => _pump?.Invoke();
}
