using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>The scene changer: the current scene component and the transition object kept under "@Managers".</summary>
public sealed class SceneManagerEx
{
    /// <summary>The scene component registered last; null before the first one.</summary>
    public BaseScene? CurrentScene;

    /// <summary>The persistent scene-transition object, when its template could be loaded.</summary>
    public SceneObject? SceneTransition { get; internal set; }

    /// <summary>The transition animator on <see cref="SceneTransition"/> (spelled so).</summary>
    public Animator? _sceneTrasitionAni { get; set; }

    /// <summary>Prepares the transitions; called once by the hub's start-up.</summary>
    public void Init() { }

    /// <summary>The scene name of a scene kind ("Game").</summary>
    public string GetSceneName(Define.Scene type) => type.ToString();

    /// <summary>Runs the clean-up of the current scene component.</summary>
    public void Clear() => CurrentScene?.Clear();
}
