using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Framework;

/// <summary>"SceneTrasition" (spelled so): the persistent object that carries the scene fades.</summary>
public static class SceneTransitionTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = "SceneTrasition";

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent<Animator>();
        return root;
    });
}
