using System.Text.RegularExpressions;

namespace Conveyville.Desktop.Tests;

/// <summary>The real program stopped by a signal mid-run: the loop ends at the next frame, the save is written, exit 0.</summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed partial class ProgramStopTests
{
    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGHUP")]
    public void A_stop_signal_mid_run_writes_the_save_logs_the_reason_and_exits_0(string signal) => StopsCleanlyOn(signal);

    [InterruptFact]
    public void An_interrupt_mid_run_writes_the_save_logs_the_reason_and_exits_0() => StopsCleanlyOn("SIGINT");

    private static void StopsCleanlyOn(string signal)
    {
        using var scratch = new TempFolder("desktop");
        var folder = scratch.Path;
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--autoplay", "--save-dir", folder]);
        var reached = PlayTime(program.WaitForLine(line => PlayTimeEvent().IsMatch(line) && PlayTime(line) >= 40));

        program.Signal(signal);
        // "Within two seconds", with slack for a loaded machine.
        var code = program.WaitForExit(TimeSpan.FromSeconds(10));

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        Assert.Single(program.Output, l => l.StartsWith("headless: ", StringComparison.Ordinal) && l.EndsWith(" s simulated", StringComparison.Ordinal));
        var summary = Assert.Single(program.Output, l => l.StartsWith("game: ", StringComparison.Ordinal));
        var stopLine = $"{signal} received: the game stops after this frame and writes its save.";
        Assert.Single(File.ReadLines(Path.Combine(folder, "conveyville.log")), l => l.EndsWith(stopLine, StringComparison.Ordinal));
        Assert.DoesNotContain(program.Errors, l => l.StartsWith("exception:", StringComparison.Ordinal));

        using var save = ProgramFolderTests.OpenSave(folder);
        // The play time reached is saved at once (every tenth second): nothing of it is lost.
        var saved = save.Get(SaveKeys.PlayTime);
        Assert.True(saved >= reached, $"the save holds {saved} s of play, the run had reached {reached} s before the {signal}");
        // Money is written at every change: what the run ended with is what the save holds.
        Assert.Contains($"money {save.Get(SaveKeys.Money):F0},", summary);
    }

    private static int PlayTime(string line) => int.Parse(PlayTimeEvent().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"A_PlayTime-(\d+)")]
    private static partial Regex PlayTimeEvent();
}
