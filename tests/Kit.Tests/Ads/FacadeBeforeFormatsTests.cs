using Conveyville.Kit.Ads;
using Conveyville.Kit.Core;

namespace Conveyville.Kit.Tests.Ads;

[Collection(KitCollection.Name)]
public sealed class FacadeBeforeFormatsTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    public static TheoryData<string, object, string> Calls => new()
    {
        { "IsInterstitialReady", false, "IsInterstitialReady is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "GetTimeUntilNextInterstitial", 0f, "GetTimeUntilNextInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "ShowInterstitial", false, "ShowInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: is-unit" },
        { "IsRewardedReady", false, "IsRewardedReady is called but rewarded ad is not created or has been destroyed - AD UNIT ID: rv-unit" },
        { "ShowRewarded", false, "ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: rv-unit" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_before_its_format_exists_answers_neutrally_with_one_information_line(string call, object expected, string line)
    {
        var settings = _kit.Settings(new PellwickSettings { logLevel = LogLevel.Info });
        settings.adSettings.AOS_IS_AdUnitID = "is-unit";
        settings.adSettings.AOS_RV_AdUnitID = "rv-unit";
        var rewards = 0;

        var answer = Call(call, () => rewards++);

        Assert.Equal(expected, answer);
        Assert.Equal(["Info: [PELLWICK][INFO] " + line], _kit.Lines());
        Assert.Equal(0, rewards);
        Assert.Empty(_kit.Sdks.Calls.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void At_the_default_level_the_same_calls_write_nothing(string call, object expected, string line)
    {
        _kit.Settings();

        Assert.Equal(expected, Call(call, () => { }));
        Assert.Empty(_kit.Lines());
        Assert.NotEmpty(line);
    }

    [Fact]
    public void Disabling_formats_that_do_not_exist_changes_nothing()
    {
        _kit.Settings();

        AdsManager.DisableAdType(AdType.All);

        Assert.True(AdsManager.IsAdTypeActive(AdType.All));
        Assert.True(AdsManager.IsAdTypeActive(0));
    }

    private static object Call(string call, Action reward) => call switch
    {
        "IsInterstitialReady" => AdsManager.IsInterstitialReady(),
        "GetTimeUntilNextInterstitial" => AdsManager.GetTimeUntilNextInterstitial(),
        "ShowInterstitial" => AdsManager.ShowInterstitial(),
        "IsRewardedReady" => AdsManager.IsRewardedReady(),
        "ShowRewarded" => AdsManager.ShowRewarded(reward),
        _ => throw new ArgumentOutOfRangeException(nameof(call), call, null),
    };
}
