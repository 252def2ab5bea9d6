namespace Conveyville.StandIns.Mediation;

/// <summary>
/// The presenter's line back to the mediation service for one full-screen ad. Reports may come from any
/// thread; the service turns them into notifications delivered at a later frame. Reports out of order are
/// tolerated: a reward or close first implies the display, and anything after the close except a pending
/// reward is ignored.
/// </summary>
public interface IFullscreenAdSession
{
    /// <summary>What is being shown.</summary>
    FullscreenAdRequest Request { get; }

    /// <summary>Whether the ad has been closed or has failed to display.</summary>
    bool IsClosed { get; }

    /// <summary>The ad is on screen.</summary>
    void ReportDisplayed();

    /// <summary>The user earned the reward (rewarded ads only; at most once).</summary>
    void ReportRewarded();

    /// <summary>The ad was closed.</summary>
    void ReportClosed();

    /// <summary>The ad could not be displayed.</summary>
    void ReportDisplayFailed(string message);
}
