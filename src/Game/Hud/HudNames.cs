namespace Conveyville.Game.Hud;

/// <summary>
/// The names of the HUD's children that code looks up below its bound controls (the bound ones are named by
/// <see cref="UI_GameScene.Texts"/>, <see cref="UI_GameScene.Buttons"/> and <see cref="UI_GameScene.GameObjects"/>).
/// The HUD's builders name the children with these, the game finds them with these and the tests read them
/// with these, so a name is written once. Paths join names with "/".
/// </summary>
public static class HudNames
{
    // An order row, child i of "Order_Group".
    public const string PersonImg = "Person_Img";
    public const string OrderLine0 = "Order_BG_0";
    public const string OrderLine1 = "Order_BG_1";
    public const string OrderBlockImg = "OrderBlock_Img";
    public const string OrderCountText = "Order_Count_Text";
    public const string ClaimButton = "Claim_Button";
    public const string RewardText = "Reward_Text";
    public const string WaitImg = "Wait_Img";
    public const string WaitText = "Wait_Text";
    public const string OrderRefreshButton = "RV_Order_Refesh_Button";

    public const string OrderLine0BlockImg = OrderLine0 + "/" + OrderBlockImg;
    public const string OrderLine0CountText = OrderLine0 + "/" + OrderCountText;
    public const string OrderLine1BlockImg = OrderLine1 + "/" + OrderBlockImg;
    public const string OrderLine1CountText = OrderLine1 + "/" + OrderCountText;
    public const string ClaimRewardText = ClaimButton + "/" + RewardText;
    public const string WaitTimeText = WaitImg + "/" + WaitText;
    public const string WaitRefreshButton = WaitImg + "/" + OrderRefreshButton;

    // The order level group.
    public const string OrderLevelText = "Order_Level_Text";
    public const string OrderBenefitText = "Order_Benefit_Text";
    public const string OrderExpText = "Order_Exp_Text";
    public const string OrderGaugeImg = "Order_Guage_Img";

    // An upgrade row, child i of "Scroll_Content", and its upgrade button.
    public const string UpgradeImage = "Image";
    public const string UpgradeNameText = "Name_Text";
    public const string ExplainText = "Explain_Text";
    public const string UpgradeButton = "Upgrade_Button";
    public const string UpgradePriceText = "UpgradePrice_Text";
    public const string FreeUpgradeButton = "Rv_Button";
    public const string CoinImg = "Coin_Img";

    // A boost button, child i of "RV_Panel". "Rv_Img", the video mark, also sits on other video buttons.
    public const string GaugeGroup = "Guage_Group";
    public const string GaugeImg = "Guage_Img";
    public const string TimeText = "Time_Text";
    public const string VideoMark = "Rv_Img";

    public const string GaugeFill = GaugeGroup + "/" + GaugeImg;
    public const string GaugeTimeText = GaugeGroup + "/" + TimeText;

    // The free-boost popup ("Rv_Popup_Panel"); the shop and settings cards carry a close button too.
    public const string PopupImages = "Img_Group";
    public const string TitleText = "Title_Text";
    public const string FreeClaimButton = "Free_Claim_Button";
    public const string CloseButton = "Close_Button";

    // The shop's daily ticket card ("Product_Ticket_1").
    public const string FreeImg = "Free_Img";
    public const string TimeImg = "Time_Img";

    public const string TimeImgText = TimeImg + "/" + TimeText;

    // A tutorial step's hint, child i of "Mask_Panel": the hand (its pivot is the fingertip) and the tip.
    public const string HintHand = "Hand_Img";
    public const string HintTip = "Tip_BG";

    // The view-change button's glass: the plus while the main view is on, the minus while the close view is on.
    public const string ZoomInImg = "ZoomIn_Img";
    public const string ZoomOutImg = "ZoomOut_Img";
}
