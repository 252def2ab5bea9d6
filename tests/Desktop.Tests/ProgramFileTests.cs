/*
 * Runs the real program on a scratch save folder and checks the files it writes and reads there.
 * One test plays long enough to make the log and event files roll over, and measures their size.
 * The others plant a remote values file before the start, or run offline, and check that the
 * trouble ends in a single warning on the error stream while the run still exits with 0. Each test
 * waits for the program's end before judging the complete output.
 */
using Conveyville.StandIns.Common;


namespace Conveyville.Desktop.Tests;

/// <summary>The real program's files beside the save: bounded log and event files, hostile remote values.</summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class ProgramFileTests
{
    [Fact]
    public void A_long_run_with_a_small_file_cap_keeps_the_log_and_the_event_file_under_their_bound()
    {
        // Must equal the --file-cap text passed below: 16 × 1024 = 16384.
        const long cap = 16 * 1024;
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        // A torn last line, as a killed run leaves it.
        File.WriteAllText(Path.Combine(folder, JsonLinesEventWriter.DefaultFileName), "{\"time\":\"2027-01-01T00:00:00Z\",\"service\":\"x\",\"name\":\"whole\",\"parameters\":{}}\n{\"time\":\"20");

        // Two simulated hours with autoplay give both files enough lines to pass the cap, which
        // the check for the ".1" files relies on.
        var (code, program) = RunningProgram.Run("--headless", "--seconds", "7200", "--autoplay", "--file-cap", "16384", "--save-dir", folder);

        Assert.True(code == 0, $"exit {code}:\n{string.Join('\n', program.Output)}");
        foreach (var name in new[] { "conveyville.log", JsonLinesEventWriter.DefaultFileName })
        {
            var file = new FileInfo(Path.Combine(folder, name));
            // A full file is moved to the same name with ".1" added, and writing goes on in a new
            // one.
            var previous = new FileInfo(file.FullName + ".1");
            Assert.True(previous.Exists, $"{name} never moved to {previous.Name}");
            // The lower bound of 1 also refuses an empty file, so the run must have written on
            // after the move.
            Assert.InRange(file.Length, 1, cap);
            Assert.InRange(previous.Length, 1, cap);
        }
        // Two names with two files each give the limit of 4 × 16384 = 65536 bytes. Counting
        // everything in the folder but the save also catches a further generation such as ".2";
        // the save is left out because the cap is not meant for it.
        var onDisk = Directory.GetFiles(folder).Where(f => !Path.GetFileName(f).StartsWith("save.db", StringComparison.Ordinal)).Sum(f => new FileInfo(f).Length);
        Assert.InRange(onDisk, 1, 4 * cap);

        // Every line of the event files but a torn one reads back whole.
        var events = Path.Combine(folder, JsonLinesEventWriter.DefaultFileName);
        // Raw non-empty lines of both files must equal the events the reader returns, so one
        // damaged line at the move between files would show as a difference.
        var lines = File.ReadLines(events + ".1").Concat(File.ReadLines(events)).Count(l => l.Length > 0);
        Assert.Equal(lines, JsonLinesEventReader.Read(events + ".1").Count + JsonLinesEventReader.Read(events).Count);
    }

    public static TheoryData<string, string, string> HostileRemoteValues() => new()
    {
        { "malformed", "{\n  \"IsInterval\": 30,\n  \"x\": }\n", "is not valid JSON at line 3, column 8" },
        { "not an object", "\n\n  [1, 2]", "must hold one JSON object of keys and values, not an array (line 3, column 3)" },
        { "too deep", "{\"a\":" + new string('[', 200) + new string(']', 200) + "}", "is not valid JSON at line 1, column " },
        { "too large", "{\"IsInterval\": 30, \"pad\": \"" + new string('x', 1_100_000) + "\"}", "more than the 1048576 bytes read" },
        { "wrong type", "{\"IsInterval\": \"soon\"}", "RemoteConfig: the remote value of $IsInterval is a text \"soon\", not a whole number; 120 is used instead" },
        { "wrong type, an object", "{\"IsInterval\": {\"s\": 1}}", "RemoteConfig: the remote value of $IsInterval is an object \"{\"s\": 1}\", not a whole number; 120 is used instead" },
        { "wrong type, past 32 bits", "{\"IsInterval\": 1e20}", "RemoteConfig: the remote value of $IsInterval is a number out of range \"1e20\", not a whole number; 120 is used instead" },
        { "wrong type, past a double", "{\"IsInterval\": 1e400}", "RemoteConfig: the remote value of $IsInterval is a number out of range \"1e400\", not a whole number; 120 is used instead" },
        { "wrong type, null", "{\"IsInterval\": null}", "RemoteConfig: the remote value of $IsInterval is null, not a whole number; 120 is used instead" },
        { "wrong type, a fraction", "{\"IsInterval\": 30.7}", "RemoteConfig: the remote value of $IsInterval is a number \"30.7\", not a whole number; 120 is used instead" },
        { "wrong type, a number as a text", "{\"IsInterval\": \"30\"}", "RemoteConfig: the remote value of $IsInterval is a text \"30\", not a whole number; 120 is used instead" },
    };

    /// <summary>
    /// The case name does more than label the row: a name starting with "wrong type" changes what
    /// the warning must contain.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileRemoteValues))]
    public void A_hostile_remote_values_file_gives_one_warning_and_the_defaults(string what, string content, string warning)
    {
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        var file = Path.Combine(folder, "remote-values.json");
        File.WriteAllText(file, content);

        // Long enough for the interstitial loop to read "IsInterval" after the fetch.
        var (code, program) = RunningProgram.Run("--headless", "--seconds", "300", "--save-dir", folder);

        Assert.True(code == 0, $"{what}: exit {code}:\n{program.Everything}");
        // Exactly one line may carry the warning, so the same text repeated at each later read of
        // the value fails here.
        var said = Assert.Single(program.Errors, l => l.Contains(warning, StringComparison.Ordinal));
        Assert.StartsWith("warning: ", said);
        // A file that cannot be parsed must be named with its path; a wrong type is reported by
        // key instead.
        if (!what.StartsWith("wrong type", StringComparison.Ordinal)) Assert.Contains(file, said);
        // Lines starting with "at " are stack frames, which would mean that an exception was
        // printed and not turned into a warning.
        Assert.DoesNotContain(program.Errors, l => l.StartsWith("exception:", StringComparison.Ordinal) || l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.DoesNotContain(program.Errors, l => l.Contains("is below 1 s", StringComparison.Ordinal));
        // Catches a second warning about the same key in other words, which the Single check above
        // would let through.
        Assert.DoesNotContain(program.Errors, l => l.Contains("IsInterval", StringComparison.Ordinal) && l != said && l.StartsWith("warning: RemoteConfig: the remote", StringComparison.Ordinal));
    }

    [Fact]
    public void A_remote_values_file_with_a_byte_order_mark_is_read_like_one_without()
    {
        using var scratch = new TempFolder("desktop");
        File.WriteAllText(Path.Combine(scratch.Path, "remote-values.json"), "{\"IsInterval\": 30}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Confirms that the file really starts with the mark (EF is its first byte), since
        // otherwise the test would pass without trying anything.
        Assert.Equal(0xEF, File.ReadAllBytes(Path.Combine(scratch.Path, "remote-values.json"))[0]);

        var (code, program) = RunningProgram.Run("--headless", "--seconds", "300", "--save-dir", scratch.Path);

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        // Silence about both the file and its values is the proof: a mark taken as content would
        // make the JSON invalid and bring a warning.
        Assert.DoesNotContain(program.Errors, l => l.Contains("remote-values.json", StringComparison.Ordinal) || l.Contains("remote value of", StringComparison.Ordinal));
    }

    /// <summary>
    /// The text in the first column picks the object planted at the path, and the second is the
    /// reason the warning must give for it.
    /// </summary>
    [Theory]
    [InlineData("a named pipe", "it is not a plain file")]
    [InlineData("a folder", "it is a folder, not a file")]
    public void A_remote_values_file_that_is_not_a_plain_file_gives_one_warning_and_never_holds_up_a_stop(string what, string reason)
    {
        using var scratch = new TempFolder("desktop");
        var file = Path.Combine(scratch.Path, "remote-values.json");
        if (what == "a folder") Directory.CreateDirectory(file);
        else MakeFifo(file);

        // A fetch reads the file half a second in; a pipe without a writer would hold that read for good.
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--save-dir", scratch.Path]);
        // Waiting for both lines before the signal shows that the fetch finished in spite of the
        // unreadable path. The day-long run cannot end by itself, so the exit measured below comes
        // from SIGTERM.
        var said = program.WaitForLine(l => l.Contains(file, StringComparison.Ordinal));
        program.WaitForLine(l => l.Contains("Remote data loaded", StringComparison.Ordinal));
        program.Signal("SIGTERM");

        // The limit makes a read still stuck on the pipe show up as a failure and not as a hanging
        // test.
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(10)) == 0, program.Everything);
        Assert.StartsWith($"warning: The remote values file {file} cannot be read (", said);
        Assert.Contains(reason, said);
        // Checked after the exit, when no later warning about the file can still arrive.
        Assert.Single(program.Errors, l => l.Contains(file, StringComparison.Ordinal));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = ChildProcess.Start("mkfifo", [path]);
        // If mkfifo failed there would be no pipe, and the test would go on with a missing file.
        Assert.Equal(0, mkfifo.WaitForExit());
    }

    [Fact]
    public void Offline_the_failed_fetch_is_one_warning_without_a_stack_trace()
    {
        using var save = new TempFolder("desktop");
        var (code, program) = RunningProgram.Run("--headless", "--seconds", "3", "--offline", "--save-dir", save.Path);

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        // The two names are counted together, so a report from the call and another from its
        // completion would be two lines and fail.
        Assert.Single(program.Errors, l => l.Contains("FetchAsync", StringComparison.Ordinal) || l.Contains("FetchComplete", StringComparison.Ordinal));
        // Here Contains works on the list, so an entire line must equal this text.
        Assert.Contains("warning: FetchComplete was unsuccessful", program.Errors);
        Assert.DoesNotContain(program.Errors, l => l.StartsWith("exception:", StringComparison.Ordinal) || l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }
}
