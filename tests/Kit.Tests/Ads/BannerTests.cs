using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.StandIns.HeaderBidding;

namespace Conveyville.Kit.Tests.Ads;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel, which matters because
/// they all act on the static AdsManager. xUnit builds a new instance for each test case, so a case
/// starts with its own KitFixture.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class BannerTests : IDisposable
{
    private const string Unit = AdsRig.Banner;
    private readonly KitFixture _kit = new();
    private readonly AdSettings _ads;

    public BannerTests() => _ads = AdsRig.Prepare(_kit);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Keeps the recorded order. A call with a value at argument index 2 is written with its key
    /// and only the type of the value, as in
    /// SetBannerLocalExtraParameter(amazon_ad_error=HeaderBidError); other calls give just their
    /// name.
    /// </summary>
    private string[] BannerCalls() =>
        _kit.Sdks.Calls.Of(StandInAdMediation.ServiceName).Where(c => c.Name.Contains("Banner", StringComparison.Ordinal))
            .Select(c => c.Argument(2) is { } value ? $"{c.Name}({c.Argument(1)}={value.GetType().Name})" : c.Name)
            .ToArray();

    /// <summary>
    /// Cuts the kit's prefix off and leaves out lines that report a call on a missing format, so
    /// the comparison covers only the steps of the banner itself.
    /// </summary>
    private string[] KitLines() =>
        _kit.LogSink.Messages(LogSeverity.Info).Where(m => m.StartsWith("[PELLWICK][INFO] ", StringComparison.Ordinal) && !m.Contains(" is called but ", StringComparison.Ordinal))
            .Select(m => m["[PELLWICK][INFO] ".Length..]).ToArray();

    /// <summary>
    /// Has to run before CreateBanner: with these IDs set and header bidding started, creation
    /// writes "Loading APS Banner" and holds the service call back until the pre-bid answers.
    /// </summary>
    private void UsePreBid(HeaderBidOutcome outcome)
    {
        _ads.AOS_APS_AppID = "aps-app";
        _ads.AOS_APS_BN_SlotID = "aps-banner-slot";
        _kit.Sdks.HeaderBidding.DefaultOutcome = outcome;
        _kit.Sdks.HeaderBidding.Initialize(_ads.AOS_APS_AppID);
    }

    /// <summary>
    /// The scenario text is more than a label: the test matches parts of it to pick set-up and
    /// action, so rewording a row changes what runs. In the last row ShowBanner creates the banner
    /// at once, giving one create and two shows, and the later answer adds another create and show;
    /// that makes three ShowBanner calls and three "Show Banner" lines.
    /// </summary>
    public static TheoryData<string, string[], bool, string[]> SequenceCases => new()
    {
        {
            "default: created at the bottom centre and shown",
            ["CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Show Banner"]
        },
        {
            "hidden at creation, then shown on demand",
            ["CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Show Banner"]
        },
        {
            "hidden, then a load failure: created again and shown",
            ["CreateBanner", "ShowBanner", "HideBanner", "CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Show Banner", "Hide Banner", "Banner ad failed to load with error code: NoFill, and message: No fill", "Show Banner"]
        },
        {
            "disposed",
            ["CreateBanner", "ShowBanner", "HideBanner", "DestroyBanner"], false,
            ["Createing Banner Ad", "Show Banner", "Disposing Banner Ad", "Hide Banner"]
        },
        {
            "a won pre-bid goes to the banner, then it is created",
            ["SetBannerLocalExtraParameter(amazon_ad_response=HeaderBidResponse)", "CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Loading APS Banner", "Show Banner"]
        },
        {
            "a failed pre-bid goes to the banner, then it is created",
            ["SetBannerLocalExtraParameter(amazon_ad_error=HeaderBidError)", "CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Loading APS Banner", "Show Banner"]
        },
        {
            "a pre-bid answer after disposal creates nothing",
            ["HideBanner", "DestroyBanner", "SetBannerLocalExtraParameter(amazon_ad_response=HeaderBidResponse)"], false,
            ["Createing Banner Ad", "Loading APS Banner", "Disposing Banner Ad", "Hide Banner"]
        },
        {
            "shown before the pre-bid answers: created at once, and once more by the answer",
            ["CreateBanner", "ShowBanner", "ShowBanner", "SetBannerLocalExtraParameter(amazon_ad_response=HeaderBidResponse)", "CreateBanner", "ShowBanner"], true,
            ["Createing Banner Ad", "Loading APS Banner", "Show Banner", "Banner is not created yet", "Show Banner", "Show Banner"]
        },
    };

    [Theory]
    [MemberData(nameof(SequenceCases))]
    public void The_banner_drives_the_mediation_service_in_order(string scenario, string[] expectedCalls, bool expectedDisplayed, string[] expectedLines)
    {
        if (scenario.StartsWith("hidden at creation", StringComparison.Ordinal)) _ads.showBannerOnLoad = false;
        if (scenario.StartsWith("hidden, then", StringComparison.Ordinal)) _kit.Sdks.Mediation.EnqueueLoad(Unit, AdLoadOutcome.Fails());
        // "shown before the pre-bid answers" matches here as well, because "answers" contains
        // "answer"; three rows therefore run with a successful pre-bid.
        if (scenario.Contains("won pre-bid", StringComparison.Ordinal) || scenario.Contains("pre-bid answer", StringComparison.Ordinal))
            UsePreBid(HeaderBidOutcome.Success(0.5));
        if (scenario.Contains("failed pre-bid", StringComparison.Ordinal)) UsePreBid(HeaderBidOutcome.Failure(0.5));

        Assert.True(AdsManager.CreateBanner(), scenario);
        switch (scenario)
        {
            case "hidden at creation, then shown on demand":
                Assert.False(AdsManager.IsBannerDisplayed());
                AdsManager.ShowBanner();
                break;
            case "hidden, then a load failure: created again and shown":
                AdsManager.HideBanner();
                break;
            case "disposed":
            case "a pre-bid answer after disposal creates nothing":
                AdsManager.DisableBanner();
                break;
            case "shown before the pre-bid answers: created at once, and once more by the answer":
                AdsManager.ShowBanner();
                break;
        }
        // The load failure and the pre-bid answer arrive during this second, after the action
        // above. That order lets a hidden banner come back visible after a failure, and lets an
        // answer reach a banner that is already disposed.
        _kit.StepSeconds(1);

        Assert.Equal(expectedCalls, BannerCalls());
        Assert.Equal(expectedLines, KitLines());
        Assert.Equal(expectedDisplayed, AdsManager.IsBannerDisplayed());
        var shown = _kit.Sdks.Mediation.GetBanner(Unit);
        // A null banner fails the pattern too, so the disposed rows need no separate check.
        Assert.Equal(expectedDisplayed, shown is { IsVisible: true, Position: BannerPosition.BottomCenter });
    }

    /// <summary>
    /// Creation alone makes a banner ready: the load is left unanswered, yet IsBannerReady is true
    /// while the service's own IsLoaded is still false.
    /// </summary>
    [Fact]
    public void The_banner_is_ready_before_the_service_has_loaded_anything()
    {
        _kit.Sdks.Mediation.EnqueueLoad(Unit, AdLoadOutcome.NeverAnswers());

        AdsManager.CreateBanner();

        Assert.True(AdsManager.IsBannerReady());
        Assert.False(_kit.Sdks.Mediation.GetBanner(Unit)!.IsLoaded);
    }

    /// <summary>
    /// Generation 3 is the first creation plus one for each of the two failures. All of it fits in
    /// one second, so banners do not wait between attempts as the full-screen formats do. TopCenter
    /// differs from the BottomCenter expected elsewhere, which shows that the setting is applied
    /// again on each creation.
    /// </summary>
    [Fact]
    public void Every_load_failure_creates_the_banner_again_at_its_configured_position()
    {
        _ads.bannerPosition = BannerPosition.TopCenter;
        _kit.Sdks.Mediation.EnqueueLoad(Unit, AdLoadOutcome.Fails(), AdLoadOutcome.Fails(AdErrorCode.NetworkError, message: "offline"), AdLoadOutcome.Succeeds());

        AdsManager.CreateBanner();
        _kit.StepSeconds(1);

        var banner = _kit.Sdks.Mediation.GetBanner(Unit)!;
        Assert.Equal(3, banner.Generation);
        Assert.True(banner is { IsLoaded: true, IsVisible: true, Position: BannerPosition.TopCenter });
        Assert.Contains("[PELLWICK][INFO] Banner ad failed to load with error code: NetworkError, and message: offline", _kit.Messages());
    }
}
