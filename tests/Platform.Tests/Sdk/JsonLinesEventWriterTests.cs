using System.Text.Json;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.StandIns.Common;

namespace Conveyville.Platform.Tests.Sdk;

public class JsonLinesEventWriterTests
{
    [Fact]
    public void Analytics_and_attribution_events_become_one_json_line_each_in_the_events_folder()
    {
        using var folder = new TempFolder("sdk");
        using (var rig = new StandInsRig(eventsFolder: folder.Path))
        {
            // The clock stands still after this, so the three lines share one time: 03:04:05 plus
            // 1.5 s gives the expected 03:04:06.5.
            rig.Clock.Set(1.5);
            rig.Sdks.Analytics.LogEvent("Try", new[] { AnalyticsParameter.Text("Stage", "Stage 007"), AnalyticsParameter.Long("n", 7), AnalyticsParameter.Double("v", 0.5) });
            rig.Sdks.Attribution.TrackEvent("Stage10");
            // These arguments carry no names, so their positions "0" to "4" become the keys. JSON
            // has no number for NaN, which is why the string "NaN" is expected.
            rig.Sdks.Attribution.TrackEvent("Try", new object?[] { "Stage", 3, null, true, double.NaN });
        }

        var lines = File.ReadAllLines(folder.File(JsonLinesEventWriter.DefaultFileName));
        Assert.Equal(new[]
        {
            """{"time":"2030-01-02T03:04:06.5000000Z","service":"analytics","name":"Try","parameters":{"Stage":"Stage 007","n":7,"v":0.5}}""",
            """{"time":"2030-01-02T03:04:06.5000000Z","service":"attribution","name":"Stage10","parameters":{}}""",
            """{"time":"2030-01-02T03:04:06.5000000Z","service":"attribution","name":"Try","parameters":{"0":"Stage","1":3,"2":null,"3":true,"4":"NaN"}}""",
        }, lines);
    }

    [Fact]
    public void Events_from_many_threads_give_whole_lines_in_sequence_order()
    {
        using var folder = new TempFolder("sdk");
        const int threads = 8, perThread = 200;
        using (var rig = new StandInsRig(eventsFolder: folder.Path))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (var i = 0; i < perThread; i++)
                    rig.Sdks.Analytics.LogEvent("e", new[] { AnalyticsParameter.Long("thread", t), AnalyticsParameter.Long("i", i) });
            });
            Assert.Equal(threads * perThread, rig.Sdks.Analytics.Events.Count);
        }

        // Parse throws on a torn or mixed line, so getting through the file already shows that the
        // lines are whole.
        var parsed = File.ReadAllLines(folder.File(JsonLinesEventWriter.DefaultFileName))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("parameters"))
            .Select(p => (Thread: p.GetProperty("thread").GetInt64(), Index: p.GetProperty("i").GetInt64()))
            .ToList();
        Assert.Equal(threads * perThread, parsed.Count);
        // GroupBy keeps the file's order inside a group. Lines of different loops may interleave
        // freely, but the indexes of one loop must read 0 to 199 without a gap or swap.
        foreach (var group in parsed.GroupBy(p => p.Thread))
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => (long)i), group.Select(p => p.Index));
    }

    [Fact]
    public void An_unwritable_folder_gives_one_warning_keeps_the_events_and_writes_them_in_order_once_it_can()
    {
        using var folder = new TempFolder("sdk");
        var blocker = folder.File("not-a-folder");
        // A plain file sitting at the folder's path forces the write failure without touching
        // permissions.
        File.WriteAllText(blocker, "a file where the folder should be");
        using var rig = new StandInsRig(eventsFolder: blocker);

        rig.Sdks.Analytics.LogEvent("one");
        rig.Sdks.Analytics.LogEvent("two");

        Assert.Equal(2, rig.Sdks.Analytics.Events.Count);
        var writer = rig.Sdks.Events.Writer!;
        Assert.True(writer.HasFailed);
        Assert.Equal(2, writer.Unwritten);
        var warning = Assert.Single(rig.LogSink.Messages(LogSeverity.Warning));
        Assert.StartsWith("Outside service events are kept in memory: ", warning);

        // The way is free again: the next event brings the waiting ones along, in order, with one line.
        File.Delete(blocker);
        // Nothing retries between the delete and this call; the new event is what makes the writer
        // try again and flush "one" and "two" ahead of "three".
        rig.Sdks.Analytics.LogEvent("three");

        Assert.False(writer.HasFailed);
        Assert.Equal(0, writer.Unwritten);
        var names = File.ReadAllLines(Path.Combine(blocker, JsonLinesEventWriter.DefaultFileName))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        Assert.Equal(["one", "two", "three"], names);
        Assert.Single(rig.LogSink.Messages(LogSeverity.Warning));
        Assert.Single(rig.LogSink.Messages(LogSeverity.Info), m => m.StartsWith("Outside service events are written to ", StringComparison.Ordinal));
    }
}
