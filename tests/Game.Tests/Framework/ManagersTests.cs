/*
 * Checks the static hub behind Managers: that it is built once whichever accessor runs first, is
 * rebuilt after destruction, and is emptied by Clear without being lost. It also covers the saved
 * settings and the haptic presets. Hub state is reached through static members, so a test needs a
 * live GameHarness before it touches Managers, and the hub then works on that harness's engine.
 * Two tests create a second harness to get a different start-up or a restart.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class ManagersTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a theory row starts with
    /// its own engine and an unbuilt hub.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows hold delegates because the list is read before the test body runs; plain values
    /// would build the hub while the rows were being collected.
    /// </summary>
    public static TheoryData<string, Func<object?>> Accessors => new()
    {
        { "Instance", () => Managers.Instance },
        { "Data", () => Managers.Data },
        { "Pool", () => Managers.Pool },
        { "Resource", () => Managers.Resource },
        { "Scene", () => Managers.Scene },
        { "Sound", () => Managers.Sound },
        { "UI", () => Managers.UI },
        { "Game", () => Managers.Game },
    };

    /// <summary>
    /// Sums over the loaded scenes, so a duplicate root is found even when it landed in another
    /// scene than the first.
    /// </summary>
    private int CountRoots(string name) =>
        _game.Engine.LoadedScenes().Sum(s => s.Roots.Count(r => r.Name == name));

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Whichever_accessor_comes_first_builds_the_whole_hub_once(string accessor, Func<object?> first)
    {
        // Must stay the first touch of the hub, otherwise the row no longer proves that this
        // accessor alone can start it.
        first();
        var hub = Managers.Instance;
        first();
        Assert.Equal(1, CountRoots("@Managers"));
        Assert.Equal(1, CountRoots("@Pool_Root"));
        Assert.Equal(1, CountRoots("@Sound"));
        var persistent = _game.Engine.Scenes.PersistentScene.Roots.Select(r => r.Name).ToArray();
        // Compares the sequence as well as the names, so reordering how start-up creates its roots
        // fails here.
        Assert.Equal(["@Managers", "@Sound", "@Pool_Root"], persistent);
        Assert.Same(hub, Managers.Instance);
        Assert.Equal(["Bgm", "Effect"], _game.Engine.Find("@Sound")!.Children.Select(c => c.Name));
        Assert.NotNull(hub.SceneObject.FindChild("SceneTrasition"));
        Assert.Same(hub.SceneObject.FindChild("SceneTrasition"), Managers.Scene.SceneTransition);
        Assert.Equal((60, false), (_game.Engine.Time.TargetFrameRate, _game.Engine.Time.VSync));
        Assert.DoesNotContain(_game.Log, l => l.StartsWith("Failed to load prefab", StringComparison.Ordinal));
        // The name only labels the row in the test report; the body has no other use for it.
        Assert.NotNull(accessor);
    }

    [Fact]
    public void A_destroyed_hub_is_built_again_by_the_next_accessor()
    {
        var hub = Managers.Instance;
        hub.SceneObject.Destroy();
        _game.StepFrames();
        Assert.NotSame(hub, Managers.Instance);
        Assert.True(Managers.Instance.SceneObject.IsAlive);
    }

    [Fact]
    public void A_missing_transition_template_is_logged_and_the_rest_of_the_start_up_runs()
    {
        // The hub is first touched after this harness exists, so it starts on an engine without
        // templates and its message lands in bare.Log, not in the log of _game.
        using var bare = new GameHarness(configure: false);
        Assert.NotNull(Managers.Pool);
        Assert.Contains("Failed to load prefab : SceneTrasition", bare.Log);
        Assert.NotNull(bare.Engine.Find("@Pool_Root"));
        Assert.Null(Managers.Scene.SceneTransition);
    }

    [Fact]
    public void Clear_closes_the_popups_and_empties_the_pools_and_the_cache_but_keeps_the_hub()
    {
        _game.Start();
        var popup = Managers.UI.ShowPopupUI<UI_PopupDemo>();
        var block = new Template("Block", () => new SceneObject("Block"));
        Managers.Pool.Pop(block);
        _game.Engine.Resources.Register("Texts/Note", "first");
        Assert.Equal("first", Managers.Resource.Load<string>("Note"));
        // Replaces the text behind an already cached name. Load would go on answering "first" from
        // the cache, so reading "second" later proves that Clear emptied it.
        _game.Engine.Resources.Register("Texts/Note", "second");

        Managers.Clear();
        _game.StepFrames();

        Assert.False(popup.SceneObject.IsAlive);
        // 10 is the order given to the first popup, so the counter is back at its start.
        Assert.Equal(10, Managers.UI.NextOrder);
        Assert.Null(Managers.UI.main<UI_Scene>());
        Assert.Null(Managers.Pool.GetOriginal("Block"));
        Assert.Equal(0, _game.Engine.Find("@Pool_Root")!.ChildCount);
        Assert.Equal("second", Managers.Resource.Load<string>("Note"));
        Assert.True(Managers.Instance.SceneObject.IsAlive);
    }

    [Fact]
    public void The_settings_start_on_and_survive_a_restart()
    {
        Assert.Equal((true, true), (Managers.Data.UseSound, Managers.Data.UseHaptic));
        Managers.Data.UseSound = false;
        Managers.Data.UseHaptic = false;
        _game.StepFrames();
        // The second argument is the opposite of the expected result, so false has to come from a
        // stored value.
        Assert.False(_game.Engine.SaveStore.GetBool("Sound", true));

        var folder = _game.SaveDirectory;
        // The first engine must be closed before another opens the same folder. Dispose of the
        // test class later runs on a harness whose engine is already gone.
        _game.Engine.Dispose();
        using var again = new GameHarness(saveDirectory: folder);
        Assert.Equal((false, false), (Managers.Data.UseSound, Managers.Data.UseHaptic));
    }

    /// <summary>
    /// Powers 0 and 7 both give LightImpact, while 2 and 6 have presets of their own. With the
    /// setting off, a null expectation means that nothing at all is played.
    /// </summary>
    [Theory]
    [InlineData(true, 7, HapticPreset.LightImpact)]
    [InlineData(true, 0, HapticPreset.LightImpact)]
    [InlineData(true, 2, HapticPreset.SoftImpact)]
    [InlineData(true, 6, HapticPreset.HeavyImpact)]
    [InlineData(false, 6, null)]
    public void Haptic_plays_the_preset_of_its_power_only_while_the_setting_is_on(bool on, int power, HapticPreset? expected)
    {
        var player = new RecordingHaptics();
        Util.HapticPlayer = player;
        Managers.Data.UseHaptic = on;
        Util.Haptic(power);
        Assert.Equal(expected is null ? [] : new[] { expected.Value }, player.Played);
    }

    /// <summary>
    /// Stands in for the device and keeps the presets in call order, so an extra or missing call
    /// shows up as well as a wrong one.
    /// </summary>
    private sealed class RecordingHaptics : IHapticPlayer
    {
        public List<HapticPreset> Played { get; } = new();

        public void Play(HapticPreset preset) => Played.Add(preset);

        public void PlayConstant(float amplitude, float frequency, float duration) { }
    }
}
