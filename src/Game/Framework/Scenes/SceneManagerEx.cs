using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// The scene changer: the current scene component, the transition animator kept under "@Managers", and
/// three ways to change the scene (a background load behind a fade-out and a fade-in, a fade-out and an
/// immediate load, a background load without fades). Each cleans the hub up first, and none starts while
/// another change is in progress. The waits run on real time, so a paused game still changes scene.
/// </summary>
public sealed class SceneManagerEx
{
    private const int FadeMilliseconds = 500;
    private const int PollMilliseconds = 1;

    /// <summary>The scene component registered last; null before the first one.</summary>
    public BaseScene? CurrentScene;

    /// <summary>The animator hash of the state "FadeIn".</summary>
    public int fadeInHash;

    /// <summary>The animator hash of the state "FadeOut".</summary>
    public int fadeOutHash;

    /// <summary>The persistent scene-transition object, when its template could be loaded.</summary>
    public SceneObject? SceneTransition { get; internal set; }

    /// <summary>The transition animator on <see cref="SceneTransition"/> (spelled so).</summary>
    public Animator? _sceneTrasitionAni { get; set; }

    /// <summary>The background load in progress, or the last one.</summary>
    public SceneLoadOperation? _AsyncLevelLoadingOperation { get; private set; }

    /// <summary>Whether a scene change is in progress.</summary>
    public bool _isLoadingScene { get; private set; }

    private enum Change
    {
        Faded,
        FadeOutOnly,
        Instant,
    }

    /// <summary>Computes the two state hashes; called once by the hub's start-up.</summary>
    public void Init()
    {
        fadeInHash = Animator.HashOf("FadeIn");
        fadeOutHash = Animator.HashOf("FadeOut");
    }

    /// <summary>Fades out, loads the scene in the background and fades in once it may activate. Fire and forget.</summary>
    public void LoadScene(Define.Scene type) => Begin(type, Change.Faded);

    /// <summary>Fades out, then loads the scene at once; the fade-in is left to the caller or the next scene. Fire and forget.</summary>
    public void FadeOut(Define.Scene type) => Begin(type, Change.FadeOutOnly);

    /// <summary>Plays the fade-in.</summary>
    public void FadeIn() => PlayTransition(fadeInHash);

    /// <summary>Loads the scene in the background without fades. Fire and forget.</summary>
    public void LoadSceneInstance(Define.Scene type) => Begin(type, Change.Instant);

    /// <summary>The scene name of a scene kind ("Unknown", "Loading", "Game").</summary>
    public string GetSceneName(Define.Scene type) => type.ToString();

    /// <summary>Runs the clean-up of the current scene component.</summary>
    public void Clear() => CurrentScene?.Clear();

    private void Begin(Define.Scene type, Change change)
    {
        if (_isLoadingScene) return;
        var engine = Engine.Current;
        var sceneName = GetSceneName(type);
        // Refused before the clean-up: an unknown scene must not leave the current one half torn down.
        if (engine.Scenes.Catalog.IndexOf(sceneName) < 0)
        {
            LogUnknown(sceneName);
            return;
        }
        // Set before anything can yield, so a second request in the same frame is refused.
        _isLoadingScene = true;
        _ = Run(engine, sceneName, change);
    }

    private async Task Run(Engine engine, string sceneName, Change change)
    {
        try
        {
            if (change == Change.Instant)
            {
                Managers.Clear();
            }
            else
            {
                PlayTransition(fadeOutHash);
                await engine.Tasks.DelayMilliseconds(FadeMilliseconds, realTime: true);
                if (Engine.CurrentOrNull != engine) return;
                Managers.Clear();
                GiveTransitionController();
            }

            if (change == Change.FadeOutOnly)
            {
                if (!engine.Scenes.Load(sceneName)) LogUnknown(sceneName);
                return;
            }

            var operation = engine.Scenes.LoadInBackground(sceneName);
            if (operation is null)
            {
                LogUnknown(sceneName);
                if (change == Change.Faded) PlayTransition(fadeInHash);
                return;
            }
            operation.AllowActivation = false;
            _AsyncLevelLoadingOperation = operation;
            while (!operation.IsDone && operation.Progress < 0.9f)
            {
                await engine.Tasks.DelayMilliseconds(PollMilliseconds, realTime: true);
                if (Engine.CurrentOrNull != engine) return;
            }
            operation.AllowActivation = true;
            if (change == Change.Faded) PlayTransition(fadeInHash);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"changing the scene to {sceneName}");
            // A failed change must not leave the screen covered.
            if (change != Change.Instant) PlayTransition(fadeInHash);
        }
        finally
        {
            // Whatever went wrong, the next change must be able to start.
            _isLoadingScene = false;
        }
    }

    private void GiveTransitionController()
    {
        if (_sceneTrasitionAni is not { IsAlive: true } animator) return;
        var controller = Managers.Resource.Load<AnimatorController>("SceneTrasitionAnimator");
        if (controller is null) Log.Warning("The scene transition has no controller \"SceneTrasitionAnimator\"; the scene changes without fades");
        else animator.Controller = controller;
    }

    private void PlayTransition(int stateHash)
    {
        if (_sceneTrasitionAni is { IsAlive: true, Controller: not null } animator) animator.Play(stateHash);
    }

    private static void LogUnknown(string sceneName) =>
        Log.Error($"SceneManagerEx: there is no scene \"{sceneName}\" to change to; the current scene stays");
}
