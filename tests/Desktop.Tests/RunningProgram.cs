using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The built desktop program as a child process, its standard output and error kept line by line as they
/// come, so a test can wait for a line, send a signal and read what the program wrote.
/// </summary>
internal sealed partial class RunningProgram : IDisposable
{
    private const int SigInt = 2, SigTerm = 15, SigHup = 1;
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly List<string> _output = new(), _errors = new();
    private readonly object _lock = new();

    /// <summary>The variable that names a natively compiled Conveyville to test instead of the built one.</summary>
    public const string ExecutableVariable = "CONVEYVILLE_EXECUTABLE";

    private RunningProgram(Process process) => _process = process;

    /// <summary>
    /// The command that starts the program under test, before its own arguments: the executable that
    /// CONVEYVILLE_EXECUTABLE names (a published native build), else the built Conveyville.dll on the dotnet host.
    /// </summary>
    public static IReadOnlyList<string> Command { get; } = ResolveCommand();

    /// <summary>A start of the program under test with <paramref name="args"/>, streams redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in Command.Skip(1).Concat(args)) start.ArgumentList.Add(arg);
        return start;
    }

    private static IReadOnlyList<string> ResolveCommand()
    {
        if (Environment.GetEnvironmentVariable(ExecutableVariable) is { Length: > 0 } executable)
        {
            var full = Path.GetFullPath(executable);
            if (!File.Exists(full)) throw new FileNotFoundException($"{ExecutableVariable} names no file", full);
            return [full];
        }
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return [dotnet, Path.Combine(AppContext.BaseDirectory, "Conveyville.dll")];
    }

    /// <summary>Starts the program with <paramref name="args"/>; <paramref name="environment"/> sets (a value) or removes (null) variables.</summary>
    public static RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = StartInfo(args);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;

        var running = new RunningProgram(new Process { StartInfo = start });
        running._process.OutputDataReceived += (_, e) => running.Add(running._output, e.Data);
        running._process.ErrorDataReceived += (_, e) => running.Add(running._errors, e.Data);
        running._process.Start();
        running._process.BeginOutputReadLine();
        running._process.BeginErrorReadLine();
        return running;
    }

    /// <summary>Runs the program to its end and returns its exit code.</summary>
    public static (int ExitCode, RunningProgram Program) Run(params string[] args) => Run(args, null);

    /// <summary>Runs the program to its end with environment changes and returns its exit code.</summary>
    public static (int ExitCode, RunningProgram Program) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var program = Start(args, environment);
        return (program.WaitForExit(), program);
    }

    /// <summary>Lines of standard output so far.</summary>
    public IReadOnlyList<string> Output
    {
        get { lock (_lock) return _output.ToArray(); }
    }

    /// <summary>Lines of standard error so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get { lock (_lock) return _errors.ToArray(); }
    }

    /// <summary>Both streams, for failure messages.</summary>
    public string Everything => string.Join('\n', Output.Concat(Errors));

    /// <summary>Waits (generously) for a line of either stream that matches; fails when the program ends first.</summary>
    public string WaitForLine(Func<string, bool> match)
    {
        var deadline = DateTime.UtcNow + Generous;
        lock (_lock)
        {
            while (true)
            {
                if (_output.Concat(_errors).FirstOrDefault(match) is { } line) return line;
                if (Ended) throw new InvalidOperationException($"the program ended without the line awaited:\n{Everything}");
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) throw new TimeoutException($"the line awaited did not come:\n{Everything}");
                Monitor.Wait(_lock, left);
            }
        }
    }

    /// <summary>The most seconds of play the game has reported so far (its "A_PlayTime-N" events, every tenth second); 0 before the first.</summary>
    public int PlayTimeReported => Output.Concat(Errors).Select(PlayTimeIn).DefaultIfEmpty(0).Max();

    /// <summary>Waits (generously) until the game has reported at least <paramref name="seconds"/> of play, and answers what it reported.</summary>
    public int WaitForPlayTime(int seconds) => PlayTimeIn(WaitForLine(line => PlayTimeIn(line) >= seconds));

    private static int PlayTimeIn(string line) =>
        PlayTimeEvent().Match(line) is { Success: true } match ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex(@"A_PlayTime-(\d+)")]
    private static partial Regex PlayTimeEvent();

    /// <summary>Sends SIGINT, SIGTERM or SIGHUP by name.</summary>
    public void Signal(string name)
    {
        var signal = name switch { "SIGINT" => SigInt, "SIGTERM" => SigTerm, "SIGHUP" => SigHup, _ => throw new ArgumentException(name) };
        if (Kill(_process.Id, signal) != 0) throw new InvalidOperationException($"kill({_process.Id}, {name}) failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Waits for the end; kills the program and fails when it does not end within <paramref name="bound"/> (two minutes by default).</summary>
    public int WaitForExit(TimeSpan? bound = null)
    {
        if (!_process.WaitForExit(bound ?? Generous))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {(bound ?? Generous).TotalSeconds} s:\n{Everything}");
        }
        _process.WaitForExit(); // the streams are read to their end
        return _process.ExitCode;
    }

    /// <summary>Kills the program with SIGKILL.</summary>
    public void KillHard()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) KillHard();
        _process.Dispose();
    }

    private int _streamsEnded;

    // Both streams closed: the program has ended.
    private bool Ended => _streamsEnded == 2;

    private void Add(List<string> lines, string? line)
    {
        lock (_lock)
        {
            if (line is null) _streamsEnded++;
            else lines.Add(line);
            Monitor.PulseAll(_lock);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
