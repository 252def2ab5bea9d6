using System.Runtime.InteropServices;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP into a request to stop: the frame loop ends at its next frame and the
/// program closes as after the window's close button, instead of the process ending mid-frame.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _reason;
    private bool _logged;

    /// <summary>Handles the three signals until disposed.</summary>
    public StopSignals()
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true; // the loop ends the run
                    _reason ??= name;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP: the others are still handled.
            }
        }
    }

    /// <summary>The first signal received ("SIGTERM", ...), or null while none came.</summary>
    public string? Reason => _reason;

    /// <summary>Whether a signal asks the frame loop to end now; the first time, one line in <paramref name="log"/> names it. Main thread.</summary>
    public bool ShouldStop(Logger log)
    {
        if (_reason is not { } reason) return false;
        if (!_logged) log.Info($"{reason} received: the game stops after this frame and writes its save.");
        _logged = true;
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
