using Conveyville.Kit.Core;

namespace Conveyville.Kit.Ads;

public static partial class AdsManager
{
    /// <summary>Whether the banner is shown; false with an information line while it does not exist.</summary>
    public static bool IsBannerDisplayed()
    {
        if (_banner is { } banner) return banner is IBannerFormat format && format.IsDisplayed();
        NotCreated("IsBannerDisplayed is called but banner ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_BN_AdUnitID);
        return false;
    }

    /// <summary>Whether the banner can show; false with an information line while it does not exist.</summary>
    public static bool IsBannerReady()
    {
        if (_banner is { } banner) return banner.IsReady();
        NotCreated("IsBannerReady is called but banner ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_BN_AdUnitID);
        return false;
    }

    /// <summary>Shows the banner; before it exists, remembers that it should show at its creation.</summary>
    public static void ShowBanner()
    {
        if (_banner is { } banner)
        {
            banner.Show();
            return;
        }
        if (Settings is { } settings) settings.showBannerOnLoad = true;
        NotCreated("ShowBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_BN_AdUnitID);
    }

    /// <summary>Hides the banner; before it exists, remembers that it should stay hidden at its creation.</summary>
    public static void HideBanner()
    {
        if (_banner is { } banner)
        {
            (banner as IBannerFormat)?.Hide();
            return;
        }
        if (Settings is { } settings) settings.showBannerOnLoad = false;
        NotCreated("HideBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: ", Settings?.AOS_BN_AdUnitID);
    }
}
