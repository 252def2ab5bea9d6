using System.Runtime.CompilerServices;
using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Platform.Storage;
using Conveyville.StandIns;

namespace Conveyville.Game.Tests;

/// <summary>
/// A fresh engine with a temporary save folder and an in-memory log, stepped by hand at 1/64 s. With
/// <c>configure</c> the real game is registered (<see cref="GameApp.Configure"/>); <see cref="Start"/> loads it.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double Frame = 1.0 / 64;

    public GameHarness(bool configure = true, bool offline = false, string? saveDirectory = null, int seed = 1, params string[] flags)
    {
        StaticState.ResetAll();
        _save = saveDirectory is null ? new TempFolder("game") : TempFolder.Adopt(saveDirectory);
        Engine = new Engine(new EngineOptions { RandomSeed = seed, SaveDirectory = SaveDirectory, Offline = offline, Flags = new HashSet<string>(flags) });
        Engine.Log.AddSink(LogSink);
        // Like the desktop program, the harness brings the outside services and keeps them for the tests.
        StandIns = StandInSdks.Install(Engine);
        if (configure) GameApp.Configure(Engine);
        _configured = configure;
    }

    private readonly bool _configured;

    private readonly TempFolder _save;

    private PointerDriver? _finger;

    public Engine Engine { get; }

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>The outside services' stand-ins the game talks to.</summary>
    public StandInSdks StandIns { get; }

    public string SaveDirectory => _save.Path;

    /// <summary>Every log line so far.</summary>
    public IReadOnlyList<string> Log => LogSink.Messages();

    /// <summary>The log lines of one severity.</summary>
    public IReadOnlyList<string> LogOf(LogSeverity severity) => LogSink.Messages(severity);

    /// <summary>The game's events as the analytics stand-in received them: name and the value of the entry of the same name.</summary>
    public IReadOnlyList<(string Name, string? Value)> AnalyticsEvents =>
        StandIns.Analytics.Events.Select(e => (e.Name, e.Parameter(e.Name) as string)).ToArray();

    /// <summary>
    /// Starts the game: <paramref name="save"/> writes the save first, a <paramref name="returningPlayer"/> has
    /// finished the first-run tutorial, then the first scene loads (when that is the real game's splash, the game
    /// scene it hands over to) and <paramref name="frames"/> frames pass.
    /// </summary>
    public GameHarness Start(Action<SaveStore>? save = null, bool returningPlayer = false, int frames = 0)
    {
        if (returningPlayer) Engine.SaveStore.Set(SaveKeys.IsFirst, false);
        save?.Invoke(Engine.SaveStore);
        var skipSplash = _configured && Engine.Scenes.Catalog.NameAt(0) == Kit.Splash.SplashSceneBuilder.SceneName;
        Engine.Start(skipSplash ? Content.GameSceneBuilder.SceneName : null);
        StepFrames(frames);
        return this;
    }

    /// <summary>The game's session once the game scene is up.</summary>
    public GameManager Session => Managers.Game ?? throw new Xunit.Sdk.XunitException("no session tagged GameManager");

    /// <summary>The village the session shows.</summary>
    public StageManager Shown => Session.currentStageManager ?? throw new Xunit.Sdk.XunitException("no village shown");

    public void StepFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void StepSeconds(double seconds) => StepFrames((int)Math.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="condition"/> holds; fails with the condition's text after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, [CallerArgumentExpression(nameof(condition))] string? text = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Engine.Step(Frame);
        }
        if (condition()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"not reached within {maxFrames} frames: {text}");
    }

    /// <summary>The finger, played through the engine's input like a player's.</summary>
    public PointerDriver Finger => _finger ??= new PointerDriver(Engine, Frame);

    /// <summary>
    /// Taps the active object named <paramref name="name"/>: the centre of a UI rect, or the screen point of a
    /// world object under the main camera. Down in one frame, up in the next.
    /// </summary>
    public void Tap(string name)
    {
        var target = Find(name);
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            Finger.Tap(rect);
            return;
        }
        var camera = Camera.Main ?? throw new Xunit.Sdk.XunitException($"{name} is a world object and the scene has no main camera");
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        Finger.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Taps a screen point (pixels from the bottom-left).</summary>
    public void TapAt(Vector2 screenPoint) => Finger.Tap(screenPoint);

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public SceneObject Find(string name) =>
        Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object named {name}");

    public void Dispose()
    {
        Engine.Dispose();
        StandIns.Dispose();
        StaticState.ResetAll();
        _save.Dispose();
    }
}
