/*
 * Checks the cross-promotion button from its video list to the opened store page. A test registers
 * a list, places a button object and then looks at the player, the log and the launched addresses.
 * Placing the button already prunes the list, draws an entry by weight and starts its clip, so the
 * list and the random seed have to be set beforehand. Focus changes, disabling and taps then act
 * on the placed button.
 */
using Conveyville.Kit.CrossPromo;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Tests.CrossPromo;

[Collection(KitCollection.Name)]
public sealed class CPButtonTests : IDisposable
{
    /// <summary>
    /// Entries whose store address ends in this id count as advertising the running game itself.
    /// </summary>
    private const string Own = "com.conveyville.game";
    private readonly KitFixture _kit = new();

    /// <summary>
    /// Runs after the _kit initializer and before the test body, so the settings are registered
    /// before a button is placed.
    /// </summary>
    public CPButtonTests() => _kit.Settings(new PellwickSettings { logLevel = LogLevel.Warning });

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Only a null url gets the default page, such as com.other.keep for "Keep"; an empty url stays
    /// empty, which the pruning test relies on.
    /// </summary>
    private static VideoAndUrl Entry(string name, float weight = 1, string? url = null, bool clip = true) => new()
    {
        name = name,
        weight = weight,
        androidUrl = url ?? "https://store.example/apps/details?id=com.other." + name.ToLowerInvariant(),
        videoClip = clip ? new VideoClip(name + " clip", 10) : null,
    };

    /// <summary>
    /// Call this before Place. The returned list is the registered object itself, so a test can see
    /// what the button removed from it.
    /// </summary>
    private CPVideoList Register(params VideoAndUrl[] entries)
    {
        var list = new CPVideoList();
        list.list.AddRange(entries);
        _kit.Engine.Resources.Register(CPVideoList.ResourceName, list);
        return list;
    }

    /// <summary>A button object with a video player and a clickable child, built as a scene would place it.</summary>
    private (CPButton Promo, VideoPlayer Player, Button Tap) Place()
    {
        var root = new SceneObject("CP");
        root.AddComponent<RectTransform>();
        var player = root.AddComponent<VideoPlayer>();
        var tap = new SceneObject("Tap", root);
        tap.AddComponent<RectTransform>();
        tap.AddComponent<Image>();
        var button = tap.AddComponent<Button>();
        // The button component comes last because it starts playing as soon as it is added, and by
        // then the player and the clickable child must exist.
        var promo = root.AddComponent<CPButton>();
        return (promo, player, button);
    }

    private IReadOnlyList<Uri> Opened => ((RecordingUrlLauncher)_kit.Engine.Urls.Launcher).Launched;

    [Fact]
    public void Entries_for_this_app_or_without_a_page_or_clip_are_removed_with_a_warning_each()
    {
        // "Self" ends in this app's id and is removed, while "SelfWithReferrer" has text after the
        // id and stays.
        var list = Register(
            Entry("Keep"),
            Entry("Self", url: "https://store.example/details?id=" + Own),
            Entry("NoUrl", url: ""),
            Entry("NoClip", clip: false),
            Entry("SelfWithReferrer", url: "https://store.example/details?id=" + Own + "&referrer=x"));

        Place();

        Assert.Equal(["Keep", "SelfWithReferrer"], list.list.Select(e => e.name).OrderBy(n => n));
        // The warnings run in the reverse of the entry order, as when a list is walked from its
        // end so that removals don't shift the entries still to be checked.
        Assert.Equal([
            "[PELLWICK][WARN] Removing NoClip because it does not contain store url or video",
            "[PELLWICK][WARN] Removing NoUrl because it does not contain store url or video",
            "[PELLWICK][WARN] Removing Self because it is targeting this game",
        ], _kit.LogSink.Messages(LogSeverity.Warning));
    }

    public static TheoryData<string, bool> EmptyCases => new()
    {
        { "every entry targets this app", true },
        { "no list at all", false },
    };

    [Theory]
    [MemberData(nameof(EmptyCases))]
    public void Without_usable_entries_the_button_is_removed_and_plays_nothing(string scenario, bool withList)
    {
        if (withList) Register(Entry("A", url: "market://details?id=" + Own), Entry("B", url: "https://x.example/?id=" + Own));

        var (promo, player, _) = Place();
        // Playback is checked straight after placement, but the removal only after a step, which
        // leaves room for a removal carried out during the frame.
        Assert.False(player.IsPlaying, scenario);
        _kit.Step();

        Assert.False(promo.SceneObject.IsAlive);
        Assert.Single(_kit.LogSink.Messages(LogSeverity.Error), "[PELLWICK][ERROR] No CP video and url found!");
        // With a list, its two entries are each removed with a warning before the error; without
        // one, the error stands alone.
        Assert.Equal(withList ? 2 : 0, _kit.LogSink.Messages(LogSeverity.Warning).Count);
    }

