namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>The HUD's texts, bound by member name.</summary>
    public enum Texts
    {
        Money_Text,
        Ticket_Text,
        BlockMachine_Upgrade_Price_Text,
        BlockMachine_Status_Text,
        BlockMachine_UpgradeValue_Text,
    }
}
