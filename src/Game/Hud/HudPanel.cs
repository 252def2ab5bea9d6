namespace Conveyville.Game.Hud;

/// <summary>The panel numbers of <see cref="UI_GameScene.ChangePanel"/>: which bottom panel opens after the others close.</summary>
public enum HudPanel
{
    /// <summary>Opens nothing: the shop and settings buttons before they open their own card.</summary>
    Other = -1,

    /// <summary>Opens nothing: a touch on the world, the machine panel's close button.</summary>
    None = 0,

    Machine = 1,
    Scroll = 2,
    Unlock = 3,
    Order = 4,
}
