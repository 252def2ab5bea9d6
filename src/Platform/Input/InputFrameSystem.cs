namespace Conveyville.Platform.Input;

/// <summary>Applies the host's queued input at the start of every frame.</summary>
internal sealed class InputFrameSystem(InputState input) : IFrameSystem
{
    public void Tick(Engine engine) => input.ApplyFrame();
}
