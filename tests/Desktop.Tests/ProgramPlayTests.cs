using System.Reflection;
using System.Text.RegularExpressions;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The program as a player gets it plays a whole session: ten minutes of the simple player clear a village
/// into a save that opens, and the next run goes on from it. Run against a published native build
/// (see <see cref="RunningProgram.Command"/>) this is what shows the trimmed executable plays the game.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed partial class ProgramPlayTests
{
    [Fact]
    public void The_version_is_the_one_this_source_built()
    {
        var (code, program) = RunningProgram.Run("--version");

        var built = typeof(HostCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        Assert.Equal([built], program.Output);
    }

    [Fact]
    public void Ten_minutes_of_autoplay_clear_a_village_into_a_readable_save_and_the_next_run_goes_on_from_it()
    {
        using var scratch = new TempFolder("desktop");
        string[] args = ["--headless", "--seconds", "600", "--autoplay", "--save-dir", scratch.Path];

        // The village shown is the one after those the save counts cleared: the first, ten minutes in.
        var first = Play(args);
        var afterFirst = Read(scratch.Path);
        Assert.True(afterFirst.Cleared >= 1, "ten minutes of autoplay cleared no village");
        Assert.Equal(afterFirst.Cleared, first.Village);
        Assert.InRange(afterFirst.PlayTime, 590, 610);

        var second = Play(args);
        var afterSecond = Read(scratch.Path);
        Assert.InRange(afterSecond.Cleared, afterFirst.Cleared, int.MaxValue);
        Assert.Equal(afterSecond.Cleared, second.Village);
        Assert.InRange(afterSecond.PlayTime, afterFirst.PlayTime + 590, afterFirst.PlayTime + 610);
        // On the same village, its buildings keep what the first run delivered and gain what the second delivers.
        if (second.Village == first.Village) Assert.Equal(first.InBuildings + second.Delivered, second.InBuildings);
    }

    private static (int Village, int Delivered, int InBuildings) Play(string[] args)
    {
        var (code, program) = RunningProgram.Run(args);

        Assert.True(code == 0, $"exit {code}:\n{program.Everything}");
        Assert.Contains("headless: 36000 frames, 600.000 s simulated", program.Output);
        // Every callback runs inside a guard: a failing one logs and the run goes on, so its lines are the evidence.
        var faults = program.Errors.Where(l => l.StartsWith("error: ", StringComparison.Ordinal) || l.StartsWith("exception: ", StringComparison.Ordinal));
        Assert.True(!faults.Any(), $"the run logged:\n{string.Join('\n', faults)}");
        var summary = program.Output.Select(l => Summary().Match(l)).SingleOrDefault(m => m.Success);
        Assert.True(summary is not null, $"no game summary:\n{program.Everything}");
        return (int.Parse(summary.Groups["village"].Value), int.Parse(summary.Groups["delivered"].Value), int.Parse(summary.Groups["buildings"].Value));
    }

    // The save as the game opens it: villages cleared and seconds played.
    private static (int Cleared, int PlayTime) Read(string folder)
    {
        var log = new Logger(() => 0);
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        using var save = new SaveStore(folder, log);
        Assert.True(save.IsPersistent, $"the save could not be used: {string.Join("; ", sink.Messages())}");
        var read = (save.Get(SaveKeys.StageLevel), save.Get(SaveKeys.PlayTime));
        Assert.True(sink.Entries.Count == 0, $"opening the save logged: {string.Join("; ", sink.Messages())}");
        return read;
    }

    [GeneratedRegex(@"^game: village (?<village>\d+), .* (?<delivered>\d+) delivered; buildings (?<buildings>\d+)/\d+ blocks")]
    private static partial Regex Summary();
}