    /// <summary>
    /// Each row holds weights, draw, current index and expected index. For [3, 1] and 3.5, the
    /// weight 3 is not above 3.5, so 0.5 is left, and 1 is above that: index 1. For [2, 0] and 2,
    /// no weight is above what is left, so the current index 0 is kept. A current index of 9 shows
    /// that it plays no part once an entry is found.
    /// </summary>
    public static TheoryData<float[], float, int, int> PickCases => new()
    {
        { [3, 1], 2.5f, 9, 0 },
        { [3, 1], 3.5f, 9, 1 },
        { [3, 1], 4f, 1, 1 },
        { [3, 1], 0f, 1, 0 },
        { [0, 2], 0f, 0, 1 },
        { [2, 0], 2f, 0, 0 },
        { [0, 0], 0f, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(PickCases))]
    public void The_walk_picks_the_first_entry_whose_weight_is_above_what_is_left(float[] weights, float draw, int current, int expected)
    {
        var list = weights.Select((w, i) => Entry("E" + i, w)).ToArray();

        Assert.Equal(expected, CPButton.PickIndex(list, draw, current));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void Enabling_plays_the_entry_a_seeded_draw_picks(int seed)
    {
        Register(Entry("Light", 1), Entry("Heavy", 3));
        _kit.Engine.Random.Reseed(seed);
        // A second source with the same seed repeats the button's draw. This holds only while the
        // button's draw is the first after Reseed and spans 0 to the total weight, 1 + 3 = 4.
        var draw = new RandomSource(seed).Range(0f, 4f);

        var (promo, player, _) = Place();

        var expected = draw < 3 ? "Heavy" : "Light"; // sorted heavier first
        Assert.Equal(expected + " clip", player.Clip?.Name);
        Assert.True(player.IsPlaying);
        // "Light" was registered first, so index 0 for "Heavy" proves that the list was sorted.
        Assert.Equal(expected == "Heavy" ? 0 : 1, promo._mediaIndex);
    }

    [Fact]
    public void Focus_and_disabling_stop_the_video_and_regaining_focus_picks_again()
    {
        Register(Entry("Only"));
        var (promo, player, _) = Place();
        _kit.Step();
        Assert.True(player.IsPlaying);

        _kit.Engine.NotifyFocus(false);
        Assert.False(player.IsPlaying);
        _kit.Engine.NotifyFocus(true);
        Assert.True(player.IsPlaying);
        // Playback starts over from the beginning and does not resume where it stopped.
        Assert.Equal(0, player.Time);

        promo.Enabled = false;
        Assert.False(player.IsPlaying);
        // A disabled button must ignore focus changes, or regaining focus would start a video
        // nobody should see.
        _kit.Engine.NotifyFocus(false);
        _kit.Engine.NotifyFocus(true);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// A null result means the link is refused. Accepted market links become the web store page
    /// with the package id alone, so the referrer is dropped.
    /// </summary>
    public static TheoryData<string, string?, string?> LinkCases => new()
    {
        { "an https store page", "https://store.example/apps/details?id=com.other.app", "https://store.example/apps/details?id=com.other.app" },
        { "a store link", "market://details?id=com.other.app", StoreLink.StorePage + "com.other.app" },
        { "a store link with more parameters", "market://details?id=com.other.app&referrer=promo", StoreLink.StorePage + "com.other.app" },
        { "a store link whose id is not a package name", "market://details?id=com.other.app%22%3Bx", null },
        { "a store link without an id", "market://details?q=app", null },
        { "another store address", "market://search?id=com.other.app", null },
        { "plain http", "http://store.example/details?id=com.other.app", null },
        { "a script", "javascript:alert(1)", null },
        { "a file", "file:///etc/passwd", null },
        { "an app scheme", "intent://details?id=com.other.app", null },
        { "not a link", "store page", null },
        { "empty", "", null },
    };

    [Theory]
    [MemberData(nameof(LinkCases))]
    public void A_tap_opens_only_checked_store_pages(string scenario, string? link, string? expected)
    {
        // An empty url would get the entry pruned at placement, so that case starts with a usable
        // address.
        Register(Entry("Only", url: link == "" ? "https://placeholder.example/" : link));
        var (promo, _, tap) = Place();
        // The link is swapped in after pruning, so the check made at the tap is what decides.
        promo._videoList!.list[0].androidUrl = link ?? "";

        // The click must go through for refused links too; otherwise a dead button would pass as a
        // refusal.
        Assert.True(tap.Click(), scenario);

        Assert.Equal(expected is null ? [] : [expected], Opened.Select(u => u.AbsoluteUri));
        Assert.Equal(expected is null ? 1 : 0, _kit.LogSink.Messages(LogSeverity.Warning).Count(m => m.Contains("Refused to open the store link", StringComparison.Ordinal)));
    }
}
