using System.CommandLine;

namespace Conveyville.Desktop.Hosting;

/// <summary>What a command line asks for: a run, <c>--help</c> or <c>--version</c>, or nothing because it was refused.</summary>
internal sealed class HostCommandLineResult
{
    private readonly ParseResult? _informational;

    private HostCommandLineResult(HostOptions? options, string? error, ParseResult? informational)
    {
        Options = options;
        Error = error;
        _informational = informational;
    }

    /// <summary>The run asked for; null for help, version or a refusal.</summary>
    public HostOptions? Options { get; }

    /// <summary>Why the command line was refused; null when it was not.</summary>
    public string? Error { get; }

    /// <summary>Whether <c>--help</c> or <c>--version</c> was asked for.</summary>
    public bool IsInformational => _informational is not null;

    public static HostCommandLineResult Run(HostOptions options) => new(options, null, null);

    public static HostCommandLineResult Refused(string error) => new(null, error, null);

    public static HostCommandLineResult Informational(ParseResult parsed) => new(null, null, parsed);

    /// <summary>Writes the help or version text to <paramref name="output"/>.</summary>
    public void WriteInformational(TextWriter output) =>
        _informational?.Invoke(new InvocationConfiguration { Output = output, Error = output });
}
