using Conveyville.Game.Hud;

namespace Conveyville.Game.Framework;

/// <summary>The game scene's component: shows the HUD, then starts the session.</summary>
public sealed class GameScene : BaseScene
{
    /// <inheritdoc />
    public override void Init()
    {
        SceneType = Define.Scene.Game;
        Managers.UI.ShowSceneUI<UI_GameScene>();
        Managers.GameInit();
    }

    /// <inheritdoc />
    public override void Clear() { }
}
