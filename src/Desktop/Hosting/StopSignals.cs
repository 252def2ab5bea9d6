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
    private readonly Action _waitGrace;
    private readonly Action<int> _exit;
    private readonly TextWriter _error;
    private volatile string? _reason;
    private volatile bool _taken;
    private bool _logged;
    private Thread? _graceThread;

    /// <summary>Handles the three signals until disposed.</summary>
    public StopSignals()
        : this(() => Thread.Sleep(Grace), Environment.Exit, Console.Error)
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true; // the loop ends the run
                    Receive(name);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP: the others are still handled.
            }
        }
    }

    /// <summary>Without signal handlers: <see cref="Receive"/> stands for a signal; the grace is a wait of the caller's and the exit a call of its.</summary>
    internal StopSignals(Action waitGrace, Action<int> exit, TextWriter error)
    {
        _waitGrace = waitGrace;
        _exit = exit;
        _error = error;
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

    /// <summary>A stop signal arrived (any thread): the first one asks the loop to stop and starts the grace.</summary>
    internal void Receive(string name)
    {
        lock (_registrations)
        {
            if (_reason is not null) return;
            _reason = name;
            _graceThread = new Thread(EnforceGrace) { IsBackground = true, Name = "stop signal grace" };
            _graceThread.Start();
        }
    }

    /// <summary>Waits until the grace after the first signal has run out (tests).</summary>
    internal void JoinGrace() => _graceThread?.Join();

    private void EnforceGrace()
    {
        _waitGrace();
        if (_taken) return;
        _error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{_reason} received, but the game did not come back to its frame loop within {Grace.TotalSeconds:0.#} s (held up in a call that does not return); it stops now, and what its current frame changed is not saved."));
        _error.Flush();
        _exit(ExitCode);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
