/*
 * Supplies the lookup names for HUD objects used as containers or panels rather than as buttons;
 * each spelling must equal its scene object's name, or code using it finds null.
 */
namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>The HUD's plain scene objects, bound by member name.</summary>
    public enum GameObjects
    {
        BlockCount_Group,
        RV_Panel,
        FactoryBase_Panel,
        BlockMachine_Panel,
        BlockMachine_Color_Buttons_Group,
        Scroll_Panel,
        Scroll_Content,
        MaskImg,
        Unlock_Panel,
        Order_Panel,
        Order_Level_Group,
        Order_Group,
        Mask_Panel,
        Rv_Popup_Panel,
        Shop_Panel,
        AdBreak_Panel,
        Setting_Panel,
    }
}
