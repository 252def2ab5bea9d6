/*
 * Checks scene changes made through Managers.Scene: the fade, the load, and the guard
 * _isLoadingScene that lets one change run at a time. The constructor starts a harness with an
 * extra "Loading" scene, and a SceneLoaded handler collects the names of scenes loaded after that.
 * A change is spread over frames, so the tests ask for one, step the harness, and then read the
 * current scene, the alpha of the cover and the guard. Managers is static, so what it returns
 * depends on the harness in use.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because they share the static Managers.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SceneChangeTests : IDisposable
{
    private readonly GameHarness _game;
    private readonly List<string> _loaded = new();

    /// <summary>
    /// The order matters: the extra scene enters the catalog before the start, and the handler is
    /// attached last, so the load of the opening scene stays out of _loaded.
    /// </summary>
    public SceneChangeTests()
    {
        _game = new GameHarness();
        AddLoadingScene(_game);
        _game.Start();
        _game.StepFrames();
        _game.Engine.Scenes.SceneLoaded += scene => _loaded.Add(scene.Name);
    }

    public void Dispose() => _game.Dispose();

    private static void AddLoadingScene(GameHarness game) =>
        game.Engine.Scenes.Catalog.Add("Loading", _ => new SceneObject("@Scene").AddComponent<LoadingScene>());

    /// <summary>
    /// Alpha of the transition's canvas group: 0 leaves the scene visible, 1 hides it completely.
    /// </summary>
    private static float Cover => Managers.Scene.SceneTransition!.GetComponent<CanvasGroup>()!.Alpha;

    private static void Call(string loader, Define.Scene type)
    {
        switch (loader)
        {
            case "LoadScene": Managers.Scene.LoadScene(type); break;
            case "FadeOut": Managers.Scene.FadeOut(type); break;
            case "LoadSceneInstance": Managers.Scene.LoadSceneInstance(type); break;
            default: throw new ArgumentException(loader);
        }
    }

    [Theory]
    [InlineData(Define.Scene.Unknown, "Unknown")]
    [InlineData(Define.Scene.Loading, "Loading")]
    [InlineData(Define.Scene.Game, "Game")]
    public void A_scene_kind_is_named_after_its_member(Define.Scene type, string name) =>
        Assert.Equal(name, Managers.Scene.GetSceneName(type));

    /// <summary>
    /// The frame count picks the moment of the second request. A fade takes about 32 frames, so 16
    /// falls midway and 33 or 34 around the load itself, while 0 asks again before a frame has
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("LoadScene", "LoadScene", 0)]
    [InlineData("LoadScene", "FadeOut", 0)]
    [InlineData("LoadScene", "LoadSceneInstance", 0)]
    [InlineData("LoadSceneInstance", "LoadScene", 0)]
    [InlineData("FadeOut", "FadeOut", 0)]
    [InlineData("LoadScene", "FadeOut", 33)]
    [InlineData("LoadScene", "LoadScene", 34)]
    [InlineData("FadeOut", "LoadSceneInstance", 16)]
    public void A_change_asked_for_while_another_runs_is_refused(string first, string second, int framesBetween)
    {
        Call(first, Define.Scene.Loading);
        _game.StepFrames(framesBetween);
        Call(second, Define.Scene.Game);
        _game.RunUntil(() => !Managers.Scene._isLoadingScene && _loaded.Count > 0, 200);
        // These extra frames give a second change that was queued instead of refused time to show
        // up in _loaded.
        _game.StepFrames(80);
        Assert.Equal(["Loading"], _loaded);
        Assert.IsType<LoadingScene>(Managers.Scene.CurrentScene);
        Assert.False(Managers.Scene._isLoadingScene);
    }

    [Fact]
    public void A_faded_load_covers_the_screen_loads_behind_the_cover_and_uncovers_it()
    {
        var hub = Managers.Instance;
        var pool = _game.Find("@Pool_Root");
        Managers.Scene.LoadScene(Define.Scene.Loading);
        _game.StepFrames(16);
        Assert.InRange(Cover, 0.4f, 0.6f);
        Assert.IsType<GameScene>(Managers.Scene.CurrentScene);

        // Starting at -1, outside the range of alpha, keeps a handler that never ran from passing
        // for a measured cover.
        var coverAtLoad = -1f;
        _game.Engine.Scenes.SceneLoaded += _ => coverAtLoad = Cover;
        _game.RunUntil(() => _loaded.Count == 1, 64);
        Assert.Equal(1f, coverAtLoad);
        Assert.IsType<LoadingScene>(Managers.Scene.CurrentScene);
        Assert.False(Managers.Scene._isLoadingScene);
        Assert.True(Managers.Scene._AsyncLevelLoadingOperation!.IsDone);

        _game.StepFrames(40);
        Assert.Equal(0f, Cover);
        // The manager hub, the pool root and the transition must outlive the scene swap, so the
        // same objects are expected afterwards.
        Assert.Same(hub, Managers.Instance);
        Assert.True(pool.IsAlive);
        Assert.Same(Managers.Scene.SceneTransition, hub.SceneObject.FindChild("SceneTrasition"));
    }

    [Theory]
    [InlineData("LoadScene")]
    [InlineData("FadeOut")]
    [InlineData("LoadSceneInstance")]
    public void A_change_made_while_the_game_is_paused_completes_on_real_time(string loader)
    {
        _game.Engine.Time.TimeScale = 0;
        Call(loader, Define.Scene.Loading);
        _game.RunUntil(() => Managers.Scene.CurrentScene is LoadingScene && !Managers.Scene._isLoadingScene, 60);
        // FadeOut stops with the screen covered, so the test lifts the cover itself; the other two
        // loaders end uncovered.
        if (loader == "FadeOut")
        {
            Assert.Equal(1f, Cover);
            Managers.Scene.FadeIn();
        }
        _game.StepFrames(40);
        Assert.Equal(0f, Cover);
        Assert.Equal(0f, (float)_game.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("LoadScene")]
    [InlineData("FadeOut")]
    [InlineData("LoadSceneInstance")]
    public void An_unknown_scene_is_logged_and_leaves_the_current_scene_and_the_next_change_free(string loader)
    {
        var scene = Managers.Scene.CurrentScene;
        Call(loader, Define.Scene.Unknown);
        // Read before a frame is stepped: a refused name must leave the guard free as soon as the
        // call returns.
        Assert.False(Managers.Scene._isLoadingScene);
        Assert.Contains(_game.LogOf(LogSeverity.Error), l => l.Contains("\"Unknown\"", StringComparison.Ordinal));
        _game.StepFrames(60);
        Assert.Same(scene, Managers.Scene.CurrentScene);
        Assert.True(scene!.IsAlive);
        Assert.Empty(_loaded);

        Managers.Scene.LoadScene(Define.Scene.Loading);
        _game.RunUntil(() => Managers.Scene.CurrentScene is LoadingScene, 60);
    }

    [Fact]
    public void Without_the_transition_the_scene_still_changes_and_the_guard_clears()
    {
        // An unconfigured harness has no transition, so it needs its own "Game" entry to start
        // with. The null check below also shows that Managers now serves this harness, not the one
        // from the constructor.
        using var bare = new GameHarness(configure: false);
        bare.Engine.Scenes.Catalog.Add("Game", _ => new SceneObject("@Scene").AddComponent<LoadingScene>());
        AddLoadingScene(bare);
        bare.Start();
        Assert.Null(Managers.Scene._sceneTrasitionAni);
        Managers.Scene.LoadScene(Define.Scene.Loading);
        bare.RunUntil(() => bare.Engine.Scenes.ActiveScene.Name == "Loading" && !Managers.Scene._isLoadingScene, 80);
        Assert.Empty(bare.LogOf(LogSeverity.Exception));
    }

    /// <summary>
    /// Its clean-up throws, which makes a change fail after it has begun and taken the guard.
    /// </summary>
    private sealed class BrokenScene : BaseScene
    {
        public override void Init() { }

        public override void Clear() => throw new InvalidOperationException("clean-up failed");
    }

    [Fact]
    public void A_change_that_fails_midway_is_logged_uncovers_the_screen_and_frees_the_guard()
    {
        var broken = new SceneObject("Broken").AddComponent<BrokenScene>();
        Assert.Same(broken, Managers.Scene.CurrentScene);
        Managers.Scene.LoadScene(Define.Scene.Loading);
        _game.StepFrames(32);
        Assert.False(Managers.Scene._isLoadingScene);
        Assert.Contains(_game.LogOf(LogSeverity.Exception), l => l.Contains("clean-up failed", StringComparison.Ordinal));
        _game.StepFrames(40);
        Assert.Equal(0f, Cover);

        // Drops the broken scene first; otherwise the next change would run into its throwing
        // Clear again.
        Managers.Scene.CurrentScene = null;
        Managers.Scene.LoadSceneInstance(Define.Scene.Loading);
        _game.RunUntil(() => Managers.Scene.CurrentScene is LoadingScene, 20);
    }
}
