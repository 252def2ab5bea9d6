using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.StandIns.AudioLogo;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInAudioLogoTests
{
    [Theory]
    [InlineData(true, "finished")]
    [InlineData(false, "failed 7 no audio")]
    public void The_start_ends_as_scripted_at_a_later_frame(bool finishes, string expected)
    {
        using var rig = new StandInsRig();
        var logo = rig.Sdks.AudioLogo;
        // Both scripts wait 0.25 s, which is 16 frames of 1/64 s. The test looks after 15 frames,
        // when nothing may have happened, and again after 17.
        logo.InitScript = finishes ? AudioLogoInitScript.Finish(0.25) : AudioLogoInitScript.Fail(7, "no audio", 0.25);
        var seen = new List<string>();
        logo.InitializationFinished += () => seen.Add("finished");
        logo.InitializationFailed += (code, message) => seen.Add($"failed {code} {message}");
        logo.Initialize("key-123", "store-9");
        logo.Initialize("key-123", "store-9"); // a second start while starting is ignored
        rig.Frames(15);
        Assert.Empty(seen);
        rig.Frames(2);

        // One entry also proves that the second Initialize did not lead to a second event.
        Assert.Equal(new[] { expected }, seen);
        Assert.Equal(finishes, logo.IsInitialized);
        Assert.True(logo.ApiKeyEquals("key-123"));
        Assert.Equal("store-9", logo.StoreId);
        Assert.Equal("<secret of 7 characters>", rig.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "Initialize")[0].Argument(0));
    }

    [Fact]
    public void Shows_from_many_threads_at_once_play_one_ad()
    {
        using var rig = new StandInsRig();
        var unit = rig.Sdks.AudioLogo.CreateAdUnit(AudioLogoAdUnitType.AudioLogoAd);
        var impressions = 0;
        unit.Impression += _ => impressions++;

        // Eight workers with 200 calls each make 1600 ShowAd calls before any frame runs. One of
        // them starts the ad and the rest find the unit busy, yet the log must still count them
        // all.
        TestWorker.RunTogether(8, _ =>
        {
            for (var i = 0; i < 200; i++) unit.ShowAd();
        });
        rig.Frame();

        Assert.Equal(1, impressions);
        Assert.Equal(1600, rig.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "ShowAd").Count);
    }

    [Fact]
    public void An_ad_unit_plays_an_available_ad_pays_one_impression_and_stops_by_itself()
    {
        using var rig = new StandInsRig();
        var logo = rig.Sdks.AudioLogo;
        // One second of play is 64 frames. The impression is seen after the first frame, and 64
        // more frames carry the clock past the end.
        logo.AdSeconds = 1;
        var unit = logo.CreateAdUnit(AudioLogoAdUnitType.AudioLogoAd);
        var impressions = new List<AudioLogoImpression>();
        unit.Impression += impressions.Add;
        unit.SetLogo(AudioLogoPosition.TopLeft, 0, 150, 64);

        // With no ad available, ShowAd must neither raise an impression at the next frame nor
        // leave the unit busy, or the second ShowAd below would play nothing.
        logo.AdAvailable = false;
        Assert.False(unit.IsAdAvailable());
        unit.ShowAd(); // nothing to play
        rig.Frame();
        Assert.Empty(impressions);

        logo.AdAvailable = true;
        unit.ShowAd();
        Assert.False(unit.IsAdAvailable()); // busy while playing
        rig.Frame();
        var impression = Assert.Single(impressions);
        Assert.Equal(("AudioLogoAd", 2.5), (impression.AdUnitType.ToString(), impression.Revenue));
        Assert.True(logo.AdUnits[0].Snapshot.IsPlaying);
        rig.Frames(64);
        Assert.False(logo.AdUnits[0].Snapshot.IsPlaying);
        Assert.True(unit.IsAdAvailable());

        var rect = new object();
        unit.LinkLogoToRect(AudioLogoPosition.Centered, rect, null, true);
        // Linking to a rect changes the position and stores the rect, while the 0, 150 and 64
        // given to SetLogo stay as they were.
        Assert.Equal(new AudioLogoUnitSnapshot(AudioLogoAdUnitType.AudioLogoAd, AudioLogoPosition.Centered, 0, 150, 64, rect, false, false), logo.AdUnits[0].Snapshot);
        unit.Dispose();
        // A disposed unit reports no ad although AdAvailable is still true.
        Assert.False(unit.IsAdAvailable());
    }

    [Fact]
    public void Consent_values_and_pause_states_are_kept_and_recorded()
    {
        using var rig = new StandInsRig();
        var logo = rig.Sdks.AudioLogo;
        logo.SetGdprConsent(false, "TCSTRING");
        logo.SetDoNotSell(true, "1YYN");
        logo.SetIsChildDirected(false);
        logo.OnApplicationPause(true);
        logo.OnApplicationPause(false);

        // The consent flags are compared as nullable booleans, so a value that was never set would
        // differ from an explicit false.
        Assert.Equal(((bool?)false, "TCSTRING", (bool?)true, "1YYN", (bool?)false), (logo.GdprConsent, logo.ConsentString, logo.DoNotSell, logo.UsPrivacyString, logo.IsChildDirected));
        Assert.Equal(new object?[] { true, false }, rig.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "OnApplicationPause").Select(c => c.Argument(0)));
    }

    [Fact]
    public void The_dispatcher_object_is_made_once_and_kept_across_scene_loads()
    {
        using var fx = new EngineFixture();
        var standIns = StandInSdks.Install(fx.Engine);
        var first = standIns.Services.AudioLogo.DispatcherObject;
        // Reading the property twice must give the same object, so the getter may not build a new
        // one on each read.
        Assert.Same(first, standIns.Services.AudioLogo.DispatcherObject);
        Assert.Equal(StandInAudioLogoSdk.DispatcherObjectName, first.Name);
        Assert.Same(fx.Engine.Scenes.PersistentScene, first.Scene);
    }
}
