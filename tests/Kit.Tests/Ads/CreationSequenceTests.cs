/*
 * Checks the start-up sequence of AdsManager: which ad formats it creates, in what order, at what
 * times, and how it handles requests that come too early. Banner, audio logo and in-game ads are
 * replaced by fakes through the static makers, while interstitial and rewarded ads are created by
 * the kit itself. The main test turns log entries into "seconds:text" items and compares the whole
 * timeline, so both the order and the pauses are fixed. The other tests cover a request made
 * before the mediation service has started and one made without settings.
 */
using System.Globalization;

namespace Conveyville.Kit.Tests.Ads;

[Collection(KitCollection.Name)]
public sealed class CreationSequenceTests : IDisposable
{
    private readonly KitFixture _kit = new();

    /// <summary>
    /// The makers have to be replaced before Initialize runs, since the sequence calls them. Each
    /// FakeFormat logs "made ..." when built, and the OnInitialized handler logs its own name, so
    /// creation and completion appear in the same timeline as the kit's lines.
    /// </summary>
    public CreationSequenceTests()
    {
        AdsManager.BannerMaker = () => new FakeFormat("banner");
        AdsManager.PlayOnMaker = () => new FakeFormat("audio logo");
        AdsManager.AdvertyMaker = _ => new FakeFormat("in-game ads");
        AdsManager.OnInitialized += () => Platform.SystemServices.Log.Info("OnInitialized");
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The opening shared by rows where the banner comes first and is created normally.
    /// </summary>
    private const string Banner = "0:made banner|0:First Ad type: CreateBanner";

    /// <summary>
    /// Columns are the order, the format whose ID or key is blanked, and the expected timeline. A
    /// created format is followed by a two-second pause, a skipped one by none: with the banner
    /// missing in third place, the skip and the audio logo both fall at 4, and the end moves from 8
    /// to 6. A place number belongs to the position, so a skipped second place is followed by
    /// "Third Ad Type". For order 0 the banner comes up at all three places, and the two repeats
    /// only warn, without a pause.
    /// </summary>
    public static TheoryData<AdInitializationOrder, string, string> Orders => new()
    {
        {
            AdInitializationOrder.Banner_Inter_Reward, "",
            "0:made banner|0:First Ad type: CreateBanner|2:Createing Interstitial Ad|2:Second Ad Type: CreateInterstitial"
            + "|4:Createing Rewarded Ad|4:Third Ad Type: CreateRewarded|6:made audio logo|6:Creating PlayOn"
            + "|8:made in-game ads|8:Creating Adverty|8:OnInitialized"
        },
        {
            AdInitializationOrder.Reward_Banner_Inter, "",
            "0:Createing Rewarded Ad|0:First Ad type: CreateRewarded|2:made banner|2:Second Ad Type: CreateBanner"
            + "|4:Createing Interstitial Ad|4:Third Ad Type: CreateInterstitial|6:made audio logo|6:Creating PlayOn"
            + "|8:made in-game ads|8:Creating Adverty|8:OnInitialized"
        },
        {
            AdInitializationOrder.Inter_Reward_Banner, "banner",
            "0:Createing Interstitial Ad|0:First Ad type: CreateInterstitial|2:Createing Rewarded Ad|2:Second Ad Type: CreateRewarded"
            + "|4:Skipping banner initialization|4:made audio logo|4:Creating PlayOn"
            + "|6:made in-game ads|6:Creating Adverty|6:OnInitialized"
        },
        {
            AdInitializationOrder.Banner_Inter_Reward, "interstitial",
            Banner + "|2:Skipping intersitial initialization|2:Createing Rewarded Ad|2:Third Ad Type: CreateRewarded"
            + "|4:made audio logo|4:Creating PlayOn|6:made in-game ads|6:Creating Adverty|6:OnInitialized"
        },
        {
            AdInitializationOrder.Banner_Inter_Reward, "audio logo",
            Banner + "|2:Createing Interstitial Ad|2:Second Ad Type: CreateInterstitial|4:Createing Rewarded Ad|4:Third Ad Type: CreateRewarded"
            + "|6:PlayOn Api Key is empty! Skipping PlayOn initialization|6:made in-game ads|6:Creating Adverty|6:OnInitialized"
        },
        {
            AdInitializationOrder.Banner_Reward_Inter, "in-game ads",
            Banner + "|2:Createing Rewarded Ad|2:Second Ad Type: CreateRewarded|4:Createing Interstitial Ad|4:Third Ad Type: CreateInterstitial"
            + "|6:made audio logo|6:Creating PlayOn|8:Adverty Api Key is empty! Skipping Adverty initialization|8:Creating Adverty|8:OnInitialized"
        },
        {
            // Outside the named orders: each field decoded as it stands; 85 differs from the default only in its unused lowest bit.
            (AdInitializationOrder)85, "",
            "0:made banner|0:First Ad type: CreateBanner|2:Createing Interstitial Ad|2:Second Ad Type: CreateInterstitial"
            + "|4:Createing Rewarded Ad|4:Third Ad Type: CreateRewarded|6:made audio logo|6:Creating PlayOn"
            + "|8:made in-game ads|8:Creating Adverty|8:OnInitialized"
        },
        {
            (AdInitializationOrder)112, "",
            Banner + "|2:Error: Ad initialization order 112 names no ad type at place 2! The creation sequence ends here."
        },
        {
            (AdInitializationOrder)448, "",
            "0:Error: Ad initialization order 448 names no ad type at place 1! The creation sequence ends here."
        },
        {
            (AdInitializationOrder)0, "",
            Banner + "|2:Warn: Banner is already initialized!|2:Warn: Banner is already initialized!"
            + "|2:made audio logo|2:Creating PlayOn|4:made in-game ads|4:Creating Adverty|4:OnInitialized"
        },
    };

    /// <summary>
    /// An order that names no ad type ends the sequence with an error: 112 still creates the banner
    /// at 0 and stops at 2, 448 stops at 0, and neither reaches OnInitialized.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Formats_are_created_in_order_with_real_time_pauses_while_the_game_is_paused(AdInitializationOrder order, string missing, string expected)
    {
        var ads = AdsRig.Prepare(_kit);
        ads.AOS_PlayOnApiKey = "audio-key";
        ads.AOS_AdvertyApiKey = "in-game-key";
        ads.adInitializationOrder = order;
        // An empty value matches no case and leaves all the IDs and keys set.
        switch (missing)
        {
            case "banner": ads.AOS_BN_AdUnitID = ""; break;
            case "interstitial": ads.AOS_IS_AdUnitID = ""; break;
            case "audio logo": ads.AOS_PlayOnApiKey = ""; break;
            case "in-game ads": ads.AOS_AdvertyApiKey = ""; break;
        }
        // With game time stopped, the pauses can only pass if they are counted in real time.
        _kit.Engine.Time.TimeScale = 0;
        var start = _kit.Now;
        // Drops anything logged during set-up, so the timeline holds only what Initialize causes.
        _kit.LogSink.Clear();

        AdsManager.Initialize();
        // The longest expected timeline ends at 8, so four more seconds would reveal a late or
        // repeated entry.
        _kit.StepUntil(start + 12);

        // Times are relative to the start and written in the invariant culture, so the text does
        // not depend on the machine. Warnings and errors get a short mark in place of the kit's
        // prefix; lines from the fakes and the handler have no prefix to remove.
        var timeline = _kit.LogSink.Entries
            .Where(e => e.Message != "[PELLWICK][INFO] Initializing AdsManager..")
            .Select(e => (e.RealSeconds - start).ToString(CultureInfo.InvariantCulture) + ":"
                + (e.Severity == Platform.SystemServices.LogSeverity.Error ? "Error: " : e.Severity == Platform.SystemServices.LogSeverity.Warning ? "Warn: " : "")
                + e.Message.Replace("[PELLWICK][INFO] ", "", StringComparison.Ordinal).Replace("[PELLWICK][ERROR] ", "", StringComparison.Ordinal)
                    .Replace("[PELLWICK][WARN] ", "", StringComparison.Ordinal));
        Assert.Equal(expected.Split('|'), timeline);
    }

    /// <summary>
    /// The first call is only remembered, with its mask, because the mediation service has not
    /// started; PrepareManager then carries it out. The interstitial lines precede the final
    /// warning with no step between the two calls, so the first format is created inside
    /// PrepareManager itself.
    /// </summary>
    [Fact]
    public void A_request_before_the_mediation_service_starts_is_carried_out_by_PrepareManager_with_its_mask()
    {
        _kit.Settings(new PellwickSettings { logLevel = LogLevel.Info }).adSettings.AOS_IS_AdUnitID = AdsRig.Interstitial;

        AdsManager.Initialize(AdType.Interstitial | AdType.Rewarded);
        _kit.Sdks.Mediation.Initialize();
        _kit.Step();
        AdsManager.PrepareManager();
        // Refused with a warning, and it does not widen the mask: the banner stays inactive below.
        AdsManager.Initialize(AdType.All);
        _kit.Step(3);

        Assert.Equal(
        [
            "[PELLWICK][INFO] AdsManager will be initialized after MaxSdk is initialized..",
            "[PELLWICK][INFO] Preparing Ads Manager",
            "[PELLWICK][INFO] Skipping banner initialization",
            "[PELLWICK][INFO] Createing Interstitial Ad",
            "[PELLWICK][INFO] Second Ad Type: CreateInterstitial",
            "[PELLWICK][WARN] AdsManager is already initializing or initialized!",
        ], _kit.Messages());
        Assert.False(AdsManager.IsAdTypeActive(AdType.Banner));
        Assert.True(AdsManager.IsAdTypeActive(AdType.Interstitial | AdType.Rewarded));
    }

    /// <summary>
    /// Without settings the sequence logs an error and does not raise OnInitialized, but the
    /// request survives: the later PrepareManager completes it without a second Initialize.
    /// </summary>
    [Fact]
    public void Missing_settings_stop_the_sequence_and_keep_the_request()
    {
        _kit.Sdks.Mediation.Initialize();
        _kit.Step();
        var fired = 0;
        AdsManager.OnInitialized += () => fired++;

        AdsManager.Initialize();
        _kit.Step();

        Assert.Contains("[PELLWICK][ERROR] Found 0 or multiple PellwickSettingss in Resources folder. There should only be one.", _kit.Messages());
        Assert.Equal(0, fired);

        AdsRig.Prepare(_kit).AOS_BN_AdUnitID = "";
        _kit.LogSink.Clear();
        AdsManager.PrepareManager();
        // Six seconds are enough because the banner is skipped; even with both other keys set,
        // such a sequence ends at 6.
        _kit.StepSeconds(6);

        Assert.Contains("[PELLWICK][INFO] Third Ad Type: CreateRewarded", _kit.Messages());
        Assert.Equal(1, fired);
    }
}
