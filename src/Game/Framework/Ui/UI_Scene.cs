namespace Conveyville.Game.Framework;

/// <summary>The base of the one scene-wide UI: it becomes the scene UI, under the UI root, at sorting order 0.</summary>
public abstract class UI_Scene : UI_Base
{
    /// <inheritdoc />
    public override void Init() => Managers.UI.SetCanvas(SceneObject, this);
}
