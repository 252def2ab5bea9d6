namespace Conveyville.Game.Framework;

/// <summary>The loading scene's component: it only declares its kind.</summary>
public sealed class LoadingScene : BaseScene
{
    /// <inheritdoc />
    public override void Init() => SceneType = Define.Scene.Loading;

    /// <inheritdoc />
    public override void Clear() { }
}
