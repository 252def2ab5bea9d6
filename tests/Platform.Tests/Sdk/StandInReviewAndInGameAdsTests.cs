using Conveyville.Platform.Sdk.InGameAds;
using Conveyville.Platform.Sdk.Review;
using Conveyville.StandIns.InGameAds;
using Conveyville.StandIns.Review;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInReviewAndInGameAdsTests
{
    [Fact]
    public void A_review_request_then_launch_is_done_after_their_delays_with_the_token_handed_on()
    {
        using var rig = new StandInsRig();
        var review = rig.Sdks.Review;
        var request = review.RequestReviewFlow();
        Assert.False(request.IsDone);
        // Without a script a step takes 0.5 s, which is 32 frames of 1/64 s; the launch below
        // needs the same again.
        rig.Frames(32);
        Assert.True(request.IsDone);
        Assert.Equal((ReviewErrorCode.NoError, "review-1"), (request.Error, request.Result!.Token));

        var launch = review.LaunchReviewFlow(request.Result);
        rig.Frames(32);
        Assert.Equal((true, ReviewErrorCode.NoError, 1), (launch.IsDone, launch.Error, review.DialogsShown));
        Assert.Equal(request.Result, rig.Sdks.Calls.Of(StandInReviewService.ServiceName, "LaunchReviewFlow")[0].Argument(0));
    }

    [Theory]
    [InlineData(ReviewErrorCode.ServiceUnavailable)]
    [InlineData(ReviewErrorCode.NetworkError)]
    public void A_failed_step_is_done_with_its_error_and_no_token(ReviewErrorCode error)
    {
        using var rig = new StandInsRig();
        rig.Sdks.Review.EnqueueRequest(ReviewStepScript.Done(error));
        // Request and launch have separate queues, so the launch can be tested with a hand-made
        // ReviewInfo although the request failed.
        rig.Sdks.Review.EnqueueLaunch(ReviewStepScript.Done(error));
        var request = rig.Sdks.Review.RequestReviewFlow();
        var launch = rig.Sdks.Review.LaunchReviewFlow(new ReviewInfo("t"));
        rig.Frame();
        Assert.Equal((true, error, (ReviewInfo?)null), (request.IsDone, request.Error, request.Result));
        // A failed launch is done as well, but it must not count as a dialog shown.
        Assert.Equal((true, error, 0), (launch.IsDone, launch.Error, rig.Sdks.Review.DialogsShown));
    }

    [Fact]
    public void A_step_may_never_end_or_throw_when_started()
    {
        using var rig = new StandInsRig();
        // Scripts are used in order: the first request gets Never, the second gets Throw and fails
        // inside the call itself, without returning an operation. The 1000 frames after that,
        // about 15.6 s, show that the first stays open.
        rig.Sdks.Review.EnqueueRequest(ReviewStepScript.Never, ReviewStepScript.Throw);
        var pending = rig.Sdks.Review.RequestReviewFlow();
        Assert.Throws<InvalidOperationException>(() => rig.Sdks.Review.RequestReviewFlow());
        rig.Frames(1000);
        Assert.False(pending.IsDone);
    }

    [Fact]
    public async Task A_step_polled_from_a_worker_thread_sees_it_done_after_the_main_thread_pump()
    {
        using var rig = new StandInsRig();
        var request = rig.Sdks.Review.RequestReviewFlow();
        // The reads go through Task.Run so that they happen on a pool thread, while the test body
        // pumps the frames that complete the step.
        var seenBefore = await Task.Run(() => request.IsDone);
        rig.Frames(32);
        var seenAfter = await Task.Run(() => (request.IsDone, request.Result?.Token));
        Assert.False(seenBefore);
        Assert.Equal((true, "review-1"), seenAfter);
    }

    [Fact]
    public void The_in_game_ad_service_keeps_its_start_arguments_and_camera()
    {
        using var fx = new EngineFixture();
        var standIns = StandInSdks.Install(fx.Engine);
        var ads = standIns.InGameAds;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        ads.Initialize("advert-key", InGamePlatformMode.Mobile, restrictUserData: true, new InGameUserData("", 0, "1YYN"));
        ads.SetMainCamera(camera);

        Assert.True(ads.IsInitialized);
        // UserData is compared with a newly built InGameUserData, so it matches by value, whereas
        // the camera must be the very same object.
        Assert.Equal((InGamePlatformMode.Mobile, (bool?)true, new InGameUserData("", 0, "1YYN"), 0), (ads.Mode, ads.RestrictUserData, ads.UserData, ads.LocalFeatures.Count));
        Assert.Same(camera, ads.MainCamera);
        Assert.True(ads.ApiKeyEquals("advert-key"));
        ads.Terminate();
        Assert.False(ads.IsInitialized);
        // The log lists the calls in order and leaves out the reads: neither ApiKeyEquals nor the
        // properties appear in it.
        Assert.Equal(new[] { "Initialize", "SetMainCamera", "Terminate" }, standIns.Calls.Names(StandInInGameAdSdk.ServiceName));
    }
}
