using System.Runtime.InteropServices;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP into a request to stop: the frame loop ends at its next frame and the
/// program closes as after the window's close button, instead of the process ending mid-frame. A frame loop
/// that does not take the request within <see cref="Grace"/> (held up in a call that does not return) is not
/// waited for: the program says so and exits with <see cref="ExitCode"/>, its save as of its last frame.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>How long the frame loop has to take a stop request.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    /// <summary>The exit code of a run stopped without its frame loop: what the frame in progress changed is not saved.</summary>
    public const int ExitCode = Program.NotAllSaved;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _reason;
    private volatile bool _taken;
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
                    if (_reason is not null) return;
                    _reason = name;
                    new Thread(EnforceGrace) { IsBackground = true, Name = "stop signal grace" }.Start();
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
        _taken = true;
        if (!_logged) log.Info($"{reason} received: the game stops after this frame and writes its save.");
        _logged = true;
        return true;
    }

    /// <summary>The frame loop is over: what follows (writing the save, closing) is bounded, so a signal now waits for it.</summary>
    public void LoopEnded() => _taken = true;

    private void EnforceGrace()
    {
        Thread.Sleep(Grace);
        if (_taken) return;
        Console.Error.WriteLine($"{_reason} received, but the game did not come back to its frame loop within {Grace.TotalSeconds:0.#} s (held up in a call that does not return); it stops now, and what its current frame changed is not saved.");
        Console.Error.Flush();
        Environment.Exit(ExitCode);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
