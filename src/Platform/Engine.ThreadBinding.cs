namespace Conveyville.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// Makes this engine <see cref="Current"/> on the calling thread until the returned scope is disposed, for a
    /// worker thread that acts for this engine (so its log lines reach this engine's log, not the last one made).
    /// </summary>
    public IDisposable BindToCurrentThread()
    {
        var previous = _threadCurrent;
        _threadCurrent = this;
        return new ThreadBinding(previous);
    }

    private sealed class ThreadBinding(Engine? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _threadCurrent = previous;
        }
    }
}
