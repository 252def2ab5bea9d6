using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>
/// The one scene component of every scene. When created it runs the scene's start-up, registers itself as
/// the current scene and makes sure an input event system exists.
/// </summary>
public abstract partial class BaseScene : Component
{
    /// <summary>The kind of the scene, set by the subclass's start-up.</summary>
    public Define.Scene SceneType { get; set; } = Define.Scene.Unknown;

    /// <summary>The scene's own start-up.</summary>
    public abstract void Init();

    /// <summary>The scene's own clean-up before a scene change.</summary>
    public abstract void Clear();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Init();
        Managers.Scene.CurrentScene = this;
        EnsureEventSystem();
    }
}
