using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The desktop program under test as a child process (<see cref="ChildProcess"/>: both streams line by line,
/// wait for a line, send a signal), started from the command that <see cref="Command"/> resolves.
/// </summary>
internal sealed partial class RunningProgram : ChildProcess
{
    /// <summary>The variable that names a natively compiled Conveyville to test instead of the built one.</summary>
    public const string ExecutableVariable = "CONVEYVILLE_EXECUTABLE";

    private RunningProgram(ProcessStartInfo start)
        : base(start)
    {
    }

    /// <summary>
    /// The command that starts the program under test, before its own arguments: the executable that
    /// CONVEYVILLE_EXECUTABLE names (a published native build), else the built Conveyville.dll on the dotnet host.
    /// </summary>
    public static IReadOnlyList<string> Command { get; } = ResolveCommand();

    /// <summary>A start of the program under test with <paramref name="args"/> and the environment changes.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Describe(Command[0], Command.Skip(1).Concat(args), environment);

    private static IReadOnlyList<string> ResolveCommand()
    {
        if (Environment.GetEnvironmentVariable(ExecutableVariable) is { Length: > 0 } executable)
        {
            var full = Path.GetFullPath(executable);
            if (!File.Exists(full)) throw new FileNotFoundException($"{ExecutableVariable} names no file", full);
            return [full];
        }
        return [DotnetHost, Path.Combine(AppContext.BaseDirectory, "Conveyville.dll")];
    }

    /// <summary>Starts the program with <paramref name="args"/>; <paramref name="environment"/> sets (a value) or removes (null) variables.</summary>
    public static RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(StartInfo(args, environment));

    /// <summary>Starts the program as <paramref name="start"/> describes (a command of <see cref="StartInfo"/>, perhaps wrapped).</summary>
    public static RunningProgram Start(ProcessStartInfo start) => new(start);

    /// <summary>Runs the program to its end and returns its exit code.</summary>
    public static (int ExitCode, RunningProgram Program) Run(params string[] args) => Run(args, null);

    /// <summary>Runs the program to its end with environment changes and returns its exit code.</summary>
    public static (int ExitCode, RunningProgram Program) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var program = Start(args, environment);
        return (program.WaitForExit(), program);
    }

    /// <summary>The most seconds of play the game has reported so far (its "A_PlayTime-N" events, every tenth second); 0 before the first.</summary>
    public int PlayTimeReported => Output.Concat(Errors).Select(PlayTimeIn).DefaultIfEmpty(0).Max();

    /// <summary>Waits (generously) until the game has reported at least <paramref name="seconds"/> of play, and answers what it reported.</summary>
    public int WaitForPlayTime(int seconds) => PlayTimeIn(WaitForLine(line => PlayTimeIn(line) >= seconds));

    private static int PlayTimeIn(string line) =>
        PlayTimeEvent().Match(line) is { Success: true } match ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;

    [GeneratedRegex(@"A_PlayTime-(\d+)")]
    private static partial Regex PlayTimeEvent();
}
