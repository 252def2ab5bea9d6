/*
 * Runs the headless host in-process on the demo scene and checks its exit code, printed text and
 * frame count. The log sink is attached before the scene is registered, so errors logged during
 * registration fail the test too.
 */
using Conveyville.Desktop.Demo;

namespace Conveyville.Desktop.Tests;

public sealed class HeadlessHostTests
{
    [Theory]
    [InlineData("5", 300, "headless: 300 frames, 5.000 s simulated")]
    [InlineData("0.5", 30, "headless: 30 frames, 0.500 s simulated")]
    [InlineData("0", 0, "headless: 0 frames, 0.000 s simulated")]
    public void Steps_the_demo_at_a_fixed_60_hz_and_reports_what_it_simulated(string seconds, long frames, string summary)
    {
        // Seconds become frames at 60 a second: "0.5" gives 30 frames, reported as 0.500 s, and
        // "0" steps none yet still prints both lines.
        var options = HostOptions.Parse(["--headless", "--seconds", seconds]);
        using var save = new TempFolder("desktop");
        using var engine = new Engine(new EngineOptions { SaveDirectory = save.Path });
        var log = new MemoryLogSink();
        engine.Log.AddSink(log);
        var output = new StringWriter();

        var code = new HeadlessHost(options, output).Run(engine, DemoScene.Register(engine));

        Assert.Equal(0, code);
        Assert.Equal("headless: started" + Environment.NewLine + summary, output.ToString().TrimEnd());
        Assert.Equal(frames, engine.Time.FrameCount);
        Assert.Equal(DemoScene.Name, engine.Scenes.ActiveScene.Name);
        Assert.Empty(log.Messages(LogSeverity.Error));
        Assert.Empty(log.Messages(LogSeverity.Exception));
    }
}
