/*
 * Starts real copies of the program to check who may use a save folder and what happens when it
 * cannot be used. A bad folder given by flag is refused with code 2, while a bad default folder
 * lets the game run in memory and end with code 3. The locking tests keep a first copy alive with
 * a day-long run, start another on the same folder, then stop the first and open its save. The
 * save is opened only after that copy has exited, so its final values are on disk and nothing else
 * holds the folder.
 */
namespace Conveyville.Desktop.Tests;

/// <summary>The real program and its save folder: unusable folders, a second copy, copies side by side.</summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class ProgramFolderTests
{
    /// <summary>
    /// Exit code of a run that played to its end but could not write its progress to a file.
    /// </summary>
    private const int NotAllSaved = 3;

    public static TheoryData<string> UnusableFolders()
    {
        // The names are matched by the switch in the test below, where an unknown one falls to the
        // read-only arm.
        var rows = new TheoryData<string> { "empty name", "a file in the way", "its parent is a file", "cannot be made" };
        // Root writes into a read-only folder all the same, so that case can only be shown as another user.
        if (!IsRoot()) rows.Add("read-only");
        return rows;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_save_dir_ends_the_program_with_code_2_and_one_line_writing_nothing(string why)
    {
        using var scratch = new TempFolder("desktop");
        var parent = scratch.Path;
        // Each arm first puts the obstacle in place, then gives the folder to pass and the start
        // of the expected message. The /sys path serves for "cannot be made" because the kernel
        // refuses new folders there even to root. An empty name is refused as an argument, so its
        // message names the flag and no path.
        var (folder, expected) = why switch
        {
            "empty name" => ("", "--save-dir needs a folder"),
            "a file in the way" => (Touch(Path.Combine(parent, "save")), "cannot use the save folder " + Path.Combine(parent, "save") + ": "),
            "its parent is a file" => (Path.Combine(Touch(Path.Combine(parent, "file")), "save"), "cannot use the save folder " + Path.Combine(parent, "file", "save") + ": "),
            "cannot be made" => ("/sys/conveyville-save", "cannot use the save folder /sys/conveyville-save: "),
            _ => (ReadOnly(Path.Combine(parent, "locked")), "cannot use the save folder " + Path.Combine(parent, "locked") + ": "),
        };
        // Taken after the obstacles are made, so only what the program adds can make a difference.
        var before = Listing(parent);

        // XDG_DATA_HOME points inside the scratch folder, so a silent fallback to the default
        // place would appear in the second listing.
        var (code, program) = RunningProgram.Run(["--headless", "--seconds", "1", "--save-dir", folder],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(parent, "elsewhere") });

        Assert.True(code == 2, $"exit {code}:\n{program.Everything}");
        // The refusal has to come before the run starts, so even "headless: started" must not
        // appear.
        Assert.Empty(program.Output);
        var line = Assert.Single(program.Errors);
        Assert.Contains(expected, line);
        Assert.Equal(before, Listing(parent)); // nothing written, not even in the default folder
    }

    [Theory]
    [InlineData("XDG_DATA_HOME is a file")]
    [InlineData("HOME is a file and XDG_DATA_HOME unset")]
    [InlineData("neither HOME nor XDG_DATA_HOME")]
    public void An_unusable_default_folder_keeps_the_game_in_memory_says_so_at_start_and_ends_with_code_3_saying_nothing_was_saved(string why)
    {
        using var scratch = new TempFolder("desktop");
        var parent = scratch.Path;
        var file = Touch(Path.Combine(parent, "file"));
        // A null value stands for an unset variable, as the case names say. The three rows block
        // the default folder at the data folder, at the home folder, and by giving no place at
        // all.
        var environment = why switch
        {
            "XDG_DATA_HOME is a file" => new Dictionary<string, string?> { ["XDG_DATA_HOME"] = file },
            "HOME is a file and XDG_DATA_HOME unset" => new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = file },
            _ => new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = null },
        };
        var before = Listing(parent);
        // Listed before the run because other programs use the temp folder too; only entries that
        // are new afterwards are judged.
        var temp = Listing(Path.GetTempPath());

        // No --save-dir here, which is what makes the program fall back to its default folder. 20
        // s at 60 frames a second are the 1200 frames expected below, so the game must play to the
        // end.
        var (code, program) = RunningProgram.Run(["--headless", "--seconds", "20", "--autoplay"], environment);

        Assert.True(code == NotAllSaved, $"exit {code}:\n{program.Everything}");
        Assert.Contains("headless: 1200 frames, 20.000 s simulated", program.Output);
        // Said once at the start; a repeat at each attempt to save would break the Single check.
        var said = Assert.Single(program.Errors, e => e.Contains("progress is kept in memory only", StringComparison.Ordinal));
        Assert.StartsWith("warning: The save folder ", said);
        // The last line says what was lost: the run's values, in no file, and why.
        var last = program.Errors[^1];
        Assert.StartsWith("error: Not saved: ", last);
        // The message must name the lost values by key, and play time is one that any run with the
        // game changes.
        Assert.Contains(SaveKeys.PlayTime.Text, last);
        Assert.Contains("kept in memory only and never written to a file (the save folder ", last);
        // Apart from the opening warning and the closing error, no line may complain that
        // something "cannot be" done.
        Assert.DoesNotContain(program.Errors, e => e.Contains("cannot be", StringComparison.Ordinal) && e != said && e != last);
        Assert.DoesNotContain(program.Errors, e => e.StartsWith("exception:", StringComparison.Ordinal) || e.StartsWith("   at ", StringComparison.Ordinal));
        Assert.Equal(before, Listing(parent));
        // No shared fallback: nothing new in the machine's temp folder either.
        Assert.DoesNotContain(Listing(Path.GetTempPath()).Except(temp), p => p.Contains(UserDataFolder.AppFolderName, StringComparison.Ordinal));
    }

    [Fact]
    public void The_demo_on_an_unusable_default_folder_ends_with_code_0_since_it_keeps_no_progress()
    {
        using var scratch = new TempFolder("desktop");
        // The same obstacle as in the test above, so the different exit code comes from --demo
        // alone.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Touch(Path.Combine(scratch.Path, "file")) };

        var (code, program) = RunningProgram.Run(["--headless", "--demo", "--seconds", "2"], environment);

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        Assert.DoesNotContain(program.Errors, e => e.Contains("Not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_1_at_once_and_the_first_keeps_all_its_progress()
    {
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        using var first = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", folder]);
        // Waiting for this line makes sure that the first copy holds the folder and has progress
        // to lose before the second one starts.
        first.WaitForLine(line => line.Contains("A_PlayTime-20", StringComparison.Ordinal));

        var (code, second) = RunningProgram.Run("--headless", "--seconds", "1", "--autoplay", "--save-dir", folder);
        Assert.True(code == 1, $"exit {code}:\n{second.Everything}");
        Assert.Empty(second.Output);
        // The exact path is part of the message, so a user with several folders can see which one
        // is taken.
        Assert.Equal($"another copy of Conveyville is using {folder}", Assert.Single(second.Errors));

        // A copy on another folder runs beside the first.
        using var besideSave = new TempFolder("desktop");
        var (other, beside) = RunningProgram.Run("--headless", "--seconds", "1", "--save-dir", besideSave.Path);
        Assert.True(other == 0, $"exit {other}:\n{beside.Everything}");

        first.Signal("SIGTERM");
        // Its exit must come before OpenSave below, since the last values are only certain to be
        // in the file once the program has ended.
        Assert.Equal(0, first.WaitForExit());
        var summary = Assert.Single(first.Output, l => l.StartsWith("game: ", StringComparison.Ordinal));
        using var save = OpenSave(folder);
        // F0 rounds to whole units as the summary does, and the comma closes the number, so a
        // saved 12 cannot match a summary of 120.
        Assert.Contains($"money {save.Get(SaveKeys.Money):F0},", summary);
        // The second copy wrote nothing to the log: its start would have logged this line again.
        Assert.Single(File.ReadLines(Path.Combine(folder, "conveyville.log")), l => l.Contains("[FIX] Setting HyBid skip offset", StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_the_lock_file_under_a_running_copy_lets_no_second_copy_onto_its_save()
    {
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        using var first = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", folder]);
        first.WaitForPlayTime(20);

        // On Unix a deleted file lives on for the process that has it open, while a new file at
        // that path is a different one. A lock resting on the path alone would therefore let the
        // second copy in.
        File.Delete(Path.Combine(folder, "conveyville.lock"));
        var (code, second) = RunningProgram.Run("--headless", "--seconds", "30", "--autoplay", "--save-dir", folder);

        Assert.True(code == 1, $"exit {code}:\n{second.Everything}");
        Assert.Equal($"another copy of Conveyville is using {folder}", Assert.Single(second.Errors));
        // Ten more seconds of play after the refusal show that the first copy was not disturbed.
        var reached = first.WaitForPlayTime(first.PlayTimeReported + 10);
        first.Signal("SIGTERM");
        Assert.Equal(0, first.WaitForExit());
        using var save = OpenSave(folder);
        var saved = save.Get(SaveKeys.PlayTime);
        // At least, not exactly: the first copy plays on between its last report and the signal,
        // so the save may be ahead.
        Assert.True(saved >= reached, $"the save holds {saved} s of play; the first copy reported {reached} s");
    }

    [Fact]
    public void A_copy_killed_with_sigkill_leaves_no_lock_behind()
    {
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        using (var killed = RunningProgram.Start(["--headless", "--seconds", "86400", "--save-dir", folder]))
        {
            // The kill must come after the start, when the folder is already taken; an earlier one
            // would leave nothing to test.
            killed.WaitForLine(line => line == "headless: started");
            // SIGKILL cannot be handled, so no cleanup code runs and the folder must become free
            // through the system alone.
            killed.KillHard();
        }

        var (code, next) = RunningProgram.Run("--headless", "--seconds", "1", "--save-dir", folder);
        Assert.True(code == 0, $"exit {code}:\n{next.Everything}");
    }

    /// <summary>
    /// The caller disposes the store, and should open it only when no copy of the program is using
    /// the folder.
    /// </summary>
    internal static SaveStore OpenSave(string folder)
    {
        var log = new Logger(() => 0);
        return new SaveStore(folder, log);
    }

    private static string Touch(string path)
    {
        // An ordinary file where a folder is expected blocks every user, root included, unlike
        // permission bits.
        File.WriteAllText(path, "not a folder");
        return path;
    }

    private static string ReadOnly(string path)
    {
        Directory.CreateDirectory(path);
        // Read and execute let the program enter and list the folder but not create anything in
        // it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Sorted by ordinal so that two listings compare equal whatever order the file system returns.
    /// It holds paths only, so changed contents go unnoticed. The temp folder is listed at its top
    /// level alone, as it may be large and hold folders of other programs.
    /// </summary>
    private static string[] Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = folder != Path.GetTempPath(), IgnoreInaccessible = true })
            .Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Root passes permission checks, so a mode without write bits would not stop it.
    /// </summary>
    private static bool IsRoot() => Environment.UserName == "root";
}
