using System.Text.Json;
using Conveyville.Desktop.Tests.Window;
using Conveyville.Platform.Sdk;
using Conveyville.StandIns.Common;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Desktop.Tests;

/// <summary>
/// The category covers the whole class, so the in-process test is selected or filtered out together
/// with the one that starts the program.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class DesktopSdksTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_host_installs_the_stand_ins_with_their_files_in_the_data_folder_and_the_engines_network(bool offline)
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        using var engine = new Engine(new EngineOptions { SaveDirectory = folder, Offline = offline });
        engine.Network.Forced ??= true; // the machine running the tests may have no network

        using var standIns = DesktopSdks.Install(engine, folder);

        Assert.Same(standIns.Services, SdkServices.Of(engine));
        Assert.Equal(Path.Combine(folder, JsonLinesEventWriter.DefaultFileName), standIns.Events.Writer?.FilePath);
        Assert.Equal(Path.Combine(folder, DesktopSdks.RemoteValuesFileName), standIns.Options.RemoteValuesFile);
        Assert.IsType<AutomaticFullscreenAdPresenter>(standIns.Mediation.Presenter);
        Assert.Equal(!offline, standIns.Options.IsOnline!());
        // Assigning offline flips the state checked just before: with offline false the answer
        // goes from true to false. A value copied once at install would fail here.
        engine.Network.Forced = offline; // the stand-ins follow the engine's network as it changes
        Assert.Equal(offline, standIns.Options.IsOnline!());
    }

    [Fact]
    public void A_headless_game_run_writes_the_kits_app_open_event_to_the_event_file_in_the_save_folder()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;

        var (code, output) = DesktopProcess.Run(false, "--headless", "--seconds", "4", "--save-dir", folder);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var file = Path.Combine(folder, JsonLinesEventWriter.DefaultFileName);
        Assert.True(File.Exists(file), $"no event file in the save folder:\n{output}");
        var events = File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        // This check also proves the list is not empty, without which the Assert.All below would
        // pass on no events.
        Assert.Contains(events, e => e.GetProperty("service").GetString() == "analytics" && e.GetProperty("name").GetString() == "app_open");
        Assert.All(events, e => Assert.True(e.TryGetProperty("time", out _) && e.TryGetProperty("parameters", out _)));
        Assert.True(File.Exists(Path.Combine(folder, LogFileSink.DefaultFileName)), "no log file in the save folder");
    }
}
