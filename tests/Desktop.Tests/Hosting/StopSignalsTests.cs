namespace Conveyville.Desktop.Tests.Hosting;

/// <summary>A stop signal the frame loop takes in time ends the run there; one it does not take is not waited for.</summary>
public sealed class StopSignalsTests
{
    [Theory]
    [InlineData("the loop takes it", 0)]
    [InlineData("the loop is over", 0)]
    [InlineData("the loop is held up", StopSignals.ExitCode)]
    public void A_signal_the_loop_does_not_take_within_the_grace_ends_the_program_with_a_line(string what, int exitCode)
    {
        using var graceOver = new ManualResetEventSlim();
        int? exited = null;
        var error = new StringWriter();
        using var signals = new StopSignals(graceOver.Wait, code => exited = code, error);
        var log = new Logger(() => 0);

        Assert.False(signals.ShouldStop(log));
        signals.Receive("SIGTERM");
        signals.Receive("SIGHUP"); // the first one counts
        if (what == "the loop takes it") Assert.True(signals.ShouldStop(log));
        if (what == "the loop is over") signals.LoopEnded();
        graceOver.Set();
        signals.JoinGrace();

        Assert.Equal("SIGTERM", signals.Reason);
        Assert.Equal(exitCode == 0 ? null : exitCode, exited);
        if (exitCode == 0) Assert.Empty(error.ToString());
        else Assert.StartsWith("SIGTERM received, but the game did not come back to its frame loop within 1.5 s", error.ToString());
    }
}
