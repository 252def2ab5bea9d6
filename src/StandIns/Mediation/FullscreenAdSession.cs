/*
 * Turns a presenter's reports about one show into calls to the owner's Session methods, passing on
 * each kind of report at most once. Its flags change under its own lock, which is released before
 * the owner is called. A reward or close first goes through ReportDisplayed, so a presenter may
 * leave out that report.
 */
namespace Conveyville.StandIns.Mediation;

/// <summary>The presenter's line back to <see cref="StandInAdMediation"/> for one show.</summary>
internal sealed class FullscreenAdSession : IFullscreenAdSession
{
    private readonly object _lock = new();
    private readonly StandInAdMediation _owner;
    private bool _displayed;
    private bool _rewarded;
    private bool _closed;
    private bool _failed;

    public FullscreenAdSession(StandInAdMediation owner, FullscreenAdRequest request)
    {
        _owner = owner;
        Request = request;
    }

    public FullscreenAdRequest Request { get; }

    public bool IsClosed
    {
        get { lock (_lock) return _closed; }
    }

    public void ReportDisplayed()
    {
        lock (_lock)
        {
            if (_displayed || _closed) return;
            _displayed = true;
        }

        _owner.SessionDisplayed(Request);
    }

    public void ReportRewarded()
    {
        if (Request.Format != AdFormatKind.Rewarded) return;
        ReportDisplayed();
        lock (_lock)
        {
            // A closed session still accepts its reward, since only a failure or an earlier reward
            // blocks it.
            if (_rewarded || _failed) return;
            _rewarded = true;
        }

        _owner.SessionRewarded(Request);
    }

    public void ReportClosed()
    {
        ReportDisplayed();
        lock (_lock)
        {
            if (_closed) return;
            _closed = true;
        }

        _owner.SessionClosed(Request);
    }

    public void ReportDisplayFailed(string message)
    {
        lock (_lock)
        {
            if (_displayed || _closed) return;
            // A failed display also counts as closed, which turns later display and close reports
            // into no-ops.
            _closed = true;
            _failed = true;
        }

        _owner.SessionDisplayFailed(Request, message);
    }
}
