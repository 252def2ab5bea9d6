using Conveyville.Game.Content.Villages;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The desktop program plays headless with its simple player on one save folder and is killed with SIGKILL at
/// random moments, again and again. After every kill the save must open as a good save, and no progress value
/// may be lower than it was after the kill before: a kill loses at most the frame it hit, and every new run
/// starts from what the last committed frame left.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Slow)]
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class CrashLoopTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 20;
    private const int Seed = 20240611;

    private readonly TempFolder _save = new("desktop");

    public void Dispose() => _save.Dispose();

    [Fact]
    public void Killed_twenty_times_at_random_moments_the_save_always_opens_and_no_progress_goes_back()
    {
        var random = new Random(Seed);
        Dictionary<string, long>? last = null;
        for (var kill = 1; kill <= Kills; kill++)
        {
            var delay = TimeSpan.FromSeconds(0.5 + 2.5 * random.NextDouble());
            RunAndKill(delay, kill);

            var seen = Observe(kill);
            if (last is not null)
                foreach (var (key, value) in seen)
                    if (last.TryGetValue(key, out var before))
                        Assert.True(value >= before, $"after kill {kill}: {key} went back from {before} to {value}");
            last = seen;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kill {kill} after {delay.TotalSeconds:F2} s: play time {seen[SaveKeys.PlayTime.Text]} s, villages cleared {seen[SaveKeys.StageLevel.Text]}"));
        }

        // The runs built on each other: the last save holds minutes of play and at least one village cleared.
        Assert.True(last![SaveKeys.PlayTime.Text] > 60, "the runs made no progress");
        Assert.True(last[SaveKeys.StageLevel.Text] >= 1, "the simple player cleared no village");
        Assert.Empty(Directory.GetFiles(_save.Path, "*.bak"));
    }

    private void RunAndKill(TimeSpan delay, int kill)
    {
        using var program = RunningProgram.Start(["--headless", "--seconds", "86400", "--save-dir", _save.Path, Game.DevTools.AutoPlay.Flag]);
        program.WaitForLine(line => line == "headless: started");
        // Waiting on the process itself: it must still be playing when the kill comes.
        Assert.False(program.EndsWithin(delay), $"run {kill} ended by itself:\n{program.Everything}");
        // SIGKILL: no handler runs, nothing is flushed or closed.
        Assert.Equal(128 + 9, program.KillHard());
        // The log goes to standard error, "error: " and "exception: " in front of those.
        var errors = program.Errors.Where(line => line.StartsWith("error: ", StringComparison.Ordinal) || line.StartsWith("exception: ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, $"run {kill} logged errors:{Environment.NewLine}{string.Join(Environment.NewLine, errors)}");
    }

    /// <summary>Opens the save as the game does and reads every value that only ever grows; checks the values saved in one frame agree.</summary>
    private Dictionary<string, long> Observe(int kill)
    {
        var log = new Logger(() => 0);
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var values = new Dictionary<string, long>();
        using (var save = new SaveStore(_save.Path, log))
        {
            Assert.True(save.IsPersistent, $"after kill {kill} the save could not be used: {string.Join("; ", sink.Messages())}");
            foreach (var key in new[] { SaveKeys.PlayTime, SaveKeys.StageLevel, SaveKeys.OrderLevel, SaveKeys.OrderCountStack, SaveKeys.IsCount, SaveKeys.RvCount })
                values[key.Text] = save.Get(key);
            values["isFirst done"] = save.Get(SaveKeys.IsFirst) ? 0 : 1;
            var money = save.Get(SaveKeys.Money);
            Assert.True(double.IsFinite(money) && money >= 0, $"after kill {kill} the money reads {money}");

            var cleared = 0;
            for (var v = 0; v < VillagePlans.All.Count; v++)
            {
                var plan = VillagePlans.All[v];
                var village = SaveKeys.Village(v);
                foreach (var key in new[] { village.BlockMachineCount, village.BuildingCompleteCount, village.VehicleSpawnLevel, village.VehicleSpeedLevel,
                             village.VehicleCapacityLevel, village.RailLevel })
                    values[key.Text] = save.Get(key);
                for (var k = 0; k < plan.Machines.Length; k++)
                    values[village.BlockMachine(k).Text] = save.Get(village.BlockMachine(k));
                var complete = 0;
                for (var b = 0; b < plan.Buildings.Length; b++)
                {
                    var building = village.Building(b);
                    values[building.CurrentCount.Text] = save.Get(building.CurrentCount);
                    var done = save.Get(building.IsBuildComplete);
                    values[building.IsBuildComplete.Text] = done ? 1 : 0;
                    if (done) complete++;
                }
                // A building's flag, its village's count and the village's clear are written in the same frame.
                var counted = values[village.BuildingCompleteCount.Text];
                Assert.True(complete == counted, $"after kill {kill} village {v} counts {counted} complete buildings but {complete} are flagged");
                if (complete == plan.Buildings.Length) cleared++;
            }
            Assert.True(cleared == values[SaveKeys.StageLevel.Text], $"after kill {kill} {cleared} villages are full but {values[SaveKeys.StageLevel.Text]} are counted cleared");
        }
        Assert.True(sink.Entries.Count == 0, $"opening the save after kill {kill} logged: {string.Join("; ", sink.Messages())}");
        return values;
    }
}
