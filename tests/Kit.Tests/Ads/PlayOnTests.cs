using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;
using Conveyville.StandIns.Attribution;
using Conveyville.StandIns.AudioLogo;

namespace Conveyville.Kit.Tests.Ads;

/// <summary>
/// AdsManager, Pellwick and Privacy are used through static members, so classes sharing this
/// collection must not run in parallel; xUnit runs them one after another.
/// </summary>
[Collection(KitCollection.Name)]
public sealed class PlayOnTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so calls, messages and settings
    /// do not carry over through this field.
    /// </summary>
    private readonly KitFixture _kit = new();
    private readonly AdSettings _ads;

    public PlayOnTests()
    {
        _ads = AdsRig.Prepare(_kit);
        _ads.AOS_PlayOnApiKey = "audio-logo-key";
        _ads.iOS_storeID = "store-42";
        // CloseInterstitials demands that interstitials 1.5 s apart all succeed, so no waiting
        // interval may hold one back.
        _ads.interstitialInterval = 0;
        // One second is shorter than the 1.5 s step after a show, so an audio ad is over before
        // the next interstitial closes.
        _kit.Sdks.AudioLogo.AdSeconds = 1;
    }

    public void Dispose() => _kit.Dispose();

    private StandInAudioLogoSdk Sdk => _kit.Sdks.AudioLogo;

    /// <summary>
    /// Counts the recorded ShowAd calls since the kit was made; a rise between two readings means
    /// that an audio ad was played in between.
    /// </summary>
    private int AdsShown => _kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "ShowAd").Count;

    /// <summary>Makes the audio logo and the interstitial, and waits for the service's start and the first load.</summary>
    private void Start()
    {
        Assert.True(AdsManager.CreatePlayOn());
        Assert.True(AdsManager.CreateInterstitial());
        // Ad units and loaded interstitials appear as frames pass, so a test that skips this step
        // would find neither ready.
        _kit.StepSeconds(1.5);
    }

    /// <summary>Shows and closes <paramref name="count"/> interstitials; answers, for each close, whether it played the audio logo.</summary>
    private bool[] CloseInterstitials(int count, Func<int, bool>? availableAt = null)
    {
        // Closes are numbered from 1, as in the scenarios and in availableAt, while the array
        // starts at 0; close 1 is answered in played[0].
        var played = new bool[count];
        for (var close = 1; close <= count; close++)
        {
            // Set before the show, because the turn is decided when the interstitial closes.
            // Without a callback an ad is available at each close.
            Sdk.AdAvailable = availableAt?.Invoke(close) ?? true;
            var before = AdsShown;
            Assert.True(AdsManager.ShowInterstitial(), $"interstitial {close}");
            _kit.StepSeconds(1.5); // closed at once, then loaded again; the audio ad plays 1 s
            played[close - 1] = AdsShown > before;
        }
        return played;
    }

    /// <summary>
    /// Columns are the label, the count between plays, the closes at which no ad is available, and
    /// the expected plays. A turn that finds no ad stays due: with a count of 2 and nothing at
    /// close 1, close 2 plays and counting restarts there, so close 4 is next. With a count of 3
    /// the plays fall on closes 1 and 4.
    /// </summary>
    public static TheoryData<string, int, int[], bool[]> TurnCases => new()
    {
        { "default: every second close, the first included", 2, [], [true, false, true, false, true, false] },
        { "no ad at close 1: close 2 takes its turn, close 4 is next", 2, [1], [false, true, false, true, false, true] },
        { "no ad at closes 1 and 2", 2, [1, 2], [false, false, true, false, true, false] },
        { "a count of 1: every close", 1, [], [true, true, true, true, true, true] },
        { "a count of 3", 3, [], [true, false, false, true, false, false] },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void The_audio_logo_plays_on_its_turns_after_closed_interstitials(string scenario, int every, int[] unavailableAt, bool[] expected)
    {
        _ads.playOnInterstitialCount = every;
        Start();

        var played = CloseInterstitials(expected.Length, close => !unavailableAt.Contains(close));

        Assert.True(expected.SequenceEqual(played), $"{scenario}: {string.Join(",", played)}");
        // In these cases each close without an ad is also a due turn, so the message count equals
        // the length of the list. A close that is not due must not write the message.
        Assert.Equal(unavailableAt.Length, _kit.Messages().Count(m => m == "[PELLWICK][INFO] PlayOn Ad Unit is not available yet"));
    }

    /// <summary>
    /// The service needs 10 s. Start uses 1.5 s and two closes 3 s, so both closes fall before
    /// readiness; the extra 10 s bring the clock to 14.5 s. The next close then plays as a first
    /// turn, which shows that the early ones did not advance the count.
    /// </summary>
    [Fact]
    public void Before_the_service_has_started_a_close_is_not_counted()
    {
        Sdk.InitScript = AudioLogoInitScript.Finish(delaySeconds: 10);
        Start();

        Assert.Equal([false, false], CloseInterstitials(2));
        _kit.StepSeconds(10);
        Assert.Equal([true, false, true], CloseInterstitials(3));
        Assert.Equal(2, _kit.Messages().Count(m => m == "[PELLWICK][INFO] PlayOn Ad Unit is not available yet"));
    }

    /// <summary>
    /// Changes the count after Start to show that it is read at the close and not fixed at
    /// creation. The log check guards against a zero count raising an exception, as a remainder by
    /// zero would.
    /// </summary>
    [Fact]
    public void A_count_set_to_zero_during_the_run_turns_the_auto_show_off()
    {
        Start();
        _ads.playOnInterstitialCount = 0;

        Assert.Equal([false, false, false], CloseInterstitials(3));
        Assert.DoesNotContain(_kit.LogSink.Entries, e => e.Exception is not null);
    }

    [Fact]
    public void Without_the_auto_show_a_manual_show_plays_an_available_ad()
    {
        _ads.showPlayOnAfterInterstitial = false;
        Start();

        Assert.Equal([false, false], CloseInterstitials(2));
        // The last close left AdAvailable true, so the manual show has an ad to play; its ShowAd
        // call is recorded at once, without another frame.
        Assert.True(AdsManager.ShowPlayOn());
        Assert.Equal(1, AdsShown);
        Assert.Contains("[PELLWICK][INFO] Show PlayOn", _kit.Messages());
    }

    /// <summary>
    /// Automatic and manual shows exclude each other: the call answers false, reaches no service,
    /// and the warning quotes the configured count.
    /// </summary>
    [Fact]
    public void With_the_auto_show_a_manual_show_is_refused()
    {
        Start();

        Assert.False(AdsManager.ShowPlayOn());

        Assert.Equal(0, AdsShown);
        Assert.Contains("[PELLWICK][WARN] PlayOn is set to show after 2. Do you really want to manually show PlayOn?", _kit.Messages());
    }

    [Fact]
    public void The_service_starts_with_the_key_and_store_id_and_places_the_logo()
    {
        _ads.playOnPosition.playOnLogoAnchor = AudioLogoPosition.BottomRight;
        _ads.playOnPosition.playOnLogoOffset = (12, 34);
        _ads.playOnPosition.playOnLogoSize = 80;
        Start();

        Assert.True(Sdk.ApiKeyEquals("audio-logo-key"));
        Assert.Equal("store-42", Sdk.StoreId);
        // Assert.Single also proves that the start made one ad unit, not several.
        var unit = Assert.Single(Sdk.AdUnits).Snapshot;
        Assert.Equal(new AudioLogoUnitSnapshot(AudioLogoAdUnitType.AudioLogoAd, AudioLogoPosition.BottomRight, 12, 34, 80, null, false, false), unit);
        Assert.True(AdsManager.IsPlayOnReady());
    }

    /// <summary>
    /// The service's figure is for a thousand impressions while the report is for one: 2.5 / 1000 =
    /// 0.0025.
    /// </summary>
    [Fact]
    public void An_impression_reports_its_revenue_per_impression()
    {
        Sdk.ImpressionRevenue = 2.5;
        _ads.showPlayOnAfterInterstitial = false;
        Start();

        AdsManager.ShowPlayOn();
        // The impression is reported while frames pass, not inside ShowPlayOn, so reading the
        // calls straight away would be too early.
        _kit.Step(2);

        var report = Assert.Single(_kit.Sdks.Calls.Of(StandInAttribution.ServiceName, "ReportAdRevenue")).Argument(0);
        var placement = Sdk.AdUnits[0].PlacementId;
        Assert.Equal(new AttributionAdRevenue("odeeo", "USD", 0.0025) { PlacementName = placement, AdType = "AudioLogoAd" }, report);
    }

    /// <summary>
    /// Columns are the label, the stored GDPR flag and TC string, whether the consent step runs,
    /// the resulting privacy string, and the expected calls in order. SetGdprConsent is expected
    /// when the flag is 1; with no flag, or with 0 and a TC string present, the call is left out.
    /// An empty second argument, as in SetDoNotSell(False,), is how a null or empty string prints.
    /// </summary>
    public static TheoryData<string, object?, string?, bool, string, string[]> ConsentCases => new()
    {
        { "no consent tool, after the consent step", null, null, true, "1YYN", ["SetDoNotSell(True,1YYN)", "SetIsChildDirected(False)"] },
        { "GDPR applies, after the consent step", 1, "TC-9", true, "1YYN", ["SetGdprConsent(False,TC-9)", "SetDoNotSell(True,1YYN)", "SetIsChildDirected(False)"] },
        { "GDPR applies, before the consent step", 1, "TC-9", false, "", ["SetGdprConsent(True,TC-9)", "SetDoNotSell(False,)", "SetIsChildDirected(False)"] },
        { "GDPR stored as 0", 0, "TC-9", true, "1YYN", ["SetDoNotSell(True,1YYN)", "SetIsChildDirected(False)"] },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void The_consent_values_reach_the_audio_logo_service_when_it_has_started(
        string scenario, object? gdprApplies, string? tcString, bool afterConsentStep, string privacyString, string[] expected)
    {
        if (gdprApplies is not null) _kit.Engine.AndroidBridge.DefaultSharedPreferences[Privacy.GdprAppliesKey] = gdprApplies;
        if (tcString is not null) _kit.Engine.AndroidBridge.DefaultSharedPreferences[Privacy.TcStringKey] = tcString;
        // The consent step has to precede Start, since the values are handed over when the service
        // has started. Skipping it leaves Privacy.CCPA_STRING empty.
        if (afterConsentStep)
        {
            var consentStatus = 0;
            Pellwick.PrepareSettings(ref consentStatus);
        }
        Start();

        // Keeps the consent setters by their prefix and drops SetLogo, which shares it but
        // concerns placement. A new setter starting with Set would show up here and change the
        // expected lists.
        var calls = _kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName)
            .Where(c => c.Name.StartsWith("Set", StringComparison.Ordinal) && c.Name != "SetLogo")
            .Select(c => $"{c.Name}({string.Join(",", c.Arguments)})");
        Assert.Equal(expected, calls);
        Assert.Equal(privacyString, Privacy.CCPA_STRING);
        Assert.True(scenario.Length > 0);
    }

    /// <summary>
    /// A failed audio start must not disturb other ads: both interstitials still show, and neither
    /// close plays a logo.
    /// </summary>
    [Fact]
    public void A_failed_start_writes_its_code_and_message_and_leaves_no_ad_unit()
    {
        Sdk.InitScript = AudioLogoInitScript.Fail(7, "no network");
        Start();

        Assert.Contains("[PELLWICK][ERROR] PlayOn initialization failed with error code 7 and message no network", _kit.Messages());
        Assert.Empty(Sdk.AdUnits);
        Assert.False(AdsManager.IsPlayOnReady());
        Assert.Equal([false, false], CloseInterstitials(2));
    }

    [Fact]
    public void Pause_and_resume_reach_the_service_with_a_line_each()
    {
        Start();

        _kit.Engine.NotifyPause(true);
        _kit.Engine.NotifyPause(false);

        Assert.Equal(["[PELLWICK][INFO] PlayOn OnApplicationPause(True)", "[PELLWICK][INFO] PlayOn OnApplicationPause(False)"],
            _kit.Messages().Where(m => m.Contains("OnApplicationPause", StringComparison.Ordinal)));
        Assert.Equal([true, false], _kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "OnApplicationPause").Select(c => c.Argument(0)));
    }

    /// <summary>
    /// Builds a parent object, with or without a Canvas, and a child holding the rectangle and the
    /// PlayOnAnchor. The anchor's position is set after the component is added, which is in time
    /// because linking waits for a frame.
    /// </summary>
    private RectTransform AnchorOnCanvas(bool withCanvas = true)
    {
        var root = new SceneObject("Canvas");
        if (withCanvas) root.AddComponent<Canvas>();
        var anchor = new SceneObject("Logo anchor", root);
        var rect = anchor.AddComponent<RectTransform>();
        anchor.AddComponent<PlayOnAnchor>()._anchor = AudioLogoPosition.Centered;
        return rect;
    }

    /// <summary>
    /// The anchor has to survive a frame without an ad unit and try again later. After linking it
    /// removes itself but leaves its scene object alive, so the link is made once and the rectangle
    /// stays valid for the ad unit.
    /// </summary>
    [Fact]
    public void An_anchor_made_before_the_audio_logo_links_once_the_ad_unit_exists()
    {
        var rect = AnchorOnCanvas();
        _kit.Step();
        Assert.NotNull(rect.SceneObject.GetComponent<PlayOnAnchor>());

        Start();

        var link = Assert.Single(_kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "LinkLogoToRect"));
        Assert.Equal([AudioLogoPosition.Centered, rect, rect.SceneObject.Parent!.GetComponent<Canvas>(), true], link.Arguments);
        Assert.Same(rect, Sdk.AdUnits[0].Snapshot.LinkedRectangle);
        Assert.Null(rect.SceneObject.GetComponent<PlayOnAnchor>());
        Assert.True(rect.SceneObject.IsAlive);
        Assert.DoesNotContain(_kit.LogSink.Messages(LogSeverity.Error), m => m.Contains("PlayOn", StringComparison.Ordinal));
    }

    [Fact]
    public void An_anchor_made_after_the_start_links_on_its_first_frame()
    {
        Start();

        var rect = AnchorOnCanvas();
        _kit.Step(2);

        Assert.Single(_kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "LinkLogoToRect"));
        Assert.Null(rect.SceneObject.GetComponent<PlayOnAnchor>());
    }

    /// <summary>
    /// A missing Canvas is logged as an error but does not stop the link; the service then receives
    /// null as the canvas argument.
    /// </summary>
    [Fact]
    public void An_anchor_off_any_canvas_says_so_and_links_without_one()
    {
        Start();

        AnchorOnCanvas(withCanvas: false);
        _kit.Step(2);

        Assert.Contains("[PELLWICK][ERROR] PlayOnAnchor must be a descendant of Canvas!", _kit.Messages());
        Assert.Null(Assert.Single(_kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "LinkLogoToRect")).Argument(2));
    }

    /// <summary>
    /// Screen positioning and a linked rectangle exclude each other. The refused anchor keeps its
    /// component, in contrast to a linked one, which removes it.
    /// </summary>
    [Fact]
    public void With_screen_positioning_an_anchor_is_refused_and_waits()
    {
        _ads.playOnPosition.useScreenPositioning = true;
        Start();

        var rect = AnchorOnCanvas();
        _kit.Step(2);

        Assert.Empty(_kit.Sdks.Calls.Of(StandInAudioLogoSdk.ServiceName, "LinkLogoToRect"));
        Assert.Contains("[PELLWICK][WARN] PlayOn is using screen positioning. LinkLogoToRectTransform will not work.", _kit.Messages());
        Assert.NotNull(rect.SceneObject.GetComponent<PlayOnAnchor>());
    }
}
