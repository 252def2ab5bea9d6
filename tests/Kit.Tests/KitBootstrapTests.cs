/*
 * Checks what KitBootstrap.Install sets up on an engine: a full run from the first scene to a paid
 * reward, respect for services and settings the host has already provided, and the fallback when
 * there are none. Install is called before the engine starts, and the fixture's steps then drive
 * time forward.
 */
using Conveyville.Kit.Analytics;
using Conveyville.Kit.Remote;
using Conveyville.Platform;
using Conveyville.Platform.Sdk;
using Conveyville.StandIns.Attribution;

namespace Conveyville.Kit.Tests;

[Collection(KitCollection.Name)]
public sealed class KitBootstrapTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Installed_kit_starts_two_seconds_after_the_first_scene_and_creates_the_configured_formats()
    {
        KitBootstrap.Install(_kit.Engine);
        _kit.Engine.Start();

        // Twelve seconds are 768 frames, enough for the two-second delay and for the ads to load
        // afterwards.
        _kit.StepSeconds(12);

        Assert.True(Pellwick.isInitialized);
        // The start falls one frame past two seconds, at 2.015625. Comparing doubles with == works
        // because sums of 1/64 are exact.
        Assert.Single(_kit.Sdks.Calls.Of("mediation", "Initialize"), c => c.RealSeconds == 2 + KitFixture.Frame);
        Assert.Contains(_kit.Messages(), m => m.StartsWith("[PELLWICK][INFO] \n================== Pellwick 3.1.3", StringComparison.Ordinal));
        Assert.True(AdsManager.IsInterstitialReady());
        Assert.True(AdsManager.IsRewardedReady());
        Assert.True(RemoteConfig.IsFetched);
        Assert.All(EventTracker.Trackers, t => Assert.True(t.IsInitialized));
        Assert.Equal("app_open", _kit.Sdks.Analytics.Events[0].Name);

        var rewards = 0;
        Assert.True(AdsManager.ShowRewarded(() => rewards++));
        // The reward arrives during later frames, not inside ShowRewarded, and must come once.
        _kit.Step(3);
        Assert.Equal(1, rewards);
        Assert.Contains(_kit.Sdks.Attribution.Events, e => e.Name == StandInAttribution.AdRevenueEventName);
        Assert.Contains(_kit.Sdks.Analytics.Events, e => e.Name == "ad_impression");
    }

    [Fact]
    public void Install_keeps_the_hosts_services_and_settings()
    {
        var own = _kit.Settings();

        KitBootstrap.Install(_kit.Engine);

        Assert.Same(_kit.Sdks.Services, SdkServices.Of(_kit.Engine));
        Assert.Same(own, PellwickSettings.Instance);
        Assert.DoesNotContain(KitBootstrap.NoServicesLine, _kit.Messages());
    }

    [Fact]
    public void Without_services_from_the_host_the_kit_falls_back_to_the_stand_ins_and_says_so_in_one_line()
    {
        // The fixture's engine already has services, so the fallback needs an engine of its own,
        // with its own log sink.
        using var bare = new Engine();
        var log = new MemoryLogSink();
        bare.Log.AddSink(log);

        KitBootstrap.Install(bare);

        Assert.IsType<StandInAdMediation>(SdkServices.Of(bare)?.Mediation);
        // Comparing the whole list also rules out a second warning.
        Assert.Equal(new[] { KitBootstrap.NoServicesLine }, log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void Placeholder_settings_switch_every_format_on()
    {
        var ads = KitBootstrap.PlaceholderSettings().adSettings;

        // A format counts as switched on here when its id or key is not empty.
        Assert.All(new[] { ads.AOS_BN_AdUnitID, ads.AOS_IS_AdUnitID, ads.AOS_RV_AdUnitID, ads.AOS_PlayOnApiKey, ads.AOS_AdvertyApiKey },
            id => Assert.False(string.IsNullOrEmpty(id)));
    }
}
