/*
 * Checks how consent reaches the ad SDKs on Android: values read from the device's shared
 * preferences, the data processing options, the skip offset calls, and the consent step that sets
 * both the options and the privacy string. A test first prepares the fake bridge by storing
 * preferences or marking a class missing, then calls the kit and reads back what the bridge
 * recorded. Calls, Created and Released hold that record, so an object that is taken and not given
 * back shows up as a wrong count.
 */
using AudienceSettings = Conveyville.Kit.Core.AudienceNetwork.AdSettings;

namespace Conveyville.Kit.Tests.Core;

[Collection(KitCollection.Name)]
public sealed class PrivacyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the bridge's records and
    /// the kit's statics start fresh.
    /// </summary>
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    private AndroidBridge Bridge => _kit.Engine.AndroidBridge;

    /// <summary>
    /// The last row stores the text "1" where a number is expected and the number 7 where a text is
    /// expected; both must read as 0 and "", without a conversion.
    /// </summary>
    public static TheoryData<string, object?, object?, int, string> ConsentCases => new()
    {
        { "no consent tool has run", null, null, 0, "" },
        { "GDPR applies with a TC string", 1, "CPXxRfAPXxRfAAfKABENB-CgAAAAAAAAAAYgAAAAAAAA", 1, "CPXxRfAPXxRfAAfKABENB-CgAAAAAAAAAAYgAAAAAAAA" },
        { "GDPR does not apply", 0, "", 0, "" },
        { "values of the wrong type read as absent", "1", 7, 0, "" },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void Consent_values_come_from_the_device_store(string scenario, object? gdprApplies, object? tcString, int expectedGdpr, string expectedTc)
    {
        // A null in the row leaves the key out of the store altogether, which is how a device
        // looks before a consent tool has run.
        if (gdprApplies is not null) Bridge.DefaultSharedPreferences[Privacy.GdprAppliesKey] = gdprApplies;
        if (tcString is not null) Bridge.DefaultSharedPreferences[Privacy.TcStringKey] = tcString;

        Assert.True(expectedGdpr == Privacy.IS_GDPR_APPLICABLE, scenario);
        Assert.Equal(expectedTc, Privacy.TCString);
    }

    [Fact]
    public void Every_read_goes_to_the_device_again_and_releases_what_it_took()
    {
        // These first reads find an empty store. If the kit cached their answers, the reads after
        // the store changes would fail.
        Assert.Equal(0, Privacy.IS_GDPR_APPLICABLE);
        Assert.Equal("", Privacy.TCString);

        // The consent tool stores its answer during the run.
        Bridge.DefaultSharedPreferences[Privacy.GdprAppliesKey] = 1;
        Bridge.DefaultSharedPreferences[Privacy.TcStringKey] = "TC-1";
        Assert.Equal(1, Privacy.IS_GDPR_APPLICABLE);
        Assert.Equal("TC-1", Privacy.TCString);

        Bridge.DefaultSharedPreferences[Privacy.TcStringKey] = "TC-2";
        // Removing a key has to bring back 0, so the last known answer must not be kept either.
        Bridge.DefaultSharedPreferences.TryRemove(Privacy.GdprAppliesKey, out _);
        Assert.Equal(0, Privacy.IS_GDPR_APPLICABLE);
        Assert.Equal("TC-2", Privacy.TCString);

        // Six reads, each took an activity and its preferences and gave both back.
        Assert.Equal(12, Bridge.Released.Count);
        // Half of the releases are activities, which leaves six for the preferences; the total
        // alone would not show one kind released in place of the other.
        Assert.Equal(6, Bridge.Released.Count(r => r.ClassName == AndroidBridge.ActivityClassName));
    }

    [Fact]
    public void Before_the_consent_step_the_user_counts_as_consenting_without_a_privacy_string()
    {
        Assert.True(Privacy.HAS_ATT_CONSENT);
        Assert.Equal("", Privacy.CCPA_STRING);
    }

    /// <summary>
    /// The expected array lists the arguments of the platform call: one empty array with consent,
    /// or three arguments without it.
    /// </summary>
    public static TheoryData<string, bool, object?[]> DataProcessingCases => new()
    {
        { "with consent: the options alone", true, [Array.Empty<string>()] },
        { "without consent: limited data use, country 0, state 0", false, [new[] { "LDU" }, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(DataProcessingCases))]
    public void Data_processing_options_reach_the_audience_network(string scenario, bool consented, object?[] expected)
    {
        if (consented) AudienceSettings.SetDataProcessingOptions([]);
        else AudienceSettings.SetDataProcessingOptions(["LDU"], 0, 0);

        var call = Assert.Single(Bridge.Calls);
        Assert.Equal(AudienceSettings.PlatformClassName, call.ClassName);
        Assert.Equal(AudienceSettings.SetterName, call.Method);
        Assert.Equal(expected.Length, call.Arguments.Count);
        // The first argument is an array, which Assert.Equal compares by content, so a copy
        // passes.
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], call.Arguments[i]);
        Assert.Single(Bridge.Released);
        Assert.True(_kit.Messages().Count == 0, scenario);
    }

    [Fact]
    public void A_missing_audience_network_costs_one_line()
    {
        Bridge.MarkMissing(AudienceSettings.PlatformClassName);

        AudienceSettings.SetDataProcessingOptions(["LDU"], 0, 0);

        Assert.Empty(Bridge.Calls);
        Assert.Equal(["Info: SetDataProcessingOptions: class not found: " + AudienceSettings.PlatformClassName], _kit.Lines());
    }

    [Fact]
    public void The_skip_offset_fix_sets_both_offsets_and_releases_both_objects()
    {
        HyBidWorkaround.SetOffset();

        // The order counts here: the HTML setter comes before the video setter.
        Assert.Equal(
            [HyBidWorkaround.HtmlSetterName, HyBidWorkaround.VideoSetterName],
            Bridge.Calls.Select(c => c.Method));
        Assert.All(Bridge.Calls, c => Assert.Equal(HyBidWorkaround.PlatformClassName, c.ClassName));
        var offset = Assert.Single(Bridge.Created);
        Assert.Equal(HyBidWorkaround.IntegerClassName, offset.ClassName);
        Assert.Equal([5], offset.Arguments);
        // Both setters must receive the same boxed integer, so one object is made and one release
        // is enough for it.
        Assert.All(Bridge.Calls, c => Assert.Same(offset, Assert.Single(c.Arguments)));
        Assert.Equal(["Info: [FIX] Setting HyBid skip offset set to 5s"], _kit.Lines());
        Assert.Equal(2, Bridge.Released.Count);
        Assert.Contains(offset, Bridge.Released);
    }

    /// <summary>
    /// The last column shows the order of work: with the ad class missing nothing has been taken
    /// yet, while a failure at the integer comes after one object was taken, which must still be
    /// released.
    /// </summary>
    public static TheoryData<string, string, int> MissingSdkCases => new()
    {
        { "the ad network's SDK is absent", HyBidWorkaround.PlatformClassName, 0 },
        { "the boxed integer cannot be made", HyBidWorkaround.IntegerClassName, 1 },
    };

    [Theory]
    [MemberData(nameof(MissingSdkCases))]
    public void The_skip_offset_fix_without_its_sdk_writes_the_exception_and_releases_what_it_took(string scenario, string missing, int released)
    {
        Bridge.MarkMissing(missing);

        HyBidWorkaround.SetOffset();

        Assert.Empty(Bridge.Calls);
        var line = Assert.Single(_kit.LogSink.Entries);
        Assert.Equal(LogSeverity.Info, line.Severity);
        // The text starts with the exception's type and message; whatever follows is left
        // unchecked.
        Assert.StartsWith(typeof(BridgeException).FullName + ": class not found: " + missing, line.Message);
        Assert.True(released == Bridge.Released.Count, scenario);
    }
    /// <summary>
    /// Status 0 leads to the three-argument call and status 4 to the one-argument call, and the
    /// privacy strings differ in their third character. The last row shows that a missing audience
    /// network leaves the string as it would be otherwise.
    /// </summary>
    public static TheoryData<int, bool, int, string> ConsentStepCases => new()
    {
        { 0, false, 3, "1YYN" },
        { 4, false, 1, "1YNN" },
        { 0, true, 0, "1YYN" },
    };

    [Theory]
    [MemberData(nameof(ConsentStepCases))]
    public void The_consent_step_sets_the_audience_network_and_goes_on_without_it(int consentStatus, bool audienceMissing, int expectedArguments, string expectedPrivacyString)
    {
        _kit.Settings();
        if (audienceMissing) Bridge.MarkMissing(AudienceSettings.PlatformClassName);

        Pellwick.PrepareSettings(ref consentStatus);

        // SingleOrDefault throws on a second call, so this also limits the step to one; no call at
        // all counts as 0 arguments.
        Assert.Equal(expectedArguments, Bridge.Calls.SingleOrDefault()?.Arguments.Count ?? 0);
        Assert.Equal(audienceMissing ? 1 : 0, _kit.LogSink.Messages().Count(m => m.StartsWith("SetDataProcessingOptions: ", StringComparison.Ordinal)));
        Assert.Equal(expectedPrivacyString, Privacy.CCPA_STRING);
    }
}
