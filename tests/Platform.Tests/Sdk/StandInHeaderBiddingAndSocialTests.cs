using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.StandIns.HeaderBidding;
using Conveyville.StandIns.Social;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInHeaderBiddingAndSocialTests
{
    [Fact]
    public void Pre_bids_answer_from_the_slot_script_then_the_default_after_their_delay()
    {
        using var rig = new StandInsRig();
        var bids = rig.Sdks.HeaderBidding;
        bids.Initialize("app-1");
        bids.SetMediationNetwork(HeaderBiddingNetwork.AdMediation);
        bids.SetUseGeoLocation(true);
        bids.Enqueue("bn-slot", HeaderBidOutcome.Failure(0.25, HeaderBidError.Timeout));
        var seen = new List<string>();

        var banner = bids.CreateBannerRequest(320, 50, "bn-slot");
        banner.Failed += e => seen.Add($"{rig.Clock.ElapsedSeconds} banner failed {e.Code} {e.SlotId}");
        banner.Load();
        banner.Load(); // a request is sent once
        var video = bids.CreateVideoRequest(320, 480, "rv-slot");
        // Nothing is queued for this slot, so the default answers: a success after 0.5 s.
        video.Succeeded += r => seen.Add($"{rig.Clock.ElapsedSeconds} video {r.Kind} {r.Width}x{r.Height} {r.SlotId}");
        video.Load();
        var silent = bids.CreateVideoRequest(320, 480, "is-slot");
        // Queued after the request was created but before Load, which is early enough: the outcome
        // is not fixed at creation.
        bids.Enqueue("is-slot", HeaderBidOutcome.Never);
        silent.Succeeded += _ => seen.Add("never");
        silent.Failed += _ => seen.Add("never");
        silent.Load();
        Assert.Empty(seen);

        // 320 frames are 5 s, long enough for a wrongly answered silent request to show up. The
        // scripted Timeout prints as code 408.
        rig.Frames(320);

        Assert.Equal(new[] { "0.25 banner failed 408 bn-slot", "0.5 video Video 320x480 rv-slot" }, seen);
        Assert.Equal(("app-1", HeaderBiddingNetwork.AdMediation, (bool?)true), (bids.AppId, bids.MediationNetwork, bids.UseGeoLocation));
    }

    [Fact]
    public void A_pre_bid_before_the_start_fails_as_not_initialized()
    {
        using var rig = new StandInsRig();
        HeaderBidError? error = null;
        var request = rig.Sdks.HeaderBidding.CreateBannerRequest(320, 50, "bn-slot");
        request.Failed += e => error = e;
        request.Load();
        rig.Frame();
        Assert.Equal(HeaderBidError.NotInitialized, error!.Code);
    }

    [Theory]
    [InlineData(SocialInitMode.AlreadyInitialized, true, "callback initialized=True")]
    [InlineData(SocialInitMode.Initializes, false, "callback initialized=True")]
    [InlineData(SocialInitMode.CallsBackWithoutInit, false, "callback initialized=False")]
    [InlineData(SocialInitMode.Throws, false, "threw")]
    public void The_social_sdk_starts_as_scripted_and_calls_back_at_a_later_frame(SocialInitMode mode, bool initializedBefore, string expected)
    {
        using var rig = new StandInsRig();
        var social = rig.Sdks.Social;
        social.Mode = mode;
        Assert.Equal(initializedBefore, social.IsInitialized);
        var seen = new List<string>();
        // The callback reads IsInitialized when it runs, so the text shows the state at that
        // moment. A mode that throws does so inside Initialize, hence the catch around the call.
        try { social.Initialize(() => seen.Add($"callback initialized={social.IsInitialized}")); }
        catch (InvalidOperationException) { seen.Add("threw"); }
        if (mode != SocialInitMode.Throws) Assert.Empty(seen);

        rig.Frame();
        social.ActivateApp();

        Assert.Equal(new[] { expected }, seen);
        // ActivateApp is counted in all four modes, also when the start threw or left the SDK
        // uninitialized.
        Assert.Equal(1, social.ActivateAppCount);
    }
}
