using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Hud;

/// <summary>The in-game HUD.</summary>
public class UI_GameScene : Component
{
}
