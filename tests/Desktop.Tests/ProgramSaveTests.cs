/*
 * Plays the game headless against a save folder whose files cannot be written for part or all of
 * the run, then checks the exit code, the error lines and the play time read back from the save.
 * Tests that change the conditions mid-run start the program, wait for a line or a play time
 * before the next step, then send SIGTERM and wait for the exit. Tests with fixed conditions use a
 * run that returns once it has ended. The play time is read back through the game's own store,
 * after the program has exited, so the two do not compete for the file.
 */
using Conveyville.Desktop.Tests.Disks;
using Conveyville.StandIns.Common;
using Microsoft.Data.Sqlite;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The real program where its files cannot be written: a small disk, a full one, a read-only save, a save held
/// by another program. Every second of play either reaches the file, or the run says what did not and ends
/// with code 3.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class ProgramSaveTests
{
    /// <summary>
    /// Expected when something is still unwritten at exit. A failure that was made good before the
    /// end must give 0.
    /// </summary>
    private const int NotAllSaved = 3;
    /// <summary>
    /// Looked for both in the line logged mid-run and in the brackets of the last line, so the two
    /// messages have to share these words.
    /// </summary>
    private const string SaveInUse = "it is in use by another program";

    [SmallDiskFact]
    public void An_hour_on_a_600_KiB_disk_is_all_saved()
    {
        // If the log, the event file and their .1 files all reach the cap, they take 4 × 64 KiB =
        // 256 KiB, which leaves 344 KiB for the save.
        using var disk = new SmallDisk(600 * 1024);

        // The log and the event file kept small, so the disk is the save's.
        var (code, program) = RunningProgram.Run("--headless", "--seconds", "3600", "--autoplay", "--file-cap", "65536", "--save-dir", disk.Path);

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        // 3600 s at 60 frames a second is 216000 frames: the run went to its end and did not stop
        // early.
        Assert.Contains("headless: 216000 frames, 3600.000 s simulated", program.Output);
        Assert.DoesNotContain(program.Errors, l => l.StartsWith("error:", StringComparison.Ordinal));
        // AssertSaved only compares the save with what was reported, so a run that reported little
        // would pass it. This floor, 10 s below the hour, rules that out.
        Assert.True(program.PlayTimeReported >= 3590, $"the run reported {program.PlayTimeReported} s of play");
        AssertSaved(disk.Path, program.PlayTimeReported);
    }

    [SmallDiskFact]
    public void A_full_disk_freed_during_play_gets_the_save_and_the_events_written_with_one_line_each_way()
    {
        // The program runs far ahead of this test while the disk is full: the disk holds the largest backlog the
        // log and the event file keep (each capped at 1 MiB, beside its .1 file), so none of it is dropped and,
        // once freed, the disk does not fill again before the end.
        using var disk = new SmallDisk(8 * 1024 * 1024);
        // Filled before the start, so the save fails at opening. The log file test below fills the
        // disk during play, where writing fails instead.
        disk.Fill();
        // A day of simulated play is more than the test waits for, so the program is still running
        // when the signal comes.
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--file-cap", "1048576", "--save-dir", disk.Path]);
        program.WaitForLine(l => l.Contains("cannot be opened (the disk is full)", StringComparison.Ordinal));
        // Takes play past the events for 10 s and 30 s while the disk is still full; their order
        // in the file is checked at the end.
        program.WaitForPlayTime(30);

        disk.Free();
        program.WaitForLine(l => l.Contains("Saving works again", StringComparison.Ordinal));
        // The save and the event file each announce their own recovery, so both lines are awaited
        // before the program is stopped.
        program.WaitForLine(l => l.Contains("Outside service events are written to", StringComparison.Ordinal));
        // Play made after the recovery has to be saved as well: if 300 s were reported by now,
        // this waits for 320 s and the save must hold at least that.
        var reached = program.WaitForPlayTime(program.PlayTimeReported + 20);
        program.Signal("SIGTERM");

        Assert.True(program.WaitForExit() == 0, program.Everything);
        // Assert.Single fails on no match and on a second one, so a failure repeated at each retry
        // would show up here.
        Assert.Single(program.Errors, l => l.Contains("save.db", StringComparison.Ordinal) && l.Contains("disk is full", StringComparison.Ordinal));
        Assert.Single(program.Errors, l => l.Contains("Saving works again", StringComparison.Ordinal));
        Assert.Single(program.Errors, l => l.Contains("Outside service events are kept in memory", StringComparison.Ordinal));
        Assert.Single(program.Errors, l => l.Contains("Outside service events are written to", StringComparison.Ordinal));
        AssertSaved(disk.Path, reached);
        // The events of the full minutes waited in memory and are in the file, in order.
        var events = File.ReadAllText(Path.Combine(disk.Path, JsonLinesEventWriter.DefaultFileName));
        // The closing quote keeps "A_PlayTime-100" from matching. If the event for 30 is missing,
        // its index is -1 and the comparison below fails too.
        var ten = events.IndexOf("\"A_PlayTime-10\"", StringComparison.Ordinal);
        Assert.True(ten >= 0 && ten < events.IndexOf("\"A_PlayTime-30\"", StringComparison.Ordinal), events);
    }

    [SmallDiskFact]
    public void The_log_file_on_a_disk_that_fills_says_so_once_each_way_and_gets_the_lines_of_the_full_minutes_once_freed()
    {
        // As above: room for the largest backlog the log and the event file keep, so nothing is dropped.
        using var disk = new SmallDisk(8 * 1024 * 1024);
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--file-cap", "1048576", "--save-dir", disk.Path]);
        // Some play on a free disk first, so the files are already in use when the disk fills.
        program.WaitForPlayTime(20);

        disk.Fill();
        program.WaitForLine(l => l.Contains("The log file", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
        // Kept because the same message is looked for in the log file afterwards.
        var saveFailed = program.WaitForLine(l => l.Contains("Writing the save file", StringComparison.Ordinal));
        program.WaitForPlayTime(program.PlayTimeReported + 20);
        disk.Free();
        program.WaitForLine(l => l.Contains("The log file", StringComparison.Ordinal) && l.Contains("is written again", StringComparison.Ordinal));
        program.WaitForLine(l => l.Contains("Saving works again", StringComparison.Ordinal));
        program.Signal("SIGTERM");

        Assert.True(program.WaitForExit() == 0, program.Everything);
        var log = Path.Combine(disk.Path, "conveyville.log");
        var stopped = Assert.Single(program.Errors, l => l.Contains("The log file", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
        // The reason inside the brackets is left open; only the text on both sides of it is fixed.
        Assert.StartsWith($"warning: The log file {log} cannot be written (", stopped);
        Assert.EndsWith("); its lines are kept in memory and written there once it can be.", stopped);
        Assert.Single(program.Errors, l => l.Contains("The log file", StringComparison.Ordinal) && l.Contains("is written again", StringComparison.Ordinal));
        // The lines logged while the disk was full reached the file, in order, and the news of the log file itself did not.
        var lines = File.ReadAllLines(log);
        // The prefix "error: " is cut off and the rest matched at the line's end, so it does not
        // matter what the log file puts before a message.
        var failed = Array.FindIndex(lines, l => l.EndsWith(saveFailed["error: ".Length..], StringComparison.Ordinal));
        var works = Array.FindIndex(lines, l => l.Contains("Saving works again", StringComparison.Ordinal));
        Assert.True(failed >= 0 && works > failed, string.Join('\n', lines));
        Assert.DoesNotContain(lines, l => l.Contains("The log file", StringComparison.Ordinal));
    }

    [SmallDiskFact]
    public void A_disk_that_stays_full_ends_with_code_3_and_a_last_line_saying_what_was_not_saved()
    {
        using var disk = new SmallDisk(600 * 1024);
        disk.Fill();

        var (code, program) = RunningProgram.Run("--headless", "--seconds", "60", "--autoplay", "--save-dir", disk.Path);

        Assert.True(code == NotAllSaved, $"exit {code}:\n{program.Everything}");
        // The summary must come last: an error logged after it would take its place here and fail
        // the checks.
        var last = program.Errors[^1];
        Assert.StartsWith("error: Not saved: ", last);
        Assert.Contains(SaveKeys.PlayTime.Text, last);
        Assert.Contains("(the disk is full)", last);
        Assert.Contains("outside service events could not be written", last);
        // The closing line may name the save and the full disk as well, so it is left out of the
        // count: one line during play, one at the end.
        Assert.Single(program.Errors, l => l.Contains("save.db", StringComparison.Ordinal) && l.Contains("disk is full", StringComparison.Ordinal) && l != last);
    }

    [ReadOnlyFileFact]
    public void A_read_only_save_plays_on_from_its_progress_and_ends_with_code_3_saying_what_was_not_saved()
    {
        using var scratch = new TempFolder("desktop");
        // Tells a resumed run from a fresh one: 60 s more gives about 1060, while a run from zero
        // could not reach the 1050 asked for below.
        WriteSave(scratch.Path, playTime: 1000);
        var file = Path.Combine(scratch.Path, SaveStore.DefaultFileName);
        // Declared outside the block because the results are needed after it, when the file is no
        // longer held read-only and the save can be opened again.
        int code;
        RunningProgram program;
        using (new ReadOnlyFile(file))
            (code, program) = RunningProgram.Run("--headless", "--seconds", "60", "--autoplay", "--save-dir", scratch.Path);

        using (program)
        {
            Assert.True(code == NotAllSaved, $"exit {code}:\n{program.Everything}");
            Assert.True(program.PlayTimeReported >= 1050, $"the run did not go on from the save's 1000 s:\n{program.Everything}");
            Assert.Single(program.Errors, l => l.Contains("Writing the save file", StringComparison.Ordinal) && l.Contains("it is read-only", StringComparison.Ordinal));
            var last = program.Errors[^1];
            Assert.StartsWith("error: Not saved: ", last);
            Assert.Contains("(it is read-only)", last);
            // Exactly the old value: none of the run's progress reached the file.
            Assert.Equal(1000, ReadPlayTime(scratch.Path));
        }
    }

    /// <summary>
    /// With true the lock goes during play and the run must end with 0; with false it outlasts the
    /// program, which must end with 3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_held_by_another_program_mid_run_is_written_once_free_or_said_not_saved_at_exit(bool freedBeforeTheEnd)
    {
        using var scratch = new TempFolder("desktop");
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", scratch.Path]);
        program.WaitForPlayTime(20);

        var other = HoldWriteLock(Path.Combine(scratch.Path, SaveStore.DefaultFileName));
        program.WaitForLine(l => l.Contains("Writing the save file", StringComparison.Ordinal) && l.Contains(SaveInUse, StringComparison.Ordinal));
        // This play happens under the lock. If the lock stays, it cannot be in the save, which the
        // last check of the other case relies on.
        var reached = program.WaitForPlayTime(program.PlayTimeReported + 20);
        if (freedBeforeTheEnd)
        {
            other.Dispose();
            program.WaitForLine(l => l.Contains("Saving works again", StringComparison.Ordinal));
            reached = program.WaitForPlayTime(program.PlayTimeReported + 10);
        }
        program.Signal("SIGTERM");
        var code = program.WaitForExit();
        // Released only after the exit, so that the final attempt to save meets the lock too. When
        // it was already freed above, this second call does nothing.
        other.Dispose();

        Assert.Single(program.Errors, l => l.Contains("Writing the save file", StringComparison.Ordinal));
        if (freedBeforeTheEnd)
        {
            Assert.True(code == 0, program.Everything);
            AssertSaved(scratch.Path, reached);
        }
        else
        {
            Assert.True(code == NotAllSaved, program.Everything);
            var last = program.Errors[^1];
            Assert.StartsWith("error: Not saved: ", last);
            Assert.Contains($"({SaveInUse})", last);
            Assert.True(ReadPlayTime(scratch.Path) < reached, "the line says the save was not written, but it was");
        }
    }

    [Fact]
    public void A_save_deleted_during_play_is_said_once_and_written_anew_so_the_next_run_goes_on_from_it()
    {
        using var scratch = new TempFolder("desktop");
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", scratch.Path]);
        program.WaitForPlayTime(20);

        // The pattern also takes the journal files SQLite keeps beside a database under the same
        // name, which would otherwise outlive the save they belong to.
        foreach (var file in Directory.GetFiles(scratch.Path, SaveStore.DefaultFileName + "*")) File.Delete(file);
        program.WaitForLine(l => l.Contains("was deleted while the game ran", StringComparison.Ordinal));
        var reached = program.WaitForPlayTime(program.PlayTimeReported + 10);
        program.Signal("SIGTERM");

        Assert.True(program.WaitForExit() == 0, program.Everything);
        Assert.Single(program.Errors, l => l.Contains("while the game ran", StringComparison.Ordinal));
        AssertSaved(scratch.Path, reached);
        var (code, next) = RunningProgram.Run("--headless", "--seconds", "15", "--autoplay", "--save-dir", scratch.Path);
        using (next)
        {
            Assert.True(code == 0, next.Everything);
            // Reached is at least 30 by now, so a next run that began at zero could not get to
            // reached + 10 in its 15 s. From 50 s, for example, it must report 60 or more.
            Assert.True(next.PlayTimeReported >= reached + 10, $"the next run reported {next.PlayTimeReported} s; the first had reached {reached} s:\n{next.Everything}");
        }
    }

    [Fact]
    public void A_save_locked_by_another_program_at_start_is_said_at_once_and_written_once_free_with_the_old_save_kept()
    {
        using var scratch = new TempFolder("desktop");
        WriteSave(scratch.Path, playTime: 5000);
        var file = Path.Combine(scratch.Path, SaveStore.DefaultFileName);
        // A save in the rollback-journal mode, held whole: nobody may even read it.
        var other = new SqliteConnection($"Data Source={file};Pooling=False");
        other.Open();
        // In write-ahead mode readers go on even beside an exclusive transaction. Only a rollback
        // journal lets the next statement shut them out, and the mode has to be changed before the
        // transaction begins.
        Sql(other, "PRAGMA journal_mode = DELETE");
        Sql(other, "BEGIN EXCLUSIVE");
        // Writes the value back unchanged, so the transaction is a writing one and the 5000 s are
        // still there after the commit.
        Sql(other, "UPDATE save_values SET value = value WHERE key = 'playTime'");

        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", scratch.Path]);
        var said = program.WaitForLine(l => l.Contains("is in use by another program", StringComparison.Ordinal));
        // The game plays while it waits.
        program.WaitForPlayTime(30);
        // The lock is still held, so news of a recovery here would be false.
        Assert.DoesNotContain(program.Errors, l => l.Contains("Saving works again", StringComparison.Ordinal));

        // Ends the exclusive lock; the connection is then closed, so nothing of the other program
        // stays on the file.
        Sql(other, "COMMIT");
        other.Dispose();
        program.WaitForLine(l => l.Contains("Saving works again", StringComparison.Ordinal));
        var reached = program.WaitForPlayTime(program.PlayTimeReported + 10);
        program.Signal("SIGTERM");

        Assert.True(program.WaitForExit() == 0, program.Everything);
        Assert.StartsWith("error: Save file ", said);
        Assert.Contains(file, said);
        AssertSaved(scratch.Path, reached);
        // The progress the run could not load is kept beside the save, whole.
        var kept = Assert.Single(Directory.GetFiles(scratch.Path, SaveStore.DefaultFileName + ".*.bak"));
        Assert.Contains(program.Errors, l => l.Contains(kept, StringComparison.Ordinal));
        // Read-only, so looking at the backup cannot change it, and unpooled, so disposing of the
        // connection closes the file.
        using var backup = new SqliteConnection($"Data Source={kept};Pooling=False;Mode=ReadOnly");
        backup.Open();
        using var read = backup.CreateCommand();
        read.CommandText = "SELECT value FROM save_values WHERE key = 'playTime'";
        // SQLite integers come back as long, hence 5000L.
        Assert.Equal(5000L, read.ExecuteScalar());
    }

    /// <summary>
    /// A lower bound and not an equality, because the program may play on between its last report
    /// and its stop: with 50 reported, 60 saved passes and 40 fails.
    /// </summary>
    private static void AssertSaved(string folder, int reported)
    {
        var saved = ReadPlayTime(folder);
        Assert.True(saved >= reported, $"the save holds {saved} s of play; the run reported {reported} s");
    }

    private static int ReadPlayTime(string folder)
    {
        using var save = ProgramFolderTests.OpenSave(folder);
        return save.Get(SaveKeys.PlayTime);
    }

    private static void WriteSave(string folder, int playTime)
    {
        using var save = ProgramFolderTests.OpenSave(folder);
        save.Set(SaveKeys.PlayTime, playTime);
        // A returning player: no tutorial waits for taps.
        save.Set(SaveKeys.IsFirst, false);
    }

    // Another program's write transaction on the save: its readers go on, its writers wait.
    private static IDisposable HoldWriteLock(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        // Not deferred, so the write lock is taken here. A deferred transaction would lock nothing
        // until its first statement, and none follows.
        var transaction = connection.BeginTransaction(deferred: false);
        return new Held(connection, transaction);
    }

    private static void Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Owns the connection and its open transaction, and holds the lock until disposed of.
    /// </summary>
    private sealed class Held(SqliteConnection connection, SqliteTransaction transaction) : IDisposable
    {
        /// <summary>
        /// Lets the lock be released twice, as the test does when it frees the save during play.
        /// </summary>
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            // Nothing was committed, so this rolls back and gives up the lock before the
            // connection closes.
            transaction.Dispose();
            connection.Dispose();
        }
    }
}
