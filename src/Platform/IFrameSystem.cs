namespace Conveyville.Platform;

/// <summary>An engine system that runs once per frame at its phase.</summary>
public interface IFrameSystem
{
    /// <summary>Runs the system for the current frame.</summary>
    void Tick(Engine engine);
}
