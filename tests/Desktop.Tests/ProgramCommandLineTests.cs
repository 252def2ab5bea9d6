/*
 * Starts the real program with good and bad command lines and checks its exit code and both output
 * streams, then holds the README's flag table against the help text. KnownFlags takes the flag
 * names from the help text itself, so a new flag there is checked in the program's output and
 * demanded in the README without a list to maintain here.
 */
using System.Text.RegularExpressions;

namespace Conveyville.Desktop.Tests;

/// <summary>The real program's command line: help without a window, refusals with code 2, the README saying what --help says.</summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed partial class ProgramCommandLineTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_lists_every_flag_and_exits_0_without_a_display(string flag)
    {
        // Both display variables are passed as null, so a program that opened a window before
        // answering would fail here.
        var (code, program) = RunningProgram.Run([flag], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        Assert.Empty(program.Errors);
        // A flag may open its line or follow a short form after a comma, so both positions count.
        foreach (var known in KnownFlags()) Assert.Contains(program.Output, line => line.TrimStart().StartsWith(known, StringComparison.Ordinal) || line.Contains(", " + known, StringComparison.Ordinal));
        Assert.Contains(program.Output, line => line.Contains("--seconds <N>", StringComparison.Ordinal) && line.Contains("0 to 86400", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Conveyville: unknown flag '--autplay'; did you mean --autoplay?", "--autplay")]
    [InlineData("Conveyville: unknown flag '--savedir'; did you mean --save-dir?", "--savedir", "x")]
    [InlineData("Conveyville: --headless was given 2 times; give it once", "--headless", "--headless")]
    [InlineData("Conveyville: --seconds was given 2 times; give it once", "--headless", "--seconds", "1", "--seconds", "2")]
    [InlineData("Conveyville: --save-dir needs a value", "--save-dir", "--headless")]
    [InlineData("Conveyville: unknown flag '-headless'; did you mean --headless?", "-headless")]
    [InlineData("Conveyville: --seconds is the length of a --headless or --screenshot run; a window run goes on until its window is closed, so give one of those or leave --seconds out", "--seconds", "30")]
    public void A_bad_command_line_exits_2_with_one_line(string line, params string[] args)
    {
        var (code, program) = RunningProgram.Run(args);

        Assert.True(code == 2, $"exit {code}:\n{program.Everything}");
        Assert.Empty(program.Output);
        // The whole line must match, prefix included, and a second line such as a stack trace
        // fails the test.
        Assert.Equal(line, Assert.Single(program.Errors));
    }

    [Fact]
    public void The_readme_flag_table_names_exactly_the_flags_of_the_help()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // Both headings must exist in this order; a missing one makes IndexOf return -1 and the
        // slice throws.
        var table = readme[readme.IndexOf("## Flags", StringComparison.Ordinal)..readme.IndexOf("## Benchmark", StringComparison.Ordinal)];
        // Table rows start with a bar, so Split gives an empty first piece and index 1 is the flag
        // column. Flags mentioned only in a description column are not counted.
        var inReadme = table.Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal))
            .SelectMany(l => FlagName().Matches(l.Split('|')[1]).Select(m => m.Value)).ToHashSet();

        // Compared in both directions: a flag missing from the README and one left over there both
        // fail.
        Assert.Equal(KnownFlags().Order(), inReadme.Order());
    }

    // Every flag of --help, by its long name, but --help and --version themselves (the README names them above its table).
    private static IEnumerable<string> KnownFlags() =>
        FlagName().Matches(new HostCommandLine().HelpText()).Select(m => m.Value).Distinct().Except(["--help", "--version"]);

    private static string RepositoryRoot()
    {
        // Walks up from the test binaries until a folder holds the solution file, so it works at
        // whatever depth the build output lies.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Conveyville.slnx"))) return folder.FullName;
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The lookbehind refuses a match that starts inside a word or after another hyphen. From
    /// "--save-dir &lt;folder&gt;" it takes "--save-dir" whole, and it takes nothing from
    /// "-headless".
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--[a-z][a-z-]*")]
    private static partial Regex FlagName();
}
