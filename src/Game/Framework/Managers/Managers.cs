using Conveyville.Game.Hud;
using Conveyville.Game.Session;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// The static hub: one component on the persistent "@Managers" object that owns the six managers for the
/// whole run and the game's session. The first use of any accessor builds it.
/// </summary>
public sealed partial class Managers : Component
{
    private static Managers? _instance;

    /// <summary>The shared HUD, written by the HUD when it is created and read directly by game code.</summary>
    public static UI_GameScene? _gameUi;

    private readonly DataManager _data = new();
    private readonly PoolManager _pool = new();
    private readonly ResourceManager _resource = new();
    private readonly SceneManagerEx _scene = new();
    private readonly SoundManager _sound = new();
    private readonly UIManager _ui = new();
    private GameManager? _game;

    static Managers() => StaticState.Register(static () =>
    {
        _instance = null;
        _gameUi = null;
    });

    /// <summary>The hub, built on first use.</summary>
    public static Managers Instance
    {
        get
        {
            Init();
            return _instance ?? throw new InvalidOperationException("the manager hub needs a running engine");
        }
    }

    /// <summary>The saved settings.</summary>
    public static DataManager Data => Instance._data;

    /// <summary>The object pool.</summary>
    public static PoolManager Pool => Instance._pool;

    /// <summary>The resource loader.</summary>
    public static ResourceManager Resource => Instance._resource;

    /// <summary>The scene changer.</summary>
    public static SceneManagerEx Scene => Instance._scene;

    /// <summary>The sound player.</summary>
    public static SoundManager Sound => Instance._sound;

    /// <summary>The user-interface manager.</summary>
    public static UIManager UI => Instance._ui;

    /// <summary>The session of the scene object tagged "GameManager", or null when none bears the tag.</summary>
    public static GameManager? Game => Instance._game;

    /// <summary>Builds the hub once; every accessor calls it.</summary>
    public static void Init()
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null) return;
        // A hub of an engine that is gone (tests make fresh engines) counts as absent.
        if (_instance is { IsAlive: true, SceneObject.IsAlive: true } && _instance.Engine == engine) return;

        engine.Time.TargetFrameRate = 60;
        engine.Time.VSync = false;
        DisableMultiTouch(engine);

        var go = new SceneObject("@Managers");
        var hub = go.AddComponent<Managers>();
        go.KeepAcrossLoads();
        // Stored before anything below can reach an accessor, so the build never recurses.
        _instance = hub;

        var transition = hub._resource.Instantiate("SceneTrasition");
        if (transition is not null)
        {
            transition.SetParent(go);
            hub._scene.SceneTransition = transition;
            hub._scene._sceneTrasitionAni = transition.GetComponent<Animator>();
        }

        hub._sound.Init();
        hub._data.Init();
        hub._pool.Init();
        hub._scene.Init();
        hub._resource.Init();

        hub._game = FindGame(engine);
    }

    /// <summary>Takes the tagged session again and runs its start-up.</summary>
    public static void GameInit()
    {
        var hub = Instance;
        hub._game = FindGame(hub.Engine);
        hub._game?.Init();
    }

    /// <summary>The clean-up before a scene change.</summary>
    public static void Clear()
    {
        var hub = Instance;
        hub._sound.Clear();
        hub._scene.CurrentScene?.Clear();
        hub._ui.Clear();
        hub._pool.Clear();
        hub._resource.Clear();
        hub._game?.Clear();
    }

    private static GameManager? FindGame(Engine engine) => engine.FindWithTag("GameManager")?.GetComponent<GameManager>();
}
