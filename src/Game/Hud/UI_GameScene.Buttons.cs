/*
 * Supplies the names that tie the HUD's button controls to scene objects: a member's spelling is
 * the lookup key, so renaming one side alone leaves that control null, and the wiring then skips
 * it.
 */
namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>The HUD's buttons, bound by member name.</summary>
    public enum Buttons
    {
        Scroll_Button,
        Speed_RV_Button,
        View_Button,
        Cpi_Rail_Button,
        NextStage_Button,
        Order_Button,
        Shop_Button,
        Setting_Button,
        RvDoubleSpawn_Button,
        RvRailSpeedUp_Button,
        RvVehicleSpeedUp_Button,
        ViewChange_Button,
        AddCar_Button,
        BlockMachine_Close_Button,
        BlockMachine_Upgrade_Button,
        Scroll_Close_Button,
        Order_Close_Button,
        Test_PreStage_Button,
        Test_NextStage_Button,
        Product_Ticket_1,
        Sound_Button,
    }
}
