/*
 * Checks what AdsManager answers when a format has not been created: a neutral value, one
 * information line, and no call to any SDK. The Calls table feeds two theories, one at Info level
 * and one at the default level, where the same calls must stay silent. Call maps a method name to
 * the real call, and Void gives calls without a result something to compare. Two further tests
 * cover disabling formats that do not exist and creating in-game ads by hand.
 */
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Tests.Ads;

[Collection(KitCollection.Name)]
public sealed class FacadeBeforeFormatsTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Columns are the method name, the answer and the exact log line. ShowBanner and HideBanner
    /// return nothing, so their answer describes the showBannerOnLoad setting after the call:
    /// without a banner they record the wish for when one is created. The texts differ in small
    /// ways, such as the exclamation mark for ShowRewarded, and are compared as they stand.
    /// </summary>
    public static TheoryData<string, object, string> Calls => new()
    {
        { "IsInterstitialReady", false, "IsInterstitialReady is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "GetTimeUntilNextInterstitial", 0f, "GetTimeUntilNextInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "ShowInterstitial", false, "ShowInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "IsRewardedReady", false, "IsRewardedReady is called but rewarded ad is not created or has been destroyed - AD UNIT ID: rv-unit" },
        { "ShowRewarded", false, "ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: rv-unit" },
        { "IsBannerDisplayed", false, "IsBannerDisplayed is called but banner ad is not created or has been destroyed - AD UNIT ID: bn-unit" },
        { "IsBannerReady", false, "IsBannerReady is called but banner ad is not created or has been destroyed - AD UNIT ID: bn-unit" },
        { "ShowBanner", "shows at creation", "ShowBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: bn-unit" },
        { "HideBanner", "hidden at creation", "HideBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: bn-unit" },
        { "ShowPlayOn", false, "ShowPlayOn is called but PlayOn is not created or has been destroyed" },
        { "HidePlayOn", "nothing", "HidePlayOn is called but PlayOn is not created or has been destroyed" },
        { "IsPlayOnReady", false, "IsPlayOnReady is called but PlayOn is not created or has been destroyed" },
    };

    /// <summary>
    /// Info level is set because these lines are not written at the default level. The three IDs
    /// are distinct so that a line naming the wrong format's unit would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_before_its_format_exists_answers_neutrally_with_one_information_line(string call, object expected, string line)
    {
        var settings = _kit.Settings(new PellwickSettings { logLevel = LogLevel.Info });
        settings.adSettings.AOS_IS_AdUnitID = "is-unit";
        settings.adSettings.AOS_RV_AdUnitID = "rv-unit";
        settings.adSettings.AOS_BN_AdUnitID = "bn-unit";
        // Starts the flag opposite to what the banner calls should leave: false before ShowBanner,
        // true before HideBanner. A call that changed nothing would then give the wrong answer.
        settings.adSettings.showBannerOnLoad = call != "ShowBanner";
        var rewards = 0;

        var answer = Call(call, () => rewards++);

        Assert.Equal(expected, answer);
        Assert.Equal(["Info: [PELLWICK][INFO] " + line], _kit.Lines());
        Assert.Equal(0, rewards);
        Assert.Empty(_kit.Sdks.Calls.Snapshot());
    }

    /// <summary>
    /// The answers must not depend on the log level; only the lines disappear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void At_the_default_level_the_same_calls_write_nothing(string call, object expected, string line)
    {
        _kit.Settings();

        Assert.Equal(expected, Call(call, () => { }));
        Assert.Empty(_kit.Lines());
        // The shared table supplies the line, which is not expected in the log here; this only
        // checks that the row has a text to suppress.
        Assert.NotEmpty(line);
    }

    /// <summary>
    /// Disabling acts on existing formats only, so the active mask stays complete. Asking about no
    /// type at all also answers true.
    /// </summary>
    [Fact]
    public void Disabling_formats_that_do_not_exist_changes_nothing()
    {
        _kit.Settings();

        AdsManager.DisableAdType(AdType.All);

        Assert.True(AdsManager.IsAdTypeActive(AdType.All));
        Assert.True(AdsManager.IsAdTypeActive(0));
    }

    /// <summary>
    /// While initializeAdvertyOnAwake is set, InitializeAdverty refuses and only warns. Once it is
    /// cleared, the first call makes the format on the given camera and a second one is refused.
    /// </summary>
    [Fact]
    public void In_game_ads_are_made_by_hand_only_when_the_settings_leave_them_to_the_app()
    {
        var settings = _kit.Settings(new PellwickSettings { logLevel = LogLevel.Info });
        settings.adSettings.AOS_AdvertyApiKey = "in-game-key";
        Camera? madeOn = null;
        AdsManager.AdvertyMaker = camera =>
        {
            madeOn = camera;
            return new FakeFormat("in-game ads");
        };
        var camera = new SceneObject("Shop Camera").AddComponent<Camera>();

        Assert.False(AdsManager.InitializeAdverty(camera));
        settings.adSettings.initializeAdvertyOnAwake = false;
        Assert.True(AdsManager.InitializeAdverty(camera));
        Assert.False(AdsManager.InitializeAdverty(camera));
        // Null is rejected with an error. The fake maker never touches the SDK, so the main camera
        // checked below can only come from the next call.
        AdsManager.ChangeAdvertyCamera(null);
        AdsManager.ChangeAdvertyCamera(camera);

        Assert.Same(camera, madeOn);
        Assert.Equal(
        [
            "[PELLWICK][WARN] Adverty was initialized upon Awake! If you want to change camera, use 'ChangeAdvertyCamera()'.",
            "made in-game ads",
            "[PELLWICK][WARN] Adverty was already initialized!",
            "[PELLWICK][ERROR] Cannot set null as a Adverty main camera!",
            "[PELLWICK][INFO] Shop Camera is set to Adverty main camera",
        ], _kit.Messages());
        Assert.Same(camera, _kit.Sdks.InGameAds.MainCamera);
        // No audio logo was created, so linking answers false; this comes after the log check, so
        // any line it writes is not compared.
        Assert.False(AdsManager.LinkLogoToRectTransform(Platform.Sdk.AudioLogo.AudioLogoPosition.TopLeft, camera.SceneObject.AddComponent<RectTransform>(), null));
    }

    /// <summary>
    /// Runs the call first and reads the outcome afterwards; the outcome is a function because a
    /// value computed beforehand would describe the state before the call.
    /// </summary>
    private static object Void(Action call, Func<object> outcome)
    {
        call();
        return outcome();
    }

    /// <summary>
    /// A new row in Calls needs an arm here, or the test fails with the exception at the end. The
    /// reward action is passed to ShowRewarded only to prove that it is not run.
    /// </summary>
    private static object Call(string call, Action reward) => call switch
    {
        "IsInterstitialReady" => AdsManager.IsInterstitialReady(),
        "GetTimeUntilNextInterstitial" => AdsManager.GetTimeUntilNextInterstitial(),
        "ShowInterstitial" => AdsManager.ShowInterstitial(),
        "IsRewardedReady" => AdsManager.IsRewardedReady(),
        "ShowRewarded" => AdsManager.ShowRewarded(reward),
        "IsBannerDisplayed" => AdsManager.IsBannerDisplayed(),
        "IsBannerReady" => AdsManager.IsBannerReady(),
        "ShowBanner" => Void(AdsManager.ShowBanner, () => PellwickSettings.AdSettings!.showBannerOnLoad ? "shows at creation" : "stays hidden"),
        "HideBanner" => Void(AdsManager.HideBanner, () => PellwickSettings.AdSettings!.showBannerOnLoad ? "shows at creation" : "hidden at creation"),
        "ShowPlayOn" => AdsManager.ShowPlayOn(),
        "HidePlayOn" => Void(AdsManager.HidePlayOn, () => "nothing"),
        "IsPlayOnReady" => AdsManager.IsPlayOnReady(),
        _ => throw new ArgumentOutOfRangeException(nameof(call), call, null),
    };
}
