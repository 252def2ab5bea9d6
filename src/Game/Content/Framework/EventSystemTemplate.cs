using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Framework;

/// <summary>"EventSystem": the object that routes the finger to the UI and the world.</summary>
public static class EventSystemTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = "EventSystem";

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent<EventSystem>();
        return root;
    });
}
