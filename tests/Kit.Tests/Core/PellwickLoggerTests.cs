/*
 * Checks which log lines get through at each level and how the settings asset holding that level
 * is found. The logger reads the level through PellwickSettings on each call, so a test registers
 * an asset with the kit, or leaves it out, and compares the lines written. The lookup tests read
 * PellwickSettings.Instance directly; that first access is what triggers the search and its
 * messages.
 */
namespace Conveyville.Kit.Tests.Core;

[Collection(KitCollection.Name)]
public sealed class PellwickLoggerTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    // Each operation writes "m" once; the expected lines are what the level lets through, in call order.
    [Theory]
    [InlineData(LogLevel.None, new string[0])]
    [InlineData(LogLevel.Error, new[] { "Error: [PELLWICK][ERROR] m" })]
    [InlineData(LogLevel.Warning, new[] { "Error: [PELLWICK][ERROR] m", "Warning: [PELLWICK][WARN] m" })]
    [InlineData(LogLevel.Info, new[] { "Error: [PELLWICK][ERROR] m", "Warning: [PELLWICK][WARN] m", "Info: [PELLWICK][INFO] m" })]
    [InlineData(LogLevel.Debug, new[] { "Error: [PELLWICK][ERROR] m", "Warning: [PELLWICK][WARN] m", "Info: [PELLWICK][INFO] m", "Info: [PELLWICK][DEBUG] m" })]
    public void Level_gates_each_operation_with_its_prefix_and_severity(LogLevel level, string[] expected)
    {
        _kit.Settings(new PellwickSettings { logLevel = level });

        PellwickLogger.Error("m");
        PellwickLogger.Warn("m");
        PellwickLogger.Info("m");
        PellwickLogger.Debug("m");

        // Lines puts the severity before the message. Debug output has no severity of its own here
        // and arrives as Info, told apart by its prefix.
        Assert.Equal(expected, _kit.Lines());
    }

    [Fact]
    public void Error_of_an_object_writes_its_text_after_the_prefix()
    {
        _kit.Settings(new PellwickSettings { logLevel = LogLevel.Error });

        // The cast selects the overload for objects, which writes the value's text.
        PellwickLogger.Error((object)42.5);

        Assert.Equal(["Error: [PELLWICK][ERROR] 42.5"], _kit.Lines());
    }

    /// <summary>
    /// A silenced message is lost, not kept for later: after the level rises again, just the new
    /// warning appears.
    /// </summary>
    [Fact]
    public void Level_is_read_on_every_call()
    {
        _kit.Settings();

        PellwickSettings.SetLogLevel(LogLevel.None);
        PellwickLogger.Warn("silenced");
        PellwickSettings.SetLogLevel(LogLevel.Warning);
        PellwickLogger.Warn("back");

        Assert.Equal(["Warning: [PELLWICK][WARN] back"], _kit.Lines());
        Assert.Equal(LogLevel.Warning, PellwickSettings.GetLogLevel());
    }

    /// <summary>
    /// Without an asset there is no level to judge by, so the message itself is not written; the
    /// failed lookup reports itself instead.
    /// </summary>
    [Fact]
    public void Without_settings_the_logger_writes_only_the_lookup_error()
    {
        PellwickLogger.Error("lost");

        Assert.Equal(
            ["Info: NOT found, search all", "Error: [PELLWICK][ERROR] Found 0 or multiple PellwickSettingss in Resources folder. There should only be one."],
            _kit.Lines());
    }

    /// <summary>
    /// Assets at or below the path PellwickSettings are looked at first. One there wins, even
    /// beside an asset elsewhere; two there fail at once without the wider search. With none there,
    /// all assets are searched after a notice, and again one match is required: Kit/A and Kit/B
    /// together give the notice and then the error.
    /// </summary>
    public static TheoryData<string[], int, string[]> LookupCases => new()
    {
        // Registered paths, index of the asset found (-1: none), lines of the first access.
        { ["PellwickSettings"], 0, [] },
        { ["PellwickSettings/Release"], 0, [] },
        { ["Kit/Config/Settings"], 0, ["Info: NOT found, search all"] },
        { ["PellwickSettings", "Kit/Other"], 0, [] },
        { ["Kit/Other", "PellwickSettings"], 1, [] },
        { ["PellwickSettings", "PellwickSettings/Second"], -1, [TooMany] },
        { ["Kit/A", "Kit/B"], -1, ["Info: NOT found, search all", TooMany] },
        { [], -1, ["Info: NOT found, search all", TooMany] },
    };

    private const string TooMany = "Error: [PELLWICK][ERROR] Found 0 or multiple PellwickSettingss in Resources folder. There should only be one.";

    [Theory]
    [MemberData(nameof(LookupCases))]
    public void Settings_lookup_prefers_the_path_and_needs_exactly_one(string[] paths, int expectedIndex, string[] expectedLines)
    {
        // ToArray makes the registrations happen now; a lazy query would leave the lookup below
        // without assets.
        var assets = paths.Select(p => _kit.Settings(new PellwickSettings(), p)).ToArray();

        var found = PellwickSettings.Instance;

        Assert.Same(expectedIndex < 0 ? null : assets[expectedIndex], found);
        Assert.Equal(expectedLines, _kit.Lines());
    }

    /// <summary>
    /// The second asset would make a fresh search ambiguous, so getting the first one back without
    /// an error proves that no new search took place.
    /// </summary>
    [Fact]
    public void A_found_asset_is_cached_and_the_search_notice_never_repeats()
    {
        var asset = _kit.Settings(path: "Elsewhere/Settings");

        Assert.Same(asset, PellwickSettings.Instance);
        _kit.Settings(path: "Elsewhere/Another");
        Assert.Same(asset, PellwickSettings.Instance);

        Assert.Equal(["Info: NOT found, search all"], _kit.Lines());
    }

    /// <summary>
    /// A miss must not be remembered, otherwise an asset registered later would stay invisible for
    /// the rest of the run.
    /// </summary>
    [Fact]
    public void A_failed_lookup_is_not_cached()
    {
        Assert.Null(PellwickSettings.Instance);
        var asset = _kit.Settings();

        Assert.Same(asset, PellwickSettings.Instance);
        Assert.Same(asset.adSettings, PellwickSettings.AdSettings);
    }
}
