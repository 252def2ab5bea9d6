namespace Conveyville.StandIns.Mediation;

/// <summary>
/// Shows full-screen ads of the mediation stand-in, for example as a modal overlay on the desktop. Called on
/// the main thread during the frame's notification pump.
/// </summary>
public interface IFullscreenAdPresenter
{
    /// <summary>Starts showing <paramref name="session"/>'s ad; the presenter reports back through the session.</summary>
    void Present(IFullscreenAdSession session);
}
