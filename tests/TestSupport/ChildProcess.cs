using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Conveyville.TestSupport;

/// <summary>
/// A process a test starts: both streams kept line by line as they come, standard input held open until the
/// end (a child may wait on it), every wait bounded so a hang fails the test instead of stalling the run, and
/// the whole process tree killed when it is disposed while still running.
/// </summary>
public partial class ChildProcess : IDisposable
{
    /// <summary>The bound of a wait: far more than a child needs on a loaded machine, so only a hang reaches it.</summary>
    public static readonly TimeSpan Generous = TimeSpan.FromMinutes(2);

    private const int SigInt = 2, SigTerm = 15, SigHup = 1;

    private readonly Process _process;
    private readonly List<string> _output = new(), _errors = new();
    private readonly object _lock = new();
    private int _streamsEnded;

    /// <summary>Starts <paramref name="start"/> with its three streams redirected.</summary>
    protected ChildProcess(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        start.UseShellExecute = false;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Add(_errors, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts <paramref name="file"/> with <paramref name="args"/>; <paramref name="environment"/> sets (a value) or removes (null) variables.</summary>
    public static ChildProcess Start(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(Describe(file, args, environment));

    /// <summary>The start of <paramref name="file"/> with <paramref name="args"/> and the environment changes.</summary>
    public static ProcessStartInfo Describe(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(file);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        return start;
    }

    /// <summary>The path of the dotnet host that runs this test, for starting a built program's dll.</summary>
    public static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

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

    /// <summary>Waits (within <paramref name="bound"/>, two minutes by default) for a line of either stream that matches; fails when the child ends first.</summary>
    public string WaitForLine(Func<string, bool> match, TimeSpan? bound = null)
    {
        ArgumentNullException.ThrowIfNull(match);
        var deadline = DateTime.UtcNow + (bound ?? Generous);
        lock (_lock)
        {
            while (true)
            {
                if (_output.Concat(_errors).FirstOrDefault(match) is { } line) return line;
                if (_streamsEnded == 2) throw new InvalidOperationException($"the child ended without the line awaited:\n{Everything}");
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) throw new TimeoutException($"the line awaited did not come:\n{Everything}");
                Monitor.Wait(_lock, left);
            }
        }
    }

    /// <summary>Whether the child ends within <paramref name="time"/>; it is left running when it does not.</summary>
    public bool EndsWithin(TimeSpan time) => _process.WaitForExit(time);

    /// <summary>Waits for the end and answers the exit code; kills the tree and fails when it does not end within <paramref name="bound"/> (two minutes by default).</summary>
    public int WaitForExit(TimeSpan? bound = null)
    {
        if (!_process.WaitForExit(bound ?? Generous))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the child did not end within {(bound ?? Generous).TotalSeconds} s:\n{Everything}");
        }
        _process.WaitForExit(); // the streams are read to their end
        return _process.ExitCode;
    }

    /// <summary>Sends SIGINT, SIGTERM or SIGHUP by name.</summary>
    public void Signal(string name)
    {
        var signal = name switch { "SIGINT" => SigInt, "SIGTERM" => SigTerm, "SIGHUP" => SigHup, _ => throw new ArgumentException(name) };
        if (Kill(_process.Id, signal) != 0) throw new InvalidOperationException($"kill({_process.Id}, {name}) failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Kills the child with SIGKILL (no handler runs, nothing is flushed) and answers its exit code once it has ended.</summary>
    public int KillHard()
    {
        _process.Kill();
        return WaitForExit();
    }

    /// <summary>Kills the whole tree if it still runs, closes standard input and lets the process go.</summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(Generous);
        _process.StandardInput.Dispose();
        _process.Dispose();
        GC.SuppressFinalize(this);
    }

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
