using Conveyville.Platform.Rendering;
using Conveyville.Platform.Sdk.InGameAds;
using Conveyville.StandIns.InGameAds;

namespace Conveyville.Kit.Tests.Ads;

[Collection(KitCollection.Name)]
public sealed class AdvertyTests : IDisposable
{
    private readonly KitFixture _kit = new();
    private readonly AdSettings _ads;

    public AdvertyTests()
    {
        // Prepare comes first because it creates the settings object and starts mediation; the
        // in-game key is then set on that same object.
        _ads = AdsRig.Prepare(_kit);
        _ads.AOS_AdvertyApiKey = "in-game-key";
    }

    public void Dispose() => _kit.Dispose();

    private StandInInGameAdSdk Service => _kit.Sdks.InGameAds;

    private static Camera MakeCamera(string name, bool main = false)
    {
        var camera = new SceneObject(name) { Tag = main ? Camera.MainCameraTag : "Untagged" };
        return camera.AddComponent<Camera>();
    }

    /// <summary>
    /// The rows pair stored consent values with what the service should receive. Absent values
    /// become an empty string and 0. Without the consent step the stored values are still passed
    /// on, but the last field stays empty and user data is not restricted.
    /// </summary>
    public static TheoryData<string, object?, string?, bool, bool, InGameUserData> StartCases => new()
    {
        { "no stored consent, after the consent step", null, null, true, true, new InGameUserData("", 0, "1YYN") },
        { "GDPR applies with a TC string, after the consent step", 1, "TC-3", true, true, new InGameUserData("TC-3", 1, "1YYN") },
        { "before the consent step: counted as consenting", 1, "TC-3", false, false, new InGameUserData("TC-3", 1, "") },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void The_service_starts_with_the_key_the_mobile_mode_and_the_consent_values(
        string scenario, object? gdprApplies, string? tcString, bool afterConsentStep, bool expectRestricted, InGameUserData expectedData)
    {
        // A null in the row means the key is left out of the preferences altogether, which differs
        // from storing an empty value.
        if (gdprApplies is not null) _kit.Engine.AndroidBridge.DefaultSharedPreferences[Privacy.GdprAppliesKey] = gdprApplies;
        if (tcString is not null) _kit.Engine.AndroidBridge.DefaultSharedPreferences[Privacy.TcStringKey] = tcString;
        if (afterConsentStep)
        {
            var consentStatus = 0;
            Pellwick.PrepareSettings(ref consentStatus);
        }
        var camera = MakeCamera("Main Camera", main: true);

        AdsManager.CreateAdverty(camera);

        Assert.True(Service.ApiKeyEquals("in-game-key"), scenario);
        Assert.Equal(InGamePlatformMode.Mobile, Service.Mode);
        Assert.Equal(expectRestricted, Service.RestrictUserData);
        Assert.Equal(expectedData, Service.UserData);
        Assert.Empty(Service.LocalFeatures);
        Assert.Same(camera, Service.MainCamera);
        // The exact list fixes the order, Initialize before SetMainCamera, and rules out further
        // calls to the service.
        Assert.Equal(["Initialize", "SetMainCamera"], _kit.Sdks.Calls.Names(StandInInGameAdSdk.ServiceName));
        Assert.Contains("[PELLWICK][INFO] Initializing Adverty", _kit.Messages());
    }

    /// <summary>
    /// Each row gives the settings, the answers expected from two calls in a row, and the warnings.
    /// With the app in charge the first call answers true and the second false with a warning; an
    /// empty key gives false twice and no warning.
    /// </summary>
    public static TheoryData<string, bool, string, bool[], string[]> InitializeCases => new()
    {
        { "made on awake: refused", true, "in-game-key", [false, false], ["[PELLWICK][WARN] Adverty was initialized upon Awake! If you want to change camera, use 'ChangeAdvertyCamera()'."] },
        { "left to the app: made once", false, "in-game-key", [true, false], ["[PELLWICK][WARN] Adverty was already initialized!"] },
        { "left to the app without a key: not made", false, "", [false, false], [] },
    };

    [Theory]
    [MemberData(nameof(InitializeCases))]
    public void InitializeAdverty_answers_whether_it_made_the_in_game_ads(string scenario, bool onAwake, string key, bool[] answers, string[] warnings)
    {
        _ads.initializeAdvertyOnAwake = onAwake;
        _ads.AOS_AdvertyApiKey = key;
        var camera = MakeCamera("Main Camera", main: true);

        // Array elements are evaluated from left to right, so the second call meets the state the
        // first one left.
        var given = new[] { AdsManager.InitializeAdverty(camera), AdsManager.InitializeAdverty(camera) };

        Assert.True(answers.SequenceEqual(given), scenario);
        // The service must have started once for each true answer: [true, false] means one start,
        // [false, false] none.
        Assert.Equal(answers.Count(a => a), Service.StartCount);
        // Duplicates are removed because both calls may log the same warning; the test fixes which
        // warnings appear, not how often.
        Assert.Equal(warnings.Distinct(), _kit.Messages().Where(m => m.StartsWith("[PELLWICK][WARN]", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void Disposing_terminates_the_service()
    {
        var adverty = new Adverty(MakeCamera("Main Camera"));

        adverty.Dispose();

        Assert.False(Service.IsInitialized);
        Assert.Contains("[PELLWICK][INFO] Terminating Adverty", _kit.Messages());
    }

    [Fact]
    public void Changing_the_camera_needs_no_in_game_ad_object_but_a_live_camera()
    {
        var other = MakeCamera("Side Camera");

        AdsManager.ChangeAdvertyCamera(other);
        // The variable still holds the object after this, yet once the step has run the kit must
        // treat the destroyed camera as null and log the error.
        other.SceneObject.Destroy();
        _kit.Step();
        AdsManager.ChangeAdvertyCamera(other);

        // The refused second change must leave the earlier camera in place, not clear it.
        Assert.Same(other, Service.MainCamera);
        Assert.Equal(["[PELLWICK][INFO] Side Camera is set to Adverty main camera", "[PELLWICK][ERROR] Cannot set null as a Adverty main camera!"],
            _kit.Messages().Where(m => m.Contains("Adverty main camera", StringComparison.Ordinal)));
    }
}
