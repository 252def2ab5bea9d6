/*
 * Checks how the engine's options choose its system services. Each test builds an engine and reads
 * which network answer, link launcher or app identifier it ended up with. A headless engine counts
 * as online without probing and only records links, while a window engine uses the real interfaces
 * and the system launcher.
 */
namespace Conveyville.Platform.Tests.SystemServices;

public sealed class EngineServicesTests
{
    [Fact]
    public void Headless_engines_read_reachable_and_only_record_links()
    {
        using var engine = new Engine(new EngineOptions());
        Assert.True(engine.Network.IsReachable);
        Assert.Equal(0, engine.Network.ProbeCount);
        Assert.True(engine.Urls.Open("https://example.com/"));
        Assert.Single(((RecordingUrlLauncher)engine.Urls.Launcher).Launched);
    }

    [Fact]
    public void The_offline_option_makes_the_network_unreachable_until_a_test_forces_it()
    {
        // Headless is switched off because a headless engine reads as reachable, which would hide
        // the effect of the offline option.
        using var engine = new Engine(new EngineOptions { Offline = true, Headless = false });
        Assert.False(engine.Network.IsReachable);
        // A forced answer can be changed while the engine runs, and it outranks the option.
        engine.Network.Forced = true;
        Assert.True(engine.Network.IsReachable);
    }

    [Fact]
    public void A_window_engine_checks_the_interfaces_and_opens_links_with_the_system()
    {
        using var engine = new Engine(new EngineOptions { Headless = false });
        Assert.Null(engine.Network.Forced);
        Assert.IsType<SystemUrlLauncher>(engine.Urls.Launcher);
    }

    [Theory]
    [InlineData(null, AppInfo.DefaultIdentifier)]
    [InlineData("com.example.other", "com.example.other")]
    public void The_app_identifier_is_a_setting(string? given, string expected)
    {
        using var engine = new Engine(given is null ? new EngineOptions() : new EngineOptions { AppIdentifier = given });
        Assert.Equal(expected, engine.AppInfo.Identifier);
        Assert.NotNull(engine.AndroidBridge);
    }
}
